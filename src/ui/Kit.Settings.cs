using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Typing;
using Marrowind.UI.Widgets;

namespace Marrowind.UI;

// Rows that hold a value. Each is one control high, and all but the text field grow by a tenth while selected.
public sealed partial class Kit
{
    private const float ValueWidth = 84;
    private const float ChevronSize = 20;
    private const float BarLabelRise = 20;

    public Toggle Toggle(Node parent, string text, Icon? icon, Vector2 position, float width)
    {
        var toggle = Dress(parent, new Toggle(context, RowSize(width)), text, icon, position, ButtonStyle.Row);
        toggle.Node.Add(new UIButtonToggle(toggle));
        toggle.Face.Reserved = SwitchLook.Width + ButtonFace.Gap;
        toggle.Face.Content.AddChild("Switch", RowEnd(width) - SwitchLook.Width / 2, 0).Add(new SwitchLook(toggle));
        return toggle;
    }

    /// <summary>A name, a track and a value text that the owner writes. It wants a width of 440 or more.</summary>
    public Slider Slider(Node parent, string text, Icon? icon, Vector2 position, float width)
    {
        var trackEnd = RowEnd(width) - ValueWidth - ButtonFace.Padding;
        var slider = new Slider(context, RowSize(width)) { TrackStart = -width / 10, TrackEnd = trackEnd };
        Dress(parent, slider, text, icon, position, ButtonStyle.Row);
        slider.Face.Reserved = RowEnd(width) - slider.TrackStart + ButtonFace.Padding;
        slider.Face.Content.Add(new SliderLook(slider));
        slider.ValueText = RowValue(slider, RowEnd(width), ValueWidth);
        return slider;
    }

    public DropDown DropDown(Node parent, string text, Icon? icon, Vector2 position, float width)
    {
        var dropDown = Dress(parent, new DropDown(context, screen, RowSize(width)), text, icon, position, ButtonStyle.Row);
        dropDown.Node.Add(new UIButton(dropDown));
        dropDown.Face.Reserved = RowEnd(width);
        dropDown.Face.Inked(Icon(dropDown.Face.Content, Icons.Down, new Vector2(RowEnd(width) - ChevronSize / 2, 0), ChevronSize));
        var right = RowEnd(width) - ChevronSize - ButtonFace.Gap;
        dropDown.Caption = RowValue(dropDown, right, right - ButtonFace.Gap);
        return dropDown;
    }

    public InputField InputField(
        Node parent, string placeholder, Vector2 position, float width, ContentType content = ContentType.Standard) =>
        Place(parent, placeholder, position)
            .Add(new InputField(context, typing, RowSize(width)) { Placeholder = placeholder, ContentType = content });

    /// <summary>A button that turns into a text field. It grows by a quarter; <see cref="InputField"/> is the plainer choice.</summary>
    public SpriteButtonInput SpriteButtonInput(Node parent, Vector2 position, float width)
    {
        var button = Dress(parent, new SpriteButtonInput(context, typing, RowSize(width)), "", null, position, ButtonStyle.Field);
        button.InputIndicator = button.Face.Label;
        return button;
    }

    /// <summary>A bar that only shows an amount. With <paramref name="labelled"/>, its name and percentage stand over it.</summary>
    public SpriteSlider ProgressBar(Node parent, Vector2 position, Vector2 size, bool labelled = false)
    {
        var track = Plate(parent, position, size, Theme.Well, size.Y);
        var fill = Plate(track.Node, Vector2.Zero, size, Theme.Accent, size.Y);
        var labelPosition = new Vector2(0, size.Y / 2 + BarLabelRise);
        var label = labelled ? Text(track.Node, "", TextStyles.Strong.Left(), labelPosition, size with { Y = 0 }) : null;
        var bar = track.Node.Add(new SpriteSlider(context, track, fill, label) { Interactable = false });
        bar.SetPercentage(0);
        return bar;
    }

    private static Vector2 RowSize(float width) => new(width, Theme.ControlHeight);

    private static float RowEnd(float width) => width / 2 - ButtonFace.Padding;

    private Label RowValue(Control row, float right, float width) =>
        Text(row.Face.Content, "", TextStyles.Strong.Right(), new Vector2(right - width / 2, 0), new Vector2(width, 0), Theme.Accent);
}
