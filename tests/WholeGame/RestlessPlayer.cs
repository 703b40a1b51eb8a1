/*
 * Plays the game with random input drawn from one seeded generator. Play alternates between Act,
 * which picks one kind of input by weight, and a random number of frames, until the requested
 * count has passed. Every choice comes from the same generator, so adding, removing or reordering
 * a draw changes what each seed does from there on.
 */
using Marrowind.Platform.Devices;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;
using Marrowind.UI.Controls;

namespace Marrowind.Tests.WholeGame;

/// <summary>Does whatever a player can, at random and without waiting for anything.</summary>
internal sealed class RestlessPlayer(TestGame game, int seed)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] Directions = [Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly ControllerButton[] Buttons = Enum.GetValues<ControllerButton>();
    /// <summary>
    /// These include text that looks like a path, characters beyond ASCII and a number too large
    /// for an int.
    /// </summary>
    private static readonly string[] Texts = ["Abc", "Level 2", "7", "-3", "../x", " ", "żółć 😀", "#F!a!b", "99999999999999"];
    private static readonly Resolution[] Sizes = [new(960, 540), Resolution.Default, new(1024, 768), new(2560, 1080), new(480, 900)];

    private readonly Random random = new(seed);

    private InputState Input => game.Engine.Input;

    /// <summary>
    /// Each read draws a new point. NextSingle stays below 1, so the point stays inside the current
    /// window size.
    /// </summary>
    private Vector2 AnyPixel => game.Host.Window.Size.ToVector() * new Vector2(random.NextSingle(), random.NextSingle());

    public void Play(int frames)
    {
        // The clock counts the frames, as many acts advance the game themselves. The last act may
        // therefore run past the end.
        for (var end = game.Engine.Clock.FrameCount + frames; game.Engine.Clock.FrameCount < end;)
        {
            Act();

            // Often nothing between two acts, so that they meet in one frame. Drawing too must cope with every state.
            game.Frames(random.Next(3) == 0 ? 0 : random.Next(12));
            game.Engine.Draw();
        }
    }

    private void Act()
    {
        // The limits add up, so each case weighs the difference from the one before: directions 30
        // percent, Enter 12, any key 10, and what is left for Disturb is 4.
        switch (random.Next(100))
        {
            case < 30:
                game.Hold(Any(Directions), frames: random.Next(1, 40));
                break;
            case < 42:
                // One press in eight is held for 70 frames, to reach what reacts to a long hold.
                game.Hold(Key.Enter, frames: random.Next(8) == 0 ? 70 : 1);
                break;
            case < 52:
                var key = Any(Keys);
                // Down and up are reported with no frame between them, so a press shorter than a
                // frame must be coped with too.
                Input.Keyboard.ReportKey(key, down: true);
                Input.Keyboard.ReportKey(key, down: false);
                break;
            case < 54:
                game.PressWith(Key.LeftControl, Any([Key.A, Key.S, Key.C, Key.V]));
                break;
            case < 62:
                game.Press(Any(Buttons));
                break;
            case < 80:
                game.ClickAt(AnyControl());
                break;
            case < 84:
                game.TouchAt(AnyControl(), frames: random.Next(1, 20));
                break;
            case < 89:
                Drag();
                break;
            case < 96:
                // The text also goes to the clipboard, so that a later Ctrl+V has something to
                // paste.
                Input.Keyboard.ReportText(game.Host.Devices.ClipboardText = Any(Texts));
                break;
            default:
                Disturb();
                break;
        }
    }

    private void Drag()
    {
        // The second finger below uses id 6, so it never clashes with the mouse or finger 5, which
        // is still down at that time.
        var id = random.Next(2) == 0 ? Touch.MouseId : 5;
        Input.Pointers.ReportTouch(id, AnyPixel, TouchPhase.Began);
        game.Frames().Engine.Input.Pointers.ReportTouch(id, AnyPixel, TouchPhase.Moved);
        game.Frames(random.Next(10)).TouchAt(AnyPixel, finger: 6);
        Input.Pointers.ReportTouch(id, AnyPixel, Any([TouchPhase.Ended, TouchPhase.Canceled]));
    }

    private void Disturb()
    {
        switch (random.Next(4))
        {
            case 0:
                game.Engine.Lifecycle.ReportFocus(false);
                // With zero frames, the focus is lost and regained within the same frame.
                game.Frames(random.Next(5)).Engine.Lifecycle.ReportFocus(true);
                break;
            case 1:
                Input.Controllers.ReportRemoved();
                break;
            case 2:
                game.Host.Window.SetResolution(Any(Sizes), fullScreen: false);
                break;
            default:
                // The state stays as it is until this case is drawn again, so long stretches are
                // played offline.
                game.Host.Devices.IsOnline = !game.Host.Devices.IsOnline;
                break;
        }
    }

    /// <summary>
    /// Aims at controls that can be used now, since random pixels would mostly miss them. With none
    /// to choose from it falls back to a pixel, as Any would index into an empty array.
    /// </summary>
    private Vector2 AnyControl()
    {
        Control[] controls = [.. game.Engine.Scenes.FindAll<Control>()
            .Where(control => control is { IsActive: true, Interactable: true } and not Blocker)
            .Where(control => game.Game.Interface.Navigation.Admits(control.Node))];
        return controls.Length == 0 ? AnyPixel : game.Screen.PixelOf(Any(controls).Node);
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
