/*
 * Builds the editor's help dialog from a table: one line per control, with columns for keyboard,
 * controller, mouse and touch. The constructor draws the headings and passes each entry of Rows to
 * AddRow, which writes the mouse and touch remarks as text and strings key caps along the other
 * two columns. Caps and button names differ in width, so AddKey and AddButtonName each take the
 * column's x by reference and move it on. The finished dialog is shown on request, or once by
 * itself, which a stored preference remembers.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Storage;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Editor.Views;

/// <summary>Every control of the editor, for each device.</summary>
public sealed class InfoPanel
{
    public const string SeenKey = "EditorNotification";

    private const float RowPitch = 38;
    private const float HeadingY = 190;
    /// <summary>
    /// The left edges of the columns. Remarks get a box of 240 from here, which fits the 250
    /// between mouse and touch. Key caps neither wrap nor get clipped, so a row's keys must fit 190
    /// on the keyboard and 170 on the controller.
    /// </summary>
    private const float WhatX = -540;
    private const float KeyboardX = -280;
    private const float ControllerX = -90;
    private const float MouseX = 80;
    private const float TouchX = 330;
    private const float KeyGap = 6;
    private const float ButtonNamePadding = 8;
    private const float ButtonNameHeight = 26;
    private const string ItsButton = "Its button";

    private static readonly Vector2 Size = new(1160, 600);
    private static readonly Vector2 TextBox = new(240, 0);
    /// <summary>
    /// Has to stay below Size: static fields are initialised in the order they are written, and
    /// above it Size would still read as zero.
    /// </summary>
    private static readonly Vector2 FootnoteBox = new(Size.X - 2 * Theme.Margin, 0);

    /// <summary>
    /// Drawn from top to bottom in this order. A row's actions give the caps for both keyboard and
    /// controller; rows without actions rely on Shortcut and Top to fill those columns.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("Move the cursor", "Point. The map scrolls", "Drag anywhere", InputAction.MoveUp),
        new("Place a block", "Click a cell", "Tap anywhere", InputAction.Confirm),
        new("Paint: hold and move", "Drag over the cells", "Drag with two fingers", InputAction.Confirm),
        new("Change the block", "Wheel, or the palette", "The palette", InputAction.SwitchTabLeft, InputAction.SwitchTabRight),
        new("Change its variant", "The tray over the palette", "The tray", InputAction.SwitchVariantDown, InputAction.SwitchVariantUp),
        new("Fill a region", "Its button, then a cell", ItsButton, InputAction.Fill),
        new("Pick the block there", "Its button, then a cell", ItsButton, InputAction.Pick),
        new("Save", ItsButton, ItsButton) { Shortcut = Key.S, Top = new TopButton("SAVE") },
        new("Test the level", ItsButton, ItsButton) { Shortcut = Key.A, Top = new TopButton("TEST") },
        new("Any button at the top", "Click it", "Tap it") { Top = TopButton.Any },
        new("Leave, saving or not", ItsButton, ItsButton, InputAction.Return),
    ];

    private readonly Kit kit;
    private readonly DialogFrame frame;
    private readonly IPreferences preferences;

    public InfoPanel(Kit kit, Scene scene, IPreferences preferences)
    {
        (this.kit, this.preferences) = (kit, preferences);
        frame = kit.Dialog(scene, "Editor Information", Size, InterfaceOrder.Panel);
        frame.AddTitle("LEVEL EDITOR", Icons.Pencil);
        frame.Hints.Show(Hint.Return("Close"));
        frame.AddCloseButton().SelectedFirst().OnReturn().OnClick(frame.Hide);
        kit.Text(
            frame.Content, "A level needs a start and an exit. The eraser is last in the palette.",
            TextStyles.Caption.Right(), frame.CornerPosition - new Vector2(Theme.ControlHeight, 0), color: Theme.Gold);

        AddHeading(KeyboardX, Icons.Keyboard, "KEYBOARD");
        AddHeading(ControllerX, Icons.Controller, "CONTROLLER");
        AddHeading(MouseX, Icons.Mouse, "MOUSE");
        AddHeading(TouchX, Icons.Touch, "TOUCH");
        // Row 0 lies at 190 - 38 = 152 and the last of the eleven at -228. Rows with an even index
        // are shaded, so the first and the last both are.
        foreach (var (index, row) in Rows.Index())
            AddRow(row, HeadingY - (index + 1) * RowPitch, isShaded: index % 2 == 0);
        // Sits 1.25 rows below the last one, at 190 - 12.25 * 38 = -275.5. The dialog ends at
        // -300, so a twelfth row would push this line out at -313.5 unless the pitch or the size
        // changes as well.
        kit.Text(
            frame.Content, "Up from the level's top row goes to the buttons at the top; down comes back.", TextStyles.Caption.Left(),
            new Vector2(WhatX + FootnoteBox.X / 2, HeadingY - (Rows.Length + 1.25f) * RowPitch), FootnoteBox, Theme.Gold);
    }

    public void DisplayInfoMenu() => frame.Show();

    /// <summary>Shows it to a player who has never had a level open.</summary>
    public void DisplayOnce()
    {
        if (preferences.GetInt(SeenKey) != 0)
            return;

        // Only this path sets the mark. Opening the panel through DisplayInfoMenu leaves it alone,
        // so the panel can still come up by itself once after that.
        preferences.SetInt(SeenKey, 1);
        DisplayInfoMenu();
    }

    private void AddHeading(float x, Icon icon, string text)
    {
        kit.Icon(frame.Content, icon, new Vector2(x + 12, HeadingY), 24, Theme.Accent);
        kit.Text(frame.Content, text, TextStyles.Button.Sized(19).Left(), new Vector2(x + 32, HeadingY), color: Theme.Accent);
    }

    private void AddRow(Row row, float y, bool isShaded)
    {
        if (isShaded)
            kit.Plate(frame.Content, new Vector2(0, y), new Vector2(Size.X - Theme.Margin, RowPitch), Theme.RowBottom);

        kit.Text(frame.Content, row.What, TextStyles.Strong.Left(), new Vector2(WhatX + TextBox.X / 2, y), TextBox);
        AddRemark(MouseX, y, row.ByMouse);
        AddRemark(TouchX, y, row.ByTouch);

        // Running positions, one per column. Each key added moves its own column on, so the order
        // of the calls below is the order of the caps on screen.
        var (keyboardX, controllerX) = (KeyboardX, ControllerX);
        foreach (var action in row.Actions)
        {
            AddKey(ref keyboardX, y, key => key.Show(action, onController: false));
            AddKey(ref controllerX, y, key => key.Show(action, onController: true));
        }

        // Fills the keyboard column alone. The cap's text is the key's name in the enum, which
        // reads well for letters such as Key.S.
        if (row.Shortcut is { } letter)
        {
            AddKey(ref keyboardX, y, key => key.Show("Left Ctrl"));
            AddKey(ref keyboardX, y, key => key.Show(letter.ToString()));
        }

        if (row.Top is not { } button)
            return;

        // The way up to the buttons and along them, to the one of that name or to any, and the press. The keyboard has shortcuts
        // for the named ones.
        AddKey(ref controllerX, y, key => key.Show("", Icons.Up, isRound: true));
        // For SAVE the controller column reads Up, a small SAVE plate, Confirm. For TopButton.Any
        // both columns read Up, Left, Right, Confirm.
        if (button.Name is { } name)
        {
            AddButtonName(ref controllerX, y, name);
        }
        else
        {
            AddKey(ref keyboardX, y, key => key.Show("", Icons.Up));
            foreach (var action in new[] { InputAction.MoveLeft, InputAction.MoveRight })
            {
                AddKey(ref keyboardX, y, key => key.Show(action, onController: false));
                AddKey(ref controllerX, y, key => key.Show(action, onController: true));
            }

            AddKey(ref keyboardX, y, key => key.Show(InputAction.Confirm, onController: false));
        }

        // Shared by both branches and kept last, since the press comes after the way there.
        AddKey(ref controllerX, y, key => key.Show(InputAction.Confirm, onController: true));
    }

    // Drawn as the button itself is, smaller.
    private void AddButtonName(ref float x, float y, string text)
    {
        // Created without a size because the label needs the plate as its parent, and the plate
        // needs the label's width. A label 40 wide makes a plate of 56, centred at x + 28, and
        // moves x on by 62.
        var plate = kit.Plate(frame.Content, Vector2.Zero, Vector2.Zero, Theme.ControlTop);
        var label = kit.Text(plate.Node, text, TextStyles.Button.Sized(15), Vector2.Zero);
        (plate.Size, plate.CornerRadius) = (new Vector2(label.ContentSize.X + 2 * ButtonNamePadding, ButtonNameHeight), Theme.ControlRadius);
        plate.Node.Position = new Vector3(x + plate.Size.X / 2, y, 0);
        x += plate.Size.X + KeyGap;
    }

    private void AddRemark(float x, float y, string text) =>
        kit.Text(frame.Content, text, TextStyles.Caption.Left(), new Vector2(x + TextBox.X / 2, y), TextBox, Theme.TextMuted);

    /// <summary>
    /// Takes x as the cap's left edge. The cap must be shown before it is placed, as its width
    /// depends on what it shows: one 30 wide at -280 is centred at -265, and the next starts at
    /// -244.
    /// </summary>
    private void AddKey(ref float x, float y, Action<KeyCap> show)
    {
        var key = kit.KeyCap(frame.Content, Vector2.Zero);
        show(key);
        key.Node.Position = new Vector3(x + key.Width / 2, y, 0);
        x += key.Width + KeyGap;
    }

    /// <summary>
    /// Shortcut and Top are null unless a row sets them. A null Top means that no button at the top
    /// is involved, which differs from TopButton.Any, whose Name is null.
    /// </summary>
    private sealed record Row(string What, string ByMouse, string ByTouch, params InputAction[] Actions)
    {
        /// <summary>The letter that does it together with the left Control key.</summary>
        public Key? Shortcut { get; init; }

        /// <summary>Done by a button at the top, which the keys reach too.</summary>
        public TopButton? Top { get; init; }
    }

    /// <summary>A button at the top: the one of a name, or, without one, any of them.</summary>
    private sealed record TopButton(string? Name)
    {
        public static TopButton Any { get; } = new(Name: null);
    }
}
