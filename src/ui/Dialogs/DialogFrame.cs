using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;

namespace Marrowind.UI.Dialogs;

/// <summary>What all dialogs share: a card that rises over the dimmed screen and takes all input, with its key hints under it.</summary>
public sealed class DialogFrame
{
    /// <summary>The room at the top of the card that a title takes.</summary>
    public const float TitleHeight = 96;

    private const float TitleIconSize = 34;
    private const float TitleIndent = 48;
    private const float HintDistance = 34;

    private readonly Kit kit;
    private readonly Card card;

    internal DialogFrame(Kit kit, Node root, Vector2 size)
    {
        (this.kit, Root) = (kit, root);
        root.Add(new ModalLayer(kit.Context.Navigation));
        var scrim = root.AddChild("Scrim");
        scrim.Add(new FullScreenPanel(Theme.Scrim));
        scrim.Add(new Entrance(Vector2.Zero));

        Content = root.AddChild("Dialog");
        Content.Add(new Entrance(Entrance.Rise));
        card = kit.Card(Content, Vector2.Zero, size);
        Hints = kit.Hints(Content, Vector2.Zero, HorizontalAlignment.Centre);
        Size = size;
    }

    public Node Root { get; }

    /// <summary>The parent for what is on the card; its origin is the card's centre.</summary>
    public Node Content { get; }

    public HintBar Hints { get; }

    public bool IsShown => Root.Active;

    public Vector2 Size
    {
        get => card.Size;
        set
        {
            card.Size = value;
            Hints.Node.Position = new Vector3(0, -value.Y / 2 - HintDistance, 0);
        }
    }

    /// <summary>The place of a button in the card's top right corner, level with the title.</summary>
    public Vector2 CornerPosition => Size / 2 - new Vector2(Theme.Margin + Theme.ControlHeight / 2, TitleHeight / 2 + 4);

    /// <summary>Puts a heading in the card's top left corner. It leaves room for a button at <see cref="CornerPosition"/>.</summary>
    public Label AddTitle(string text, Icon icon)
    {
        var (left, y) = (Theme.Margin - Size.X / 2, CornerPosition.Y);
        var width = CornerPosition.X - Theme.ControlHeight - left - TitleIndent;
        kit.Icon(Content, icon, new Vector2(left + TitleIconSize / 2, y), TitleIconSize, Theme.Accent);
        return kit.Text(Content, text, TextStyles.Heading.Left(), new Vector2(left + TitleIndent + width / 2, y), new Vector2(width, 0));
    }

    /// <summary>Puts a quiet cross at <see cref="CornerPosition"/>.</summary>
    public Button AddCloseButton() => kit.IconButton(Content, Icons.Close, CornerPosition, style: ButtonStyle.Quiet);

    public void Show() => Root.Active = true;

    public void Hide() => Root.Active = false;
}
