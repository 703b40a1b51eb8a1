namespace Marrowind.Art.Sound.Synthesis;

/// <summary>Overtones that fade as a note rings, made by bending a wave's phase with a sine. The default is none.</summary>
/// <param name="Ratio">The sine's frequency over the note's: whole numbers sound like strings and reeds, others like metal.</param>
/// <param name="Depth">The bend at the start of the note, in cycles.</param>
/// <param name="Seconds">The time in which the bend falls to about a third.</param>
internal readonly record struct Shimmer(float Ratio, float Depth, float Seconds)
{
    public float DepthAt(float time) => Depth == 0 ? 0 : Depth * MathF.Exp(-time / Seconds);
}
