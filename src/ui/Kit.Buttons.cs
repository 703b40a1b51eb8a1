using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Widgets;

namespace Marrowind.UI;

public sealed partial class Kit
{
    private readonly TextButtonMemory textButtons = new();

    /// <summary>The usual button. Selected, it grows by a tenth.</summary>
    public Button Button(Node parent, string text, Icon? icon, Vector2 position, Vector2 size, ButtonStyle style = ButtonStyle.Normal)
    {
        var button = Dress(parent, new Button(context, size), text, icon, position, style);
        button.Node.Add(new UIButton(button));
        return button;
    }

    /// <summary>A square button with only an icon.</summary>
    public Button IconButton(
        Node parent, Icon icon, Vector2 position, float size = Theme.ControlHeight, ButtonStyle style = ButtonStyle.Normal) =>
        Button(parent, "", icon, position, new Vector2(size), style);

    /// <summary>A tile or a small button. Selected, it grows by a quarter.</summary>
    public SpriteButton SpriteButton(
        Node parent, string text, Icon? icon, Vector2 position, Vector2 size, ButtonStyle style = ButtonStyle.Normal) =>
        Dress(parent, new SpriteButton(context, size), text, icon, position, style);

    /// <summary>A tab or a link. Selected, it grows by a fifth. Mark the open tab with its face's <c>IsChosen</c>.</summary>
    public TextButton TextButton(Node parent, string text, Icon? icon, Vector2 position, Vector2 size)
    {
        var button = Dress(parent, new TextButton(context, textButtons, size), text, icon, position, ButtonStyle.Quiet);
        button.Configure(text);
        return button;
    }

    /// <summary>Places any control, such as a screen's own kind of button, and gives it the family's face.</summary>
    public T Dress<T>(Node parent, T control, string text, Icon? icon, Vector2 position, ButtonStyle style = ButtonStyle.Normal)
        where T : Control
    {
        var node = Place(parent, text.Length > 0 ? text : icon?.Name ?? typeof(T).Name, position);
        var face = node.Add(new ButtonFace(node.Add(control), style));
        (face.Icon, face.Text) = (icon, text);
        return control;
    }
}
