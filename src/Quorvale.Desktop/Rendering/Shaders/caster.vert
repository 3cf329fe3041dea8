layout(location = 0) in vec3 position;
layout(location = 5) in mat4 placement;

uniform vec4 shadowArea;
uniform vec3 sun;

out float vHeight;

void main()
{
    vec3 world = (placement * vec4(position, 1.0)).xyz;
    vec2 onFloor = world.xz;
#ifdef SUN
    onFloor -= sun.xz / sun.y * world.y;
#endif
    gl_Position = vec4((onFloor - shadowArea.xy) * shadowArea.zw * 2.0 - 1.0, 0.0, 1.0);
    vHeight = world.y;
}
