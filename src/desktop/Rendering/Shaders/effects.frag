in vec2 uv;

uniform sampler2D scene;
uniform vec2 motion;

out vec4 pixel;

void main()
{
    vec2 fromCentre = uv - 0.5;
    float spread = dot(fromCentre, fromCentre);
    vec2 source = uv;

#ifdef LENS_DISTORTION
    // A gentle barrel, scaled so that the corners stay where they are.
    const float Bulge = 0.05;
    source = 0.5 + fromCentre * (1.0 + Bulge * spread) / (1.0 + Bulge * 0.5);
#endif

#ifdef MOTION_BLUR
    vec3 color = (texture(scene, source - motion).rgb + 2.0 * texture(scene, source).rgb + texture(scene, source + motion).rgb) * 0.25;
#else
    vec3 color = texture(scene, source).rgb;
#endif

#ifdef COLOR_GRADING
    // More contrast and colour, with cool shadows and warm highlights.
    float brightness = dot(color, vec3(0.299, 0.587, 0.114));
    color = clamp(mix(vec3(brightness), color, 1.1), 0.0, 1.0);
    color = mix(color, color * color * (3.0 - 2.0 * color), 0.15);
    color *= mix(vec3(1.0, 1.03, 1.1), vec3(1.05, 1.02, 0.97), brightness);
#endif

#ifdef VIGNETTE
    color *= 1.0 - 0.45 * smoothstep(0.12, 0.55, spread);
#endif

    pixel = vec4(color, 1.0);
}
