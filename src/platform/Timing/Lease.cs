namespace Marrowind.Platform.Timing;

/// <summary>A claim on the present life of an owner. Owned things check it, so an owner needs no list of them.</summary>
internal readonly struct Lease(Lifetime owner)
{
    private readonly int generation = owner.Generation;

    public bool IsLive => owner is { HasEnded: false } && owner.Generation == generation;
}
