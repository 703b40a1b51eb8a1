using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Tilesets;

/// <summary>The colours that a tileset changes. Whatever can be collected or can kill keeps its colour in all of them.</summary>
/// <param name="Base">The diggable field.</param>
/// <param name="Lip">Its edge, where it has been dug away.</param>
/// <param name="Steel">Walls and the housings of machine parts.</param>
/// <param name="Trim">Rivets, gears and other small metalwork.</param>
/// <param name="Pilot">The machine's small lights.</param>
/// <param name="Chips">The walls that can be blown up.</param>
/// <param name="Krog">The boulders.</param>
/// <param name="Backdrop">The back wall.</param>
public sealed record Palette(Color Base, Color Lip, Color Steel, Color Trim, Color Pilot, Color Chips, Color Krog, Color Backdrop)
{
    public static Color Cream => Color.Hex(0xF4EDE0);

    public static Color Mint => Color.Hex(0x5CF2C4);

    public static Color Ink => Color.Hex(0x141726);

    public static Color Shock => Color.Hex(0xFFF3A0);

    public static Color Shardlet => Color.Hex(0x4DE1FF);

    public static Color Orange => Color.Hex(0xFF8A3D);

    public static Color Yellow => Color.Hex(0xFFD93D);

    public static Color Red => Color.Hex(0xFF4D5E);

    public static Color Silver => Color.Hex(0xD5DCE8);

    public static Color Magenta => Color.Hex(0xFF5CE1);

    public static Color Teal => Color.Hex(0x2FA6A0);

    public static Color Green => Color.Hex(0x7CFF6B);
}
