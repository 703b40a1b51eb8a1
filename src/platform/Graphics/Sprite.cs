namespace Marrowind.Platform.Graphics;

/// <summary>A texture, or a part of one, multiplied by the colour.</summary>
public sealed class Sprite(Texture? texture) : Graphic
{
    public Texture? Texture { get; set; } = texture;

    /// <summary>The part shown. Beyond 0..1 a repeating texture tiles.</summary>
    public Rect Area { get; set; } = Rect.Unit;

    public float CornerRadius { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        if (Texture is not null && Color.A > 0)
            list.Add(Box(opacity) with { Texture = Texture, TextureArea = Area, CornerRadius = CornerRadius });
    }
}
