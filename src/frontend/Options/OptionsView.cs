/*
 * Places every control of the options by column and row number, through the Column record, which
 * turns them into positions and sizes. Each group of rows gets a card, whose edges AddCard derives
 * from its first and last row. The view holds no behaviour: OptionSelection fills in and listens
 * to the volumes, quality, frame rate and most switches.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;

namespace Marrowind.Frontend.Options;

/// <summary>The layout of the options: three columns of cards, whose rows all lie on one grid so that the keys move straight.</summary>
public sealed class OptionsView
{
    /// <summary>
    /// Rows count downwards from here: row 0 lies at 164 and row 5 at 164 - 5 * 76 = -216.
    /// </summary>
    private const float TopRowY = 164;
    private const float RowPitch = 76;
    private const float HeadingHeight = 54;
    private const float CardPadding = 24;
    private const float FootHeight = 26;

    /// <summary>
    /// Centre and width of the controls; a card reaches 24 further on either side. The left card
    /// thus ends at -92 and the middle one starts at -76, and the same 16 units part the middle and
    /// right cards. Changing one column means moving the others.
    /// </summary>
    private static readonly Column Left = new(-346, 460);
    private static readonly Column Middle = new(92, 288);
    private static readonly Column Right = new(440, 280);

    private readonly Kit kit;

    public OptionsView(Kit kit, Scene scene)
    {
        this.kit = kit;
        Root = kit.Screen(scene, "Options");
        Back = kit.Header(Root, "OPTIONS").Back;

        AddCard(Left, firstRow: 0, lastRow: 1, "VOLUME", Icons.Speaker);
        Sfx = kit.Slider(Root, "SOUNDS", null, Left.At(0), Left.Width).SelectedFirst();
        Music = kit.Slider(Root, "MUSIC", null, Left.At(1), Left.Width);

        // Row 2 stays empty to make room for the foot of the card above and the heading of this
        // one. In adjacent rows the two cards would overlap.
        AddCard(Left, firstRow: 3, lastRow: 5, "GRAPHICS", Icons.Display);
        Quality = kit.Slider(Root, "QUALITY", null, Left.At(3), Left.Width);
        Resolution = kit.DropDown(Root, "RESOLUTION", null, Left.At(4), Left.Width);
        FullScreen = AddToggle(Left, 5, "FULL SCREEN");

        AddCard(Middle, firstRow: 0, lastRow: 2, "DISPLAY", Icons.FullScreen);
        VSync = AddToggle(Middle, 0, "VSYNC");
        // Only a first text; OptionSelection adds the current rate when the panel is enabled.
        FrameRate = AddButton(Middle, 1, "FRAMERATE", Icons.Variant);
        AutoSleep = AddToggle(Middle, 2, "AUTO SLEEP");

        AddCard(Middle, firstRow: 4, lastRow: 5, "ONLINE", Icons.Cloud);
        CloudButton = AddButton(Middle, 4, "LOG IN", Icons.Person);
        SyncButton = AddButton(Middle, 5, "SYNC PROGRESS", Icons.Sync);

        AddCard(Right, firstRow: 0, lastRow: 5, "EFFECTS", Icons.Sparkle);
        ScreenShake = AddToggle(Right, 0, "SCREEN SHAKE");
        Vignette = AddToggle(Right, 1, "VIGNETTE");
        MotionBlur = AddToggle(Right, 2, "MOTION BLUR");
        ColorGrading = AddToggle(Right, 3, "COLOR GRADING");
        LensDistortion = AddToggle(Right, 4, "LENS DISTORTION");
        var note = TextStyles.Body.Sized(17).Left();
        // Takes up row 5 as a control would, which is why the card spans six rows for five
        // switches.
        kit.Text(Root, "These change the play field, and leave the menus sharp.", note, Right.At(5), Right.RowSize, Theme.TextMuted);

        kit.Hints(Root, Hint.Move(), Hint.Confirm("Change"), Hint.Return());
    }

    public Node Root { get; }

    public Button Back { get; }

    public Slider Sfx { get; }

    public Slider Music { get; }

    public Slider Quality { get; }

    public DropDown Resolution { get; }

    public Toggle FullScreen { get; }

    public Toggle VSync { get; }

    public Button FrameRate { get; }

    public Toggle AutoSleep { get; }

    public Button CloudButton { get; }

    public Button SyncButton { get; }

    public Toggle ScreenShake { get; }

    public Toggle Vignette { get; }

    public Toggle MotionBlur { get; }

    public Toggle ColorGrading { get; }

    public Toggle LensDistortion { get; }

    private Toggle AddToggle(Column column, int row, string text) => kit.Toggle(Root, text, null, column.At(row), column.Width);

    private Button AddButton(Column column, int row, string text, Icon icon) =>
        kit.Button(Root, text, icon, column.At(row), column.RowSize, ButtonStyle.Row);

    /// <summary>
    /// Both rows are included. Half a control's height is added at either end, since At gives a
    /// row's centre. Rows 0 to 1 make a card 76 + 54 + 26 = 156 units high, plus one control's
    /// height.
    /// </summary>
    private void AddCard(Column column, int firstRow, int lastRow, string heading, Icon icon)
    {
        var top = column.At(firstRow).Y + Theme.ControlHeight / 2 + HeadingHeight;
        var bottom = column.At(lastRow).Y - Theme.ControlHeight / 2 - FootHeight;
        kit.Card(Root, new Vector2(column.X, (top + bottom) / 2), new Vector2(column.Width + 2 * CardPadding, top - bottom));

        // The left edge of the controls, at half the heading's height. The icon covers 2 to 26
        // units from it, so the text at 38 clears it.
        var start = new Vector2(column.X - column.Width / 2, top - HeadingHeight / 2);
        kit.Icon(Root, icon, start + new Vector2(14, 0), 24, Theme.Accent);
        kit.Text(Root, heading, TextStyles.Button.Left(), start + new Vector2(38, 0));
    }

    private readonly record struct Column(float X, float Width)
    {
        public Vector2 RowSize => new(Width, Theme.ControlHeight);

        public Vector2 At(int row) => new(X, TopRowY - row * RowPitch);
    }
}
