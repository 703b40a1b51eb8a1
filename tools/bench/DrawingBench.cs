/*
 * Measures the time, draw calls and allocations of whole frames, first with no level loaded and
 * then with a packed level at each quality preset. Run sets up a host and game on a temporary
 * folder, and Measure saves the level there, loads it and goes through the presets. Print warms
 * up, times and reports one situation, with MillisecondsPerFrame driving the frames. The order
 * matters: the empty frame must be measured before the level is loaded.
 */
using System.Diagnostics;
using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.Art;
using Marrowind.Data.Levels;
using Marrowind.Data.Settings;
using Marrowind.Desktop;
using Marrowind.Game.Blocks;
using Marrowind.Game.Loading;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marrowind.Bench;

/// <summary>Times whole frames in a real window. Without a display, set SDL_VIDEO_DRIVER=offscreen.</summary>
internal static class DrawingBench
{
    private const int WarmUpFrames = 120;
    private const int Runs = 12;
    private const int FramesPerRun = 25;
    /// <summary>
    /// The game is told that 1/60 second passes in each frame, however long it really took, so
    /// every run plays the same span of game time.
    /// </summary>
    private const float FrameTime = 1f / 60;
    private const string Name = "Bench";

    private const ImageEffects AllEffects =
        ImageEffects.Vignette | ImageEffects.MotionBlur | ImageEffects.ColorGrading | ImageEffects.LensDistortion;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("marrowind-bench-");
        try
        {
            // The host is disposed at the end of the try block, before the folder it was given is
            // deleted in the finally block.
            using var host = new DesktopHost(Name, folder.FullName, NullLogger.Instance);
            Measure(host, new MarrowindGame(host, new AppSettings(folder.FullName), NullLogger.Instance));
        }
        catch (DeviceUnavailableException error)
        {
            Console.WriteLine($"Not measured: {error.Message}. SDL_VIDEO_DRIVER=offscreen needs no display.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(DesktopHost host, MarrowindGame game)
    {
        host.Window.SetResolution(new Resolution(1280, 720), fullScreen: false);
        // With vertical sync on, the times would show the refresh rate of the display and not the
        // cost of a frame.
        host.Window.VerticalSync = false;
        Console.WriteLine($"1280 x 720, all image effects on, best of {Runs} runs of {FramesPerRun} frames");
        Console.WriteLine("Budget: 13 ms at the lowest preset, 30 ms at the default one, 60 draw calls");
        Print("empty frame", host);

        // Read before the loop, which overwrites this setting with each preset in turn.
        var defaultPreset = game.Data.Config.GetQualitySetting();
        game.Data.Files.SaveLevel(FullLevel(game.Blocks), Name, Categories.Editor, Name, createCollection: true);
        game.Loader.Load(new LoadRequest(Name, Name, Categories.Editor, EDataPath.PersistentData));
        host.Engine.Graphics.Effects = AllEffects;
        foreach (var (index, preset) in Config.GetPipelineConfigs().Index())
        {
            game.Data.Config.SetQualitySetting(index);
            Print($"full level, {preset.Name}{(index == defaultPreset ? " (default)" : "")}", host);
        }

        // Checked last, so that a hero who died during the measurements is noticed too. A missing
        // Core fails the pattern as well.
        if (game.Field.Core is not { Player.IsDead: false })
            throw new InvalidOperationException("The level was not in play, so the figures mean nothing.");
    }

    private static void Print(string what, DesktopHost host)
    {
        MillisecondsPerFrame(host, WarmUpFrames);
        // The fastest run is taken because other activity on the machine can only add time.
        var best = Enumerable.Range(0, Runs).Min(_ => MillisecondsPerFrame(host, FramesPerRun));
        // Allocation is measured in a pass of its own, after the warm-up, so that one-time work
        // and the timing query stay out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MillisecondsPerFrame(host, FramesPerRun);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what,-28} {best,5:F1} ms  {host.DrawCalls,2} draw calls  {bytes} bytes allocated in {FramesPerRun} frames");
    }

    private static double MillisecondsPerFrame(DesktopHost host, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame(FrameTime);
            // This lies inside the timed loop, so waiting for the drawing to finish counts towards
            // the frame.
            host.FinishDrawing();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    /// <summary>No cell is empty, half of them hold something other than base, and every variant of every block is in view.</summary>
    private static Level FullLevel(BlockResources blocks)
    {
        BlockType[] filling = [BlockType.Base, BlockType.Base, BlockType.Base, BlockType.Krog, BlockType.Shardlet, BlockType.Wall];
        var level = new Level { Name = Name, ShardletCount = 1 };
        for (var cell = 0; cell < LevelGrid.CellCount; cell++)
            level.SetBlock(cell % LevelGrid.Width, cell / LevelGrid.Width, filling[(int)(filling.Length * Scatter.Unit(cell))], 0);

        const int ShelfLength = 16;
        var (heroX, heroY) = (LevelGrid.Width / 2, LevelGrid.Height / 2);
        // A second hero and empty cells are left out. A block with no variants adds nothing.
        var everyKind =
            from index in Enumerable.Range(0, blocks.GetBlockCount())
            let type = blocks.GetTypeFromIndex(index)
            where type is not (BlockType.None or BlockType.Player)
            from variant in Enumerable.Range(0, blocks.GetVariantCount(index))
            select (type, variant);
        foreach (var (i, (type, variant)) in everyKind.Index())
            level.SetBlock(heroX - ShelfLength / 2 + i % ShelfLength, heroY + 2 + i / ShelfLength, type, variant);

        // Set after the filling, which would otherwise overwrite the hero's cell.
        level.SetBlock(heroX, heroY, BlockType.Player, 0);
        return level;
    }
}
