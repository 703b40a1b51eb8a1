namespace Marrowind.UI.Sound;

/// <summary>The groups of the mixer that a sound can play in.</summary>
public static class MixerGroups
{
    /// <summary>Menus and widgets.</summary>
    public const string UI = "UI";

    /// <summary>The things in a level, and list entries.</summary>
    public const string FX = "FX";

    /// <summary>Small, frequent ticks.</summary>
    public const string FXMinimal = "FX Minimal";

    public const string Music = "Music";
}
