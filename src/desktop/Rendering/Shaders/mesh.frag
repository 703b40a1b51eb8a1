in vec4 color;
#if defined(SURFACE_DETAIL) || defined(DISSOLVE)
in vec3 worldPosition;
#endif
#ifdef SURFACE_DETAIL
in vec3 lampColor;
in vec3 worldNormal;
uniform vec3 eye;
uniform float gloss;
#endif
#ifdef TEXTURED
in vec2 uv;
uniform sampler2D surface;
#endif
#ifdef DISSOLVE
in vec4 localAndDissolve;
uniform vec3 holeCentreAndRadius;
uniform vec3 dissolveEdge;
#endif

out vec4 pixel;

void main()
{
    vec4 result = color;

#ifdef SURFACE_DETAIL
    vec3 facing = normalize(worldNormal);
    vec3 toLamp = lampPositionAndRange.xyz - worldPosition;
    float reach = lampReach(toLamp);
    toLamp = normalize(toLamp);
    float shine = max(dot(facing, normalize(toLamp + normalize(eye - worldPosition))), 0.0);
    shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
    result.rgb += reach * (lampColor * max(dot(facing, toLamp), 0.0) + lamp * gloss * shine);
#endif

#ifdef TEXTURED
    result *= texture(surface, uv);
#endif

#ifdef DISSOLVE
    const float EdgeWidth = 0.1;
    float grain = fract(sin(dot(floor(localAndDissolve.xyz * 9.0 + 0.37), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
    float margin = localAndDissolve.w > 0.0 ? grain - localAndDissolve.w : 1.0;
    if (holeCentreAndRadius.z > 0.0)
        margin = min(margin, distance(worldPosition.xy, holeCentreAndRadius.xy) - holeCentreAndRadius.z + 0.2 * (grain - 0.5));
    if (margin < 0.0)
        discard;
    result.rgb = mix(dissolveEdge, result.rgb, min(margin / EdgeWidth, 1.0));
#endif

    pixel = vec4(result.rgb * result.a, result.a);
}
