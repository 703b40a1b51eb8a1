namespace Marrowind.Art.Effects;

/// <summary>The small showers of particles that <see cref="Bursts"/> can show.</summary>
public enum Burst
{
    /// <summary>Base being dug.</summary>
    Crumbs,

    /// <summary>Something heavy landing.</summary>
    Dust,

    /// <summary>A shardlet being collected.</summary>
    Sparkle,

    /// <summary>An exit opening, or the hero leaving by it.</summary>
    Fanfare,

    /// <summary>The hero flying apart.</summary>
    Wreck,
}
