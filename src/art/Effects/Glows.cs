using Marrowind.Art.Models;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>Light and shade drawn as flat shapes.</summary>
public static class Glows
{
    /// <summary>Just before the diggable field, so that a halo spills over it but stays behind what sheds it.</summary>
    private const float HaloDepth = BlockModels.BaseFront - 0.02f;

    private static readonly Vector2 ShadowOffset = new(0.14f, -0.22f);

    /// <summary>A soft round light that has died out at that diameter. Slow machines go without.</summary>
    public static void Halo(DrawList list, Vector3 centre, float diameter, Color colour)
    {
        if (list.Quality.Garnish)
            Flare(list, centre + new Vector3(0, 0, HaloDepth), diameter, colour);
    }

    /// <summary>The same light, just where it is put and on any machine.</summary>
    public static void Flare(DrawList list, Vector3 centre, float diameter, Color colour) =>
        list.Add(Blot(centre, diameter, colour) with { Additive = true });

    /// <summary>The soft shadow on the back wall of a block centred there.</summary>
    public static void ContactShadow(DrawList list, Vector3 centre, bool isRound) => list.Add(new Quad
    {
        Origin = new Vector3(centre.AsVector2() + ShadowOffset, Casing.Front - 0.02f),
        Size = new Vector2(isRound ? 0.9f : 1.15f),
        CornerRadius = isRound ? 0.45f : 0.2f,
        Softness = 0.45f,
        Color = Color.Black.WithAlpha(0.55f),
    });

    /// <summary>The short shadow that a tall block centred there throws on the lower field beside it.</summary>
    public static void ShadowOnBase(DrawList list, Vector3 centre) => list.Add(new Quad
    {
        Origin = new Vector3(centre.AsVector2() + ShadowOffset / 2, HaloDepth),
        Size = Vector2.One,
        Softness = 0.3f,
        Color = Color.Black.WithAlpha(0.5f),
    });

    /// <summary>A disc that fades from its centre to nothing at that diameter.</summary>
    public static Quad Blot(Vector3 centre, float diameter, Color colour) =>
        new() { Origin = centre, Size = new Vector2(diameter / 2), CornerRadius = diameter / 4, Softness = diameter / 2, Color = colour };

    public static void Ring(DrawList list, Vector3 centre, float radius, float width, Color colour) => list.Add(new Quad
    {
        Origin = centre,
        Size = new Vector2(2 * radius),
        CornerRadius = radius,
        Color = Color.Clear,
        BorderWidth = width,
        BorderColor = colour,
    });

    /// <summary>A straight bright line with round ends.</summary>
    public static void Streak(DrawList list, Vector3 from, Vector3 to, float width, Color colour)
    {
        var length = Vector3.Distance(from, to);
        var along = length > 0 ? (to - from) / length : Vector3.UnitX;
        list.Add(new Quad
        {
            Origin = (from + to) / 2,
            Right = along,
            Up = new Vector3(-along.Y, along.X, 0),
            Size = new Vector2(length + width, width),
            CornerRadius = width / 2,
            Color = colour,
        });
    }
}
