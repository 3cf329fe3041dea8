in vec2 vUv;

uniform sampler2D picture;
uniform vec4 shadowArea;

out vec4 color;

// The mean over a disc of some metres, sampled on a sunflower spiral that is denser in the middle.
vec3 around(float radius, int taps)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < taps; i++)
    {
        float angle = float(i) * 2.39996;
        vec2 offset = vec2(cos(angle), sin(angle)) * pow((float(i) + 0.5) / float(taps), 0.7) * radius;
        sum += textureLod(picture, vUv + offset * shadowArea.zw, 0.0).rgb;
    }

    return sum / float(taps);
}

void main()
{
    vec3 near = around(0.11, 9);
    color = vec4(near.r, around(0.42, 20).g, near.b, 1.0);
}
