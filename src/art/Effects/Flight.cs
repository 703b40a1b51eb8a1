using Marrowind.Art.Sculpting;

namespace Marrowind.Art.Effects;

/// <summary>The paths of particles, worked out from their age, so that none needs state of its own.</summary>
internal static class Flight
{
    private const float Gravity = 14;

    /// <summary>The way one of a handful of particles goes: all around, but not evenly.</summary>
    public static Vector3 Heading(int seed, int index, int count) =>
        new(Outline.Towards(360 * (Scatter.Unit(seed) + (index + 0.6f * Scatter.Unit(seed, index, 1)) / count)), 0);

    /// <summary>Where something thrown from a point is after a while.</summary>
    public static Vector3 Thrown(Vector3 from, Vector3 velocity, float age) =>
        from + velocity * age - Vector3.UnitY * (Gravity * age * age / 2);

    /// <summary>A particle of that size at that place, turned about every axis by an angle in radians.</summary>
    public static Matrix4x4 Placed(Vector3 place, float size, float tumble = 0) =>
        (Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(tumble, 0.8f * tumble, 0.5f * tumble)) with { Translation = place };
}
