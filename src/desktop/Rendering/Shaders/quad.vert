layout(location = 0) in vec4 clipPosition;
layout(location = 1) in vec4 placeIn;
layout(location = 2) in vec4 shapeIn;
layout(location = 3) in vec3 sourceIn;
layout(location = 4) in vec4 colorIn;
layout(location = 5) in vec4 borderColorIn;

out vec2 fromCentre;
out vec2 uv;
out vec4 color;
flat out vec2 halfSize;
flat out vec4 shape;
flat out float source;
flat out vec4 borderColor;

void main()
{
    gl_Position = clipPosition;
    fromCentre = placeIn.xy;
    halfSize = placeIn.zw;
    shape = shapeIn;
    uv = sourceIn.xy;
    source = sourceIn.z;
    color = colorIn;
    borderColor = vec4(borderColorIn.rgb * borderColorIn.a, borderColorIn.a);
}
