using System.Diagnostics;
using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.Data.Levels;
using Marrowind.Editor.Views;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;

namespace Marrowind.Bench;

/// <summary>The editor, headless: what the frame costs in which the whole field is filled.</summary>
internal static class EditorBench
{
    private const string Name = "Bench";

    // A player comes by way of the main menu, whose replay has had blocks spawned before.
    private const float MenuSeconds = 3;

    // From the start, which is selected at first, to base; every block up to the eraser follows that.
    private const int StepsToBase = 2;

    public static void Run()
    {
        var dataRoot = Directory.CreateTempSubdirectory("bench-");
        using (var host = new HeadlessHost(dataRoot.FullName))
            MeasureFills(host, new MarrowindGame(host, new AppSettings(dataRoot.FullName), new LineLog(TextWriter.Null.WriteLine)));
        dataRoot.Delete(recursive: true);
    }

    private static void MeasureFills(HeadlessHost host, MarrowindGame game)
    {
        game.Preferences.SetInt(InfoPanel.SeenKey, 1);
        game.Data.Files.SaveLevel(new Level(), Name, Categories.Editor, Name, createCollection: true);
        game.Start();
        host.StepSeconds(MenuSeconds);
        game.Editor.LoadEditor(Name, Name);
        host.StepSeconds(2);
        for (var step = 0; step < StepsToBase; step++)
            Press(host, Key.E);

        // The first fill with each block is the dearest: the pool has to make every one of them.
        var fills = new List<(double Milliseconds, BlockType Type)>();
        for (var index = StepsToBase; index < game.Blocks.GetBlockCount() - 1; index++)
        {
            var type = game.Blocks.GetTypeFromIndex(index);
            fills.Add((Press(host, Key.F), type));
            if (game.Field.Grid.GetAllBlocks().Any(block => block?.Type != type))
                throw new InvalidOperationException($"The field was not filled with {type}.");
            Press(host, Key.E);
        }

        var worst = fills.Max();
        Console.WriteLine(
            $"the frame of a fill of all {LevelGrid.CellCount} cells with new blocks: {fills.Average(fill => fill.Milliseconds):F1} ms, " +
            $"at worst {worst.Milliseconds:F1} ms with {worst.Type} (limit 16.7)");
    }

    /// <summary>Answers the milliseconds of the longer of the two frames that a tap takes.</summary>
    private static double Press(HeadlessHost host, Key key)
    {
        return Math.Max(Step(down: true), Step(down: false));

        double Step(bool down)
        {
            host.Engine.Input.Keyboard.ReportKey(key, down);
            var start = Stopwatch.GetTimestamp();
            host.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
