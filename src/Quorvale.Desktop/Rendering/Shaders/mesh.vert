layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 albedo;

#ifdef SKINNED
layout(location = 4) in float bone;
uniform mat4 bones[MAX_BONES];
uniform vec4 tint;
#define placement bones[int(bone)]
#else
layout(location = 5) in mat4 placement;
layout(location = 9) in vec4 tint;
#endif

uniform mat4 view;
uniform vec3 sun;
uniform vec4 shadowArea; // its corner, and one over its size
uniform int lightCount;
uniform vec4 lightPlaces[MAX_LIGHTS]; // position and range
uniform vec4 lightColors[MAX_LIGHTS];

out vec3 vNormal;
out vec2 vUv;
out vec4 vAlbedo;
out vec3 vShadow; // where to look in the shadow texture, and how high this point is
out vec3 vGlow;

void main()
{
    vec3 world = (placement * vec4(position, 1.0)).xyz;
    gl_Position = view * vec4(world, 1.0);
    vUv = uv;
    vNormal = normalize(mat3(placement) * normal + vec3(0.0, 1e-9, 0.0));
    vAlbedo = tint.a < 0.0 ? vec4(tint.rgb, 0.0) : vec4(albedo.rgb * tint.rgb, albedo.a); // a negative alpha covers
    vGlow = vec3(0.0);

#ifdef SOLID
    for (int i = 0; i < lightCount; i++)
    {
        vec3 toLight = lightPlaces[i].xyz - world;
        float reach = max(0.0, 1.0 - length(toLight) / lightPlaces[i].w);
        vGlow += lightColors[i].rgb * reach * reach * (0.6 + 0.4 * dot(vNormal, normalize(toLight)));
    }

    // A surface looks up its shadow a little way off itself, or it would stand in its own.
    world += vNormal * 0.16;
#else
    vAlbedo.a = abs(tint.a);
#endif

    vShadow = vec3((world.xz - sun.xz / sun.y * world.y - shadowArea.xy) * shadowArea.zw, world.y);
}
