using System.Globalization;
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;

namespace Marrowind.Frontend.Hud;

/// <summary>The button of something that is free a few times and then costs chips. It shows the uses left, or else the chips.</summary>
internal sealed class AllowanceButton
{
    public const float Width = 116;

    /// <summary>A count above this stands for "as often as you like".</summary>
    private const int LargestCount = 10;

    private readonly Label count;
    private readonly Node pay;
    private readonly Label chips;

    public AllowanceButton(Kit kit, Node parent, Icon icon, Vector2 position)
    {
        Button = kit.Button(parent, "", icon, position, new Vector2(Width, Readout.Height), ButtonStyle.Glass).WithoutNavigation();
        var face = Button.Face;
        face.Image.Node.Position = new Vector3(-30, 0, 0);
        count = face.Inked(kit.Text(face.Content, "", TextStyles.Heading.Sized(30), new Vector2(20, 0)));
        pay = face.Content.AddChild("Pay");
        kit.Icon(pay, Icons.Chip, new Vector2(-1, 0), 17, Theme.Gold);
        chips = kit.Text(pay, "", TextStyles.Heading.Sized(22).Left(), new Vector2(32, 0), new Vector2(42, 0), Theme.Gold);
    }

    public Button Button { get; }

    public void ShowCount(int left)
    {
        count.Node.Active = left is > 0 and <= LargestCount;
        pay.Active = left <= 0;
        count.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowChips(int amount) => chips.Text = amount.ToString(CultureInfo.InvariantCulture);
}
