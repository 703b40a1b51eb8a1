/*
 * Paints a rounded surface as a soft shadow followed by a gradient body with an outline. A card
 * keeps no size of its own but reads and writes that of its Blocker, so the picture and the area
 * that stops pointers stay equal. The drawing is static, so that the drop-down list gets the same
 * surface without owning a card.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Looks;

/// <summary>A dark rounded panel that floats on a soft shadow. Pointers don't pass through it.</summary>
public sealed class Card(Blocker area) : Drawable
{
    private const float ShadowSoftness = 56;
    private const float EdgeWidth = 1.5f;

    private static readonly Vector2 ShadowOffset = new(0, -12);

    public Vector2 Size
    {
        get => area.Size;
        set => area.Size = value;
    }

    /// <summary>Below 1, what lies behind shows through.</summary>
    public float Solidity { get; set; } = 1;

    public override void Draw(DrawList list, float opacity) => DrawSurface(list, Node.World, Size, opacity, Solidity);

    internal static void DrawSurface(DrawList list, in Matrix4x4 world, Vector2 size, float opacity, float solidity = 1)
    {
        if (list.Quality.Garnish)
        {
            list.Add(Quad.At(world, ShadowOffset, size) with
            {
                Color = Theme.Shadow.Faded(opacity),
                CornerRadius = Theme.CardRadius,
                Softness = ShadowSoftness,
            });
        }

        // Solidity thins the two fill colours alone: at 0.5 the fill is faded by half, while the
        // outline and the shadow still follow the opacity.
        list.Add(Quad.At(world, Vector2.Zero, size) with
        {
            Color = Theme.CardTop.Faded(opacity * solidity),
            BottomColor = Theme.CardBottom.Faded(opacity * solidity),
            CornerRadius = Theme.CardRadius,
            BorderWidth = EdgeWidth,
            BorderColor = Theme.Edge.Faded(opacity),
        });
    }
}
