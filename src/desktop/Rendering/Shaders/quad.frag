// Lengths are in pixels. The shape is: corner radius, border width, edge softness, and 0 to add light or 1 to cover.
in vec2 fromCentre;
in vec2 uv;
in vec4 color;
flat in vec2 halfSize;
flat in vec4 shape;
flat in float source;
flat in vec4 borderColor;

uniform sampler2D marks;
uniform sampler2D picture;

out vec4 pixel;

void main()
{
    vec4 result = color;
    if (source > 1.5)
        result *= texture(picture, uv);
    else if (source > 0.5)
        result.a *= textureLod(marks, uv, 0.0).r;
    result.rgb *= result.a;

    vec2 corner = abs(fromCentre) - halfSize + shape.x;
    float outside = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.x;
    result = mix(result, borderColor, clamp(outside + shape.y + 0.5, 0.0, 1.0) * min(shape.y, 1.0));
    result *= smoothstep(0.0, 1.0, 0.5 - outside / shape.z);

    pixel = vec4(result.rgb, result.a * shape.w);
}
