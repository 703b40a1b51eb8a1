using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Looks;

/// <summary>How a control looks: a surface that answers to its state, with a text and an icon on it.</summary>
public sealed class ButtonFace(Control control, ButtonStyle style) : Drawable
{
    /// <summary>The room between the edge and what is on the surface.</summary>
    public const float Padding = 20;

    /// <summary>The room between two things on the surface.</summary>
    public const float Gap = 12;

    private const float IconShare = 0.48f;
    private const float LargestIcon = 40;
    private const float PressDepth = 2;
    private const float HaloSoftness = 22;
    private const float ShadowDrop = 5;
    private const float EdgeWidth = 1.5f;
    private const float SelectedEdgeWidth = 3;
    private const float BlendRate = 22;

    private readonly List<Graphic> inked = [];
    private Coat coat;
    private float selection;
    private bool isSettled;

    public ButtonStyle Style { get; set; } = style;

    /// <summary>Marks the open tab, or the entry of a list that the buttons beside it act on.</summary>
    public bool IsChosen { get; set; }

    /// <summary>Replaces the colour of the text and icon, except while chosen, selected or disabled.</summary>
    public Color? Ink { get; set; }

    public float CornerRadius { get; set; } = Theme.ControlRadius;

    /// <summary>The parent for anything else that lies on the surface. It sinks with a press.</summary>
    public Node Content { get; private set; } = null!;

    public Label Label { get; private set; } = null!;

    public IconImage Image { get; private set; } = null!;

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Arrange();
        }
    }

    public Icon? Icon
    {
        get => Image.Icon;
        set
        {
            Image.Icon = value;
            Arrange();
        }
    }

    /// <summary>The room on the right that a row keeps free of its text, for a switch or a value.</summary>
    public float Reserved
    {
        get;
        set
        {
            field = value;
            Arrange();
        }
    }

    private bool IsRow => Style is ButtonStyle.Row or ButtonStyle.Field;

    /// <summary>Keeps a graphic in the colour of the text, so that it stays legible on the selected surface.</summary>
    public T Inked<T>(T graphic)
        where T : Graphic
    {
        inked.Add(graphic);
        return graphic;
    }

    public override void Draw(DrawList list, float opacity)
    {
        var body = Quad.At(Content.World, Vector2.Zero, control.Size) with { CornerRadius = CornerRadius };
        if (coat.Halo.A > 0.01f)
        {
            var drop = new Vector2(0, -ShadowDrop * (1 - selection));
            list.Add(Quad.At(Node.World, drop, control.Size + new Vector2(float.Lerp(-4, 8, selection))) with
            {
                Color = coat.Halo.Faded(opacity),
                CornerRadius = CornerRadius + 4,
                Softness = HaloSoftness,
            });
        }

        list.Add(body with
        {
            Color = coat.Top.Faded(opacity),
            BottomColor = coat.Bottom.Faded(opacity),
            BorderColor = coat.Edge.Faded(opacity),
            BorderWidth = float.Lerp(EdgeWidth, SelectedEdgeWidth, selection),
        });
    }

    protected override void OnCreate()
    {
        Content = Node.AddChild("Content");
        var iconSize = Math.Min(LargestIcon, Math.Min(control.Size.X, control.Size.Y) * IconShare);
        Image = Inked(Content.AddChild("Icon").Add(new IconImage(null, iconSize)));
        var scale = iconSize / (Theme.ControlHeight * IconShare);
        var textStyle = IsRow ? TextStyles.Strong : TextStyles.Button.Sized(TextStyles.Button.FontSize * scale);
        Label = Inked(Content.AddChild("Text").Add(new Label("", textStyle.Left())));
    }

    protected override void OnEnable()
    {
        isSettled = false;
        Blend();
        Scheduler.EveryLateFrame(WhileActive, () =>
        {
            Blend();
            isSettled = true;
        });
    }

    private void Arrange()
    {
        var iconRoom = Icon is null ? 0 : Image.Size.X + (Text.Length > 0 ? Gap : 0);
        var padding = Math.Min(Padding, control.Size.X / 8);
        Label.Size = new Vector2(Math.Max(1, control.Size.X - 2 * padding - iconRoom - Reserved), control.Size.Y);
        var left = IsRow ? padding - control.Size.X / 2 : -(iconRoom + Label.ContentSize.X) / 2;
        Image.Node.Position = new Vector3(left + Image.Size.X / 2, 0, 0);
        Label.Node.Position = new Vector3(left + iconRoom + Label.Size.X / 2, 0, 0);
    }

    private void Blend()
    {
        var amount = isSettled ? 1 - MathF.Exp(-BlendRate * Clock.RealDeltaTime) : 1;
        coat = Coat.Lerp(coat, TargetCoat(), control.LooksPressed ? 1 : amount);
        selection = float.Lerp(selection, control.LooksSelected ? 1 : 0, amount);
        var depth = control.LooksPressed && !IsRow ? -PressDepth : 0;
        if (Content.Position.Y != depth)
            Content.Position = new Vector3(0, depth, 0);
        foreach (var graphic in inked)
            graphic.Color = coat.Ink;
    }

    private Coat TargetCoat()
    {
        var text = control.Context.GetTextColor();
        var target = IsChosen ? Coat.Chosen : Coat.AtRest(Style, text);
        if (!control.Interactable)
            return target.Disabled();

        if (Ink is { } ink && !IsChosen)
            target = target with { Ink = ink };
        if (control.LooksSelected)
            target = Coat.Selected(Style, target.Ink);
        else if (control.IsHovered || control.IsHeld)
            target = target.Hovered();
        return control.LooksPressed ? target.Pressed() : target;
    }
}
