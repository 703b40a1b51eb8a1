/*
 * Draws its icon as one tinted quad, and adds nothing when there is no icon or the colour's alpha
 * is zero.
 */
namespace Marrowind.Platform.Graphics;

/// <summary>A vector icon, crisp at any size.</summary>
public sealed class IconImage : Graphic
{
    public IconImage(Icon? icon, float size) => (Icon, Size) = (icon, new Vector2(size));

    public Icon? Icon { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        if (Icon is not null && Color.A > 0)
            list.Add(Box(opacity) with { Icon = Icon });
    }
}
