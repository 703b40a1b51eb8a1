namespace Marrowind.Art.Models;

/// <summary>What a model's surface is like.</summary>
public enum Finish
{
    Polished,
    Matte,

    /// <summary>The grain of the diggable field.</summary>
    Felt,

    /// <summary>The same, with a hole around the hero.</summary>
    Digging,

    /// <summary>The pattern of the back wall.</summary>
    Backdrop,
}
