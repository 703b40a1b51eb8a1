using Marrowind.Art.Interface;
using Marrowind.Data;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Looks;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Levels;

/// <summary>One level's tile: its number, rating and best time, or a padlock.</summary>
public sealed class LevelSelectionButton(Kit kit) : SpriteButton(kit.Context, TileSize)
{
    public const int MostStars = 3;

    private const float StarPitch = 28;
    private const float FootLockScale = 0.6f;

    private static readonly Vector2 TileSize = new(156, 120);
    private static readonly Vector2 FootPosition = new(0, -36);
    private static readonly Vector2 CornerLockPosition = new(-57, 40);
    private static readonly Vector2 FootSize = new(104, 30);

    private readonly List<IconImage> stars = [];
    private Label levelNumber = null!;
    private Label levelTime = null!;
    private IconImage lockedIcon = null!;
    private IconImage saveStateIcon = null!;
    private Node rating = null!;
    private Node price = null!;

    public static LevelSelectionButton Create(Kit kit, Node parent, Vector2 position)
    {
        var button = kit.Dress(parent, new LevelSelectionButton(kit), "", null, position);
        button.LayOut(button.Face);
        return button;
    }

    public void SetText(string number) => levelNumber.Text = number;

    /// <summary>A locked level keeps its number, so that the player sees which it is, with a padlock where its rating would be.</summary>
    public void SetLocked(bool state)
    {
        (levelNumber.Node.Active, rating.Active, lockedIcon.Node.Active, price.Active) = (true, !state, state, false);
        (lockedIcon.Node.Position, lockedIcon.Node.Scale) = (new Vector3(FootPosition, 0), new Vector3(FootLockScale));
        SetInteractable(!state);
    }

    /// <summary>Shows its number with a small padlock in the corner and its price below, and stays as pressable as it was.</summary>
    public void SetUnlockable()
    {
        (levelNumber.Node.Active, rating.Active, lockedIcon.Node.Active, price.Active) = (true, false, true, true);
        (lockedIcon.Node.Position, lockedIcon.Node.Scale) = (new Vector3(CornerLockPosition, 0), new Vector3(FootLockScale));
    }

    public void SetStars(int amount)
    {
        foreach (var (index, star) in stars.Index())
            (star.Icon, star.Color) = index < amount ? (Icons.Diamond, Theme.Crystal) : (Icons.DiamondOutline, Theme.TextMuted.Faded(0.6f));
        levelTime.Node.Active = amount != 0;
    }

    /// <summary>Shows the seconds as minutes and seconds; 0 shows nothing.</summary>
    public void SetTime(float seconds)
    {
        levelTime.Node.Active = seconds != 0;
        levelTime.Text = FormattableString.Invariant($"{(int)seconds / 60:00}:{(int)seconds % 60:00}");
    }

    public void ShowSaveStateIcon(bool show) => saveStateIcon.Node.Active = show;

    private void LayOut(ButtonFace face)
    {
        var content = face.Content;
        levelNumber = face.Inked(kit.Text(content, "", TextStyles.Title.Sized(48), new Vector2(0, 13), new Vector2(TileSize.X - 24, 0)));
        levelTime = face.Inked(kit.Text(content, "", TextStyles.Caption.Sized(15).Right(), new Vector2(68, 45)));
        lockedIcon = face.Inked(kit.Icon(content, Icons.Lock, Vector2.Zero, 40));
        saveStateIcon = face.Inked(kit.Icon(content, Icons.Save, new Vector2(-57, 40), 22));

        // On a recess of their own, these keep their colours on the selected tile.
        rating = kit.Plate(content, FootPosition, FootSize, Theme.Well.Faded(0.85f), FootSize.Y).Node;
        for (var i = 0; i < MostStars; i++)
            stars.Add(kit.Icon(rating, null, new Vector2((i - 1) * StarPitch, -1), 22));

        price = kit.Plate(content, FootPosition, FootSize, Theme.Well.Faded(0.85f), FootSize.Y).Node;
        kit.Icon(price, Icons.Chip, new Vector2(-20, 0), 20, Theme.Gold);
        kit.Text(price, $"{Main.SkipPrice}", TextStyles.Caption.Left(), new Vector2(-3, 0), color: Theme.Gold);
    }
}
