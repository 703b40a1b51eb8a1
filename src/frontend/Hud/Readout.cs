using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;

namespace Marrowind.Frontend.Hud;

/// <summary>An icon and a number in a corner of the HUD. After a win it can become a button that explains its part of the score.</summary>
internal sealed class Readout
{
    public const float Height = 52;

    private const float IconSize = 28;
    private const float Inset = 16;

    public Readout(Kit kit, Node parent, Icon icon, Color iconColor, Vector2 position, float width)
    {
        Node = parent.AddChild(icon.Name, position.X, position.Y);
        var size = new Vector2(width, Height);
        var plate = kit.Plate(Node, Vector2.Zero, size, Theme.Night.WithAlpha(0.78f));
        (plate.BorderWidth, plate.BorderColor) = (1.5f, Theme.Edge);

        InfoButton = kit.Dress(Node, new Button(kit.Context, size), "", null, Vector2.Zero, ButtonStyle.Quiet);
        InfoButton.Node.Active = false;

        kit.Icon(Node, icon, new Vector2(Inset + (IconSize - width) / 2, 0), IconSize, iconColor);
        var textLeft = Inset + IconSize + 10;
        var box = new Vector2(width - textLeft - Inset / 2, 0);
        Text = kit.Text(Node, "", TextStyles.Heading.Sized(30).Left(), new Vector2(textLeft + (box.X - width) / 2, 0), box);
    }

    public Node Node { get; }

    public Label Text { get; }

    /// <summary>Switched off until there is a score to explain.</summary>
    public Button InfoButton { get; }
}
