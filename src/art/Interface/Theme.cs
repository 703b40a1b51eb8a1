using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Interface;

/// <summary>The colours and shapes that make every screen one family: dark panels, and the mint of Tobbin's visor as the accent.</summary>
public static class Theme
{
    public const float CardRadius = 22;
    public const float ControlRadius = 14;

    /// <summary>The height of a button or a row: enough for a thumb.</summary>
    public const float ControlHeight = 56;

    /// <summary>From one row's centre to the next. It leaves room for the selected one to grow.</summary>
    public const float RowPitch = 68;

    /// <summary>The room kept between content and the edge of the screen or of a card.</summary>
    public const float Margin = 40;

    public const float DisabledOpacity = 0.42f;

    public static readonly Color Accent = Color.Hex(0x5CF2C4);
    public static readonly Color AccentDeep = Color.Hex(0x25C79E);
    public static readonly Color Danger = Color.Hex(0xFF7A85);
    public static readonly Color DangerDeep = Color.Hex(0xF0485C);

    /// <summary>Chips, trophies and whatever else is earned.</summary>
    public static readonly Color Gold = Color.Hex(0xFFD35C);

    /// <summary>Shardlets, and the diamonds of a rating.</summary>
    public static readonly Color Crystal = Color.Hex(0x4DE1FF);

    public static readonly Color Text = Color.Hex(0xF4F1EA);
    public static readonly Color TextMuted = Color.Hex(0xA4A9C8);

    /// <summary>Text and icons on a surface of the accent colour.</summary>
    public static readonly Color TextOnAccent = Color.Hex(0x08231F);

    /// <summary>The darkest colour: what the screen fades to.</summary>
    public static readonly Color Night = Color.Hex(0x080914);

    public static readonly Color Scrim = Night.WithAlpha(0.8f);
    public static readonly Color Shadow = Color.Black.WithAlpha(0.45f);

    /// <summary>The hairline around a surface.</summary>
    public static readonly Color Edge = Color.Hex(0x3A4068);

    public static readonly Color CardTop = Color.Hex(0x1F233F);
    public static readonly Color CardBottom = Color.Hex(0x14162B);
    public static readonly Color ControlTop = Color.Hex(0x3A4070);
    public static readonly Color ControlBottom = Color.Hex(0x2B3057);
    public static readonly Color RowTop = Color.Hex(0x292E52);
    public static readonly Color RowBottom = Color.Hex(0x242848);

    /// <summary>A recess: a text field, or the track of a slider.</summary>
    public static readonly Color Well = Color.Hex(0x0C0E1E);
}
