using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;

namespace Marrowind.Levelkit.Playing;

/// <summary>Plays script lines on the keyboard. A key that two lines in a row name stays down between them.</summary>
public sealed class ScriptPlayer(HeadlessHost host)
{
    private static readonly Dictionary<string, Key> KeyOfAction = new()
    {
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["up"] = Key.Up,
        ["down"] = Key.Down,
        ["confirm"] = Key.Space,
    };

    private IReadOnlyList<string> held = [];

    public static bool IsAction(string name) => KeyOfAction.ContainsKey(name);

    public void Play(Script script)
    {
        foreach (var line in script.Lines)
            Play(line);
    }

    public void Play(ScriptLine line)
    {
        // Keys that are down for no frame would still count as tapped in the next one.
        if (line.Frames == 0)
            return;

        foreach (var action in held.Except(line.Actions))
            host.Engine.Input.Keyboard.ReportKey(KeyOfAction[action], down: false);

        foreach (var action in line.Actions.Except(held))
            host.Engine.Input.Keyboard.ReportKey(KeyOfAction[action], down: true);

        held = line.Actions;
        host.Step(line.Frames);
    }
}
