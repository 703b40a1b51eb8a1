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
    // The picture stretches towards its rim, as through a wide lens. The middle, where the game is played, stays pixel for pixel.
    const float Stretch = 0.12;
    float rim = max(spread - 0.08, 0.0);
    source = 0.5 + fromCentre * (1.0 - Stretch * rim * rim);
#endif

#ifdef MOTION_BLUR
    // The camera follows the hero, so what is in the middle hardly moves on screen.
    vec2 smear = motion * smoothstep(0.0, 0.2, spread);
    vec3 color = (texture(scene, source - smear).rgb + texture(scene, source + smear).rgb) * 0.5;
#else
    vec3 color = texture(scene, source).rgb;
#endif

#ifdef COLOR_GRADING
    // More contrast and colour, with cool shadows and warm highlights.
    float brightness = dot(color, vec3(0.299, 0.587, 0.114));
    color = clamp(mix(vec3(brightness), color, 1.06), 0.0, 1.0);
    color = mix(color, color * color * (3.0 - 2.0 * color), 0.12);
    color *= mix(vec3(1.06, 1.1, 1.14), vec3(1.06, 1.02, 0.96), brightness);
#endif

#ifdef VIGNETTE
    color *= 1.0 - 0.42 * smoothstep(0.12, 0.55, spread);
#endif

    pixel = vec4(color, 1.0);
}
