layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colorAndGlow;
layout(location = 3) in vec3 shape0;
layout(location = 4) in vec3 shape1;
layout(location = 5) in vec3 shape2;
layout(location = 6) in mat4 world;
layout(location = 10) in vec4 tint;
layout(location = 11) in vec4 glowAndDissolve;
layout(location = 12) in vec3 blendWeights;

uniform mat4 viewProjection;
uniform vec4 textureScaleAndOffset;
uniform float textureInWorld;

// The colour is what is there before the lamp; lampColor is what full lamplight adds to it.
out vec4 color;
#ifdef SURFACE_DETAIL
out vec3 lampColor;
out vec3 worldNormal;
#endif
#if defined(SURFACE_DETAIL) || defined(DISSOLVE)
out vec3 worldPosition;
#endif
#ifdef TEXTURED
out vec2 uv;
#endif
#ifdef DISSOLVE
out vec4 localAndDissolve;
#endif

void main()
{
    vec3 local = position + shape0 * blendWeights.x + shape1 * blendWeights.y + shape2 * blendWeights.z;
    vec3 point = (world * vec4(local, 1.0)).xyz;
    vec3 facing = normalize(mat3(world) * normal);
    gl_Position = viewProjection * vec4(point, 1.0);

    vec3 albedo = colorAndGlow.rgb * tint.rgb;
    vec3 lit = albedo * (1.0 - colorAndGlow.a);
    color = vec4(lit * roomLight(facing) + albedo * colorAndGlow.a + glowAndDissolve.rgb, tint.a);

#ifdef SURFACE_DETAIL
    lampColor = lit * lamp;
    worldNormal = facing;
#else
    vec3 toLamp = lampPositionAndRange.xyz - point;
    color.rgb += lit * lamp * lampReach(toLamp) * max(dot(facing, normalize(toLamp)), 0.0);
#endif
#if defined(SURFACE_DETAIL) || defined(DISSOLVE)
    worldPosition = point;
#endif
#ifdef TEXTURED
    uv = mix(local.xy, point.xy, textureInWorld) * textureScaleAndOffset.xy + textureScaleAndOffset.zw;
#endif
#ifdef DISSOLVE
    localAndDissolve = vec4(local, glowAndDissolve.a);
#endif
}
