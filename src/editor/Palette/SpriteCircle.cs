using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Editor.Palette;

/// <summary>The palette as a ring that turns the selected block to its top, with its variants above it, and then fades away.</summary>
public sealed class SpriteCircle : Component
{
    private const float FullTurn = 360;
    private const float Top = 90;
    private const float Radius = 124;
    private const float VariantSpacing = 0.4f * Radius;
    private const float SpriteSize = 32;
    private const float DiscSize = 46;
    private const float RotationTime = 1;
    private const float RestTime = 1;
    private const float FadeTime = 4;
    private const float OtherVariantOpacity = 0.5f;
    private const float NeighbourOpacity = 0.85f;

    private static readonly Vector2 Stretch = new(1.25f, 1);

    // For each entry of the palette its variants, the one that it stands for first.
    private readonly List<List<(int Variant, Node Node)>> sprites = [];
    private int activeIndex;
    private float easedRotation;
    private float targetRotation;
    private float sinceChange;

    /// <summary>How far the ring reaches from its centre, the variants aside.</summary>
    public static Vector2 Reach => Radius * Stretch + new Vector2(DiscSize / 2);

    private float AngleOffset => FullTurn / Math.Max(1, sprites.Count);

    /// <summary>Makes a sprite for every variant of every block.</summary>
    public void Configure(BlockPictures pictures)
    {
        for (var index = 0; index < pictures.Blocks.GetBlockCount(); index++)
        {
            var type = pictures.Blocks.GetTypeFromIndex(index);
            sprites.Add([]);
            for (var variant = 0; variant < pictures.Blocks.GetVariantCount(index); variant++)
            {
                var node = Node.AddChild(type.ToString());
                node.Add(BlockPictures.Disc(DiscSize, Theme.Edge));
                pictures.Show(pictures.Add(node, Vector2.Zero, SpriteSize), type, variant);
                sprites[index].Add((variant, node));
            }
        }
    }

    /// <summary>Jumps to an entry.</summary>
    public void SetIndex(int index)
    {
        activeIndex = index;
        easedRotation = targetRotation = AngleOffset * index;
        Show();
    }

    /// <summary>Turns to the next entry, or with -1 to the one before.</summary>
    public void Move(int direction)
    {
        activeIndex = (activeIndex + direction + sprites.Count) % Math.Max(1, sprites.Count);
        targetRotation += AngleOffset * direction;
        if (Math.Abs(targetRotation) >= FullTurn)
            (easedRotation, targetRotation) = (easedRotation - targetRotation, 0);
        Show();
    }

    /// <summary>Brings a variant of the selected entry onto the ring. The others keep their order behind it.</summary>
    public void SetVariant(int variant)
    {
        if (sprites.ElementAtOrDefault(activeIndex) is { } variants)
            sprites[activeIndex] = [.. variants.OrderBy(sprite => (sprite.Variant - variant + variants.Count) % variants.Count)];
        Show();
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate() => Hide();

    protected override void OnEnable()
    {
        foreach (var child in Node.Children)
            child.Opacity = 0;
        Scheduler.EveryLateFrame(WhileActive, Update);
    }

    private void Show()
    {
        (sinceChange, Node.Opacity) = (0, 1);
        Node.Active = sprites.Count > 0;
    }

    private void Update()
    {
        sinceChange += Clock.DeltaTime;
        var fadingFor = sinceChange - RotationTime - RestTime;
        if (fadingFor <= 0)
            Turn(Math.Min(1, sinceChange / RotationTime));
        else if (fadingFor > FadeTime)
            Hide();
        else
            Node.Opacity *= 1 - fadingFor / FadeTime;
    }

    private void Turn(float amount)
    {
        easedRotation = float.Lerp(easedRotation, targetRotation, amount);
        for (var index = 0; index < sprites.Count; index++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(easedRotation + Top - AngleOffset * index));
            for (var place = 0; place < sprites[index].Count; place++)
            {
                var node = sprites[index][place].Node;
                node.Position = new Vector3(new Vector2(cos, sin) * (Radius + VariantSpacing * place) * Stretch, 0);
                node.Opacity = float.Lerp(node.Opacity, OpacityOf(index, place, height: sin), amount);
                node.Get<Panel>()?.BorderColor = index == activeIndex && place == 0 ? Theme.Accent : Theme.Edge;
            }
        }
    }

    private float OpacityOf(int index, int place, float height)
    {
        if (index == activeIndex)
            return place == 0 ? 1 : OtherVariantOpacity;

        return place == 0 ? MathF.Pow(NeighbourOpacity * Math.Max(0, height), 2) : 0;
    }
}
