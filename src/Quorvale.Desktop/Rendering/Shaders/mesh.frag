// All in gamma space. Shade is coloured, never grey: warm from below, cool from above, and deeper in its own hue.
in vec3 vNormal;
in vec2 vUv;
in vec4 vAlbedo;
in vec3 vShadow;
in vec3 vGlow;

uniform sampler2D picture;
uniform sampler2D shadows; // sun coverage, footprint, occluder height
uniform vec3 sun;
uniform vec3 halfway;
uniform float opacity;

out vec4 color;

vec3 shade(vec3 albedo, vec3 normal, float lit)
{
    float diffuse = clamp((dot(normal, sun) + 0.25) / 1.05, 0.0, 1.0) * lit;
    vec3 ambient = mix(vec3(0.98, 0.84, 0.72), vec3(0.77, 0.75, 0.87), normal.y * 0.5 + 0.5);
    return albedo * mix(albedo, vec3(1.0), 0.6 + 0.4 * diffuse) * (ambient + vec3(0.25, 0.27, 0.14) * diffuse);
}

void main()
{
    vec4 surface = vec4(vAlbedo.rgb, 1.0);
#ifdef TEXTURED
    surface *= texture(picture, vUv);
#endif

#if defined(SHADE)
    color = vec4(vAlbedo.rgb, 1.0) * opacity;
#elif defined(DECAL)
    color = vec4(surface.rgb, surface.a * vAlbedo.a);
#elif defined(SOLID)
    vec3 normal = normalize(vNormal);
    float occluder = texture(shadows, vShadow.xy).b * TALLEST_CASTER;
    float lit = 1.0 - 0.8 * smoothstep(0.15, 0.55, occluder - max(vShadow.z, 0.0));
    vec3 result = shade(surface.rgb, normal, lit) + surface.rgb * vGlow;

    float gloss = vAlbedo.a;
    float facing = max(dot(normal, halfway), 0.0);
    result *= mix(vec3(1.0), mix(vec3(0.80, 0.62, 0.52), vec3(1.06), smoothstep(0.45, 0.9, max(facing, normal.y * 0.85))), gloss * 0.8);
    float highlight = facing * facing * facing * facing;
    highlight *= highlight;
    highlight *= highlight;
    color = vec4(result + vec3(1.0, 0.95, 0.8) * highlight * highlight * gloss * 0.5 * lit, 1.0);
#else
    vec2 shadow = texture(shadows, vShadow.xy).rg;
    vec3 albedo = surface.rgb / max(surface.a, 0.001) * mix(vec3(1.0), vec3(0.80, 0.62, 0.56), shadow.g);
    color = vec4(shade(albedo, vec3(0.0, 1.0, 0.0), 1.0 - 0.85 * shadow.r), 1.0) * surface.a;
#endif
}
