/*
 * Draws a terminal block with a text label on its screen, and reacts when the block raises Used.
 * Use switches the model, plays a sound and starts ChangeText, which adds a character in each
 * frame and then fades the label out. OnEnable puts back the unused state and clears the text.
 */
using Marrowind.Art;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Views;

/// <summary>A terminal. Used, it types out a screen of red gibberish and goes dark.</summary>
public sealed class ComputerView(Computer terminal, Scenery scenery) : BlockView(scenery)
{
    private const string Chars = "ABC DEFG HIJKL MNOPQ RSTUV WXYZ012 3456 789";
    private const int Columns = 10;
    private const int Rows = 4;
    private const float FadeSeconds = 1;

    private static readonly Vector3 ScreenCentre = new(0, 0.1f, -0.29f);

    private readonly Label screen = new("", new TextStyle(FontFace.Heading, 0.125f) { LineHeight = 0.95f }) { Size = new(0.62f, 0.48f) };
    private bool isUsed;

    public override void Draw(DrawList list, float opacity) =>
        Show(list, isUsed ? BlockModels.UsedTerminal : BlockModels.Terminal, Matrix4x4.Identity);

    protected override void OnCreate()
    {
        Node.AddChild("Screen", Scenery.CellCentre + ScreenCentre).Add(screen);
        terminal.Used += Use;
    }

    protected override void OnEnable() => (isUsed, screen.Text) = (false, "");

    private void Use()
    {
        (isUsed, screen.Color) = (true, Palette.Red);
        Scenery.Play(Sounds.Terminal, Scenery.VariedPitch);
        Scheduler.Run(WhileActive, ChangeText());
    }

    private IEnumerable<Wait> ChangeText()
    {
        // Each row takes ten characters and a line break, so 4 * 11 = 44 slots; the last break is
        // stored after the final SetText but still needs its slot.
        var buffer = new char[Rows * (Columns + 1)];
        var length = 0;
        for (var typed = 1; typed <= Rows * Columns; typed++)
        {
            // The frame number picks the character, and the spaces in Chars leave gaps in the
            // rows.
            buffer[length++] = Chars[(int)(Chars.Length * Scatter.Unit(Clock.FrameCount))];
            screen.SetText(buffer.AsSpan(0, length));
            if (typed % Columns == 0)
                buffer[length++] = '\n';
            yield return Wait.Frame;
        }

        NewTween(WhileActive).Fade(screen, 0, FadeSeconds);
    }
}
