/*
 * Lays out the HUD's help card: a heading with icons for keyboard, controller and touch, then a
 * line per entry in Rows that shows how to do the same thing on all three. Build returns the
 * card's root switched off, and whoever holds that node shows and hides the card through its
 * Active flag.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Looks;

namespace Marrowind.Frontend.Hud;

/// <summary>A card of the bindings. It takes no input, so the player can try each while reading it.</summary>
internal static class ControlsHelp
{
    private const float RowPitch = 46;
    private const float KeyboardX = 10;
    private const float ControllerX = 100;
    private const float TouchX = 170;

    /// <summary>Below the card, as a dialog has its keys.</summary>
    private const float HintDistance = 34;

    private static readonly Vector2 Size = new(1000, 400);

    /// <summary>
    /// The action picks which key caps are drawn and binds nothing. Two rows share Confirm, since
    /// holding it does one thing while steering and another while standing still.
    /// </summary>
    private static readonly (string What, InputAction Action, string ByTouch)[] Rows =
    [
        ("Walk, dig and push", InputAction.MoveUp, "Either pad"),
        ("Hold and steer: act without moving", InputAction.Confirm, "Rest on a pad, steer the other"),
        ("Hold still: drop a red floppy", InputAction.Confirm, "Rest on both pads"),
        ("Save", InputAction.SwitchTabLeft, "Its button"),
        ("Bullet time", InputAction.SwitchTabRight, "Its button"),
        ("Give up", InputAction.Return, "Its button"),
    ];

    /// <summary>Makes the card, switched off.</summary>
    public static Node Build(Kit kit, Node parent)
    {
        var root = parent.AddChild("Controls Help", active: false);
        kit.Card(root, Vector2.Zero, Size);
        kit.Hints(root, new Vector2(0, -Size.Y / 2 - HintDistance), HorizontalAlignment.Centre, Hint.Return("Close"));

        var (left, y) = (Theme.Margin - Size.X / 2, Size.Y / 2 - 50);
        kit.Text(root, "CONTROLS", TextStyles.Heading.Left(), new Vector2(left, y));
        kit.Icon(root, Icons.Keyboard, new Vector2(KeyboardX, y), 30, Theme.Accent);
        kit.Icon(root, Icons.Controller, new Vector2(ControllerX, y), 30, Theme.Accent);
        kit.Icon(root, Icons.Touch, new Vector2(TouchX + 15, y), 30, Theme.Accent);

        y -= 16;
        // The touch column runs from TouchX to 20 short of the card's edge: 500 - 170 - 20 = 310
        // wide. Its text is placed by the middle of that box, so the rows add half the width: 170
        // + 155 = 325.
        var touchBox = new Vector2(Size.X / 2 - TouchX - 20, 0);
        foreach (var (what, action, byTouch) in Rows)
        {
            // Steps down before drawing: the first row stands at 134 - 46 = 88 and the sixth at
            // -142, clear of the card's bottom edge at -200.
            y -= RowPitch;
            kit.Text(root, what, TextStyles.Strong.Left(), new Vector2(left, y));
            kit.KeyCap(root, new Vector2(KeyboardX, y)).Show(action, onController: false);
            kit.KeyCap(root, new Vector2(ControllerX, y)).Show(action, onController: true);
            kit.Text(root, byTouch, TextStyles.Caption.Left(), new Vector2(TouchX + touchBox.X / 2, y), touchBox, Theme.TextMuted);
        }

        return root;
    }
}
