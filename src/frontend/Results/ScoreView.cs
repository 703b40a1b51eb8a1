using Marrowind.Art.Interface;
using Marrowind.Frontend.Hud;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Results;

/// <summary>The layout of the score panel: the diamonds earned, a bar towards the next, and the sum that led there.</summary>
internal sealed class ScoreView
{
    /// <summary>Seven digits with leading zeros, which is also how a total of nothing reads.</summary>
    public const string TotalPattern = "0000000";

    /// <summary>The card stands between the HUD's bar and the buttons under it, clear of both.</summary>
    private const float PanelY = 18;
    private const float ButtonBandHeight = 92;
    private const float DiamondPitch = 118;
    private const float DiamondSize = 92;
    private const float DiamondY = 112;
    private const float Left = -270;
    private const float ValueRight = 212;
    private const float RowPitch = 46;
    private const float InfoSize = 40;

    private static readonly Vector2 CardSize = new(620, 440);

    /// <param name="kit">Makes its parts.</param>
    /// <param name="behind">Where the scrim goes, under what must stay bright.</param>
    /// <param name="root">Where the panel goes, over everything else.</param>
    public ScoreView(Kit kit, Node behind, Node root)
    {
        Scrim = behind.AddChild("Scrim", active: false);
        Scrim.Add(new FullScreenPanel(Theme.Night.WithAlpha(0.6f)));
        kit.Band(Scrim, EndButtons.RestY, ButtonBandHeight, Theme.Night.WithAlpha(0.6f));
        Panel = root.AddChild("Score Panel", new Vector3(0, PanelY, 0), active: false);
        Body = Panel.AddChild("Body");
        kit.Card(Body, Vector2.Zero, CardSize);
        kit.Text(Body, "LEVEL COMPLETE", TextStyles.Heading, new Vector2(0, 186), color: Theme.Accent);

        DiamondIcons = Body.AddChild("Diamonds", 0, DiamondY);
        Diamonds = [.. new[] { -DiamondPitch, 0, DiamondPitch }.Select(x => Diamond(kit, x))];
        Slider = kit.ProgressBar(Body, new Vector2(0, 52), new Vector2(3 * DiamondPitch, 10));

        (DiamondText, DiamondInfo) = Row(kit, Icons.Shardlet, "Shardlets", 10);
        (MoveText, MoveInfo) = Row(kit, Icons.Steps, "Moves", 10 - RowPitch);
        (TimeText, TimeInfo) = Row(kit, Icons.Clock, "Time", 10 - 2 * RowPitch);

        const float TotalY = -160;
        kit.Plate(Body, new Vector2(0, -112), new Vector2(-2 * Left, 2), Theme.Edge);
        kit.Text(Body, "SCORE", TextStyles.Heading.Left(), new Vector2(Left, TotalY));
        var totalPosition = new Vector2(ValueRight - 110, TotalY);
        TotalText = kit.Text(Body, TotalPattern, TextStyles.Display.Sized(62), totalPosition, new Vector2(230, 0), Theme.Gold);
        TotalInfo = Info(kit, TotalY);
    }

    public Node Scrim { get; }

    /// <summary>What slides in.</summary>
    public Node Panel { get; }

    /// <summary>What shakes, inside what slides.</summary>
    public Node Body { get; }

    public Node DiamondIcons { get; }

    /// <summary>Each is switched off until it has been earned.</summary>
    public IReadOnlyList<Node> Diamonds { get; }

    public SpriteSlider Slider { get; }

    public Label DiamondText { get; }

    public Label MoveText { get; }

    public Label TimeText { get; }

    public Label TotalText { get; }

    public Button DiamondInfo { get; }

    public Button MoveInfo { get; }

    public Button TimeInfo { get; }

    public Button TotalInfo { get; }

    private Node Diamond(Kit kit, float x)
    {
        kit.Icon(DiamondIcons, Icons.DiamondOutline, new Vector2(x, 0), DiamondSize, Theme.Edge);
        var diamond = DiamondIcons.AddChild("Earned Diamond", new Vector3(x, 0, 0), active: false);
        var glow = kit.Plate(diamond, Vector2.Zero, new Vector2(DiamondSize * 0.8f), Theme.Crystal.WithAlpha(0.3f), DiamondSize);
        (glow.Softness, glow.Additive) = (DiamondSize * 0.8f, true);
        kit.Icon(diamond, Icons.Diamond, Vector2.Zero, DiamondSize, Theme.Crystal);
        return diamond;
    }

    private (Label Value, Button Info) Row(Kit kit, Icon icon, string name, float y)
    {
        kit.Icon(Body, icon, new Vector2(Left + 13, y), 26, Theme.TextMuted);
        kit.Text(Body, name, TextStyles.Strong.Left(), new Vector2(Left + 40, y), color: Theme.TextMuted);
        return (kit.Text(Body, "0", TextStyles.Heading.Sized(30).Right(), new Vector2(ValueRight, y)), Info(kit, y));
    }

    // Straight above the last of the buttons under the panel, so that moving along that row never strays up here.
    private Button Info(Kit kit, float y) =>
        kit.IconButton(Body, Icons.Info, new Vector2(EndButtons.Pitch, y), InfoSize, ButtonStyle.Quiet);
}
