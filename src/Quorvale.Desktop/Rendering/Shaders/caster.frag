in float vHeight;

out vec4 color;

void main()
{
#ifdef SUN
    color = vec4(step(0.05, vHeight), 0.0, vHeight / TALLEST_CASTER, 0.0);
#else
    // What is low darkens the floor around it more than what hangs above it.
    color = vec4(0.0, step(0.08, vHeight) * (vHeight < 1.1 ? 1.0 : 0.35), 0.0, 0.0);
#endif
}
