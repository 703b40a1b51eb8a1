uniform vec3 ambient;
uniform vec3 fill;
uniform vec3 towardsFill;
uniform vec3 lamp;
uniform vec4 lampPositionAndRange;

// Undersides get a little less of the even light, which keeps shapes readable where nothing else shines.
vec3 roomLight(vec3 facing)
{
    return ambient * (1.0 + 0.25 * facing.y) + fill * max(dot(facing, towardsFill), 0.0);
}

float lampReach(vec3 toLamp)
{
    float left = max(1.0 - dot(toLamp, toLamp) / (lampPositionAndRange.w * lampPositionAndRange.w), 0.0);
    return left * left;
}
