namespace Marrowind.Art.Music.Notation;

/// <summary>What an instrument is heard through.</summary>
internal enum Space
{
    /// <summary>Nothing, which keeps the low end clear.</summary>
    Dry,

    /// <summary>The reverb.</summary>
    Room,

    /// <summary>The echo and then the reverb.</summary>
    Echo,
}
