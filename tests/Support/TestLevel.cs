using System.Globalization;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Grid;
using Marrowind.Game.Loading;
using Marrowind.Game.Play;
using Marrowind.Levelkit.Playing;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Support;

/// <summary>A level in play in a whole game, written as a picture in the legend of docs/levels.md and steered by the keyboard.</summary>
public sealed class TestLevel
{
    /// <summary>A tick at 60 frames a second.</summary>
    public const int TickFrames = 11;

    public const int PushFrames = 10;

    /// <summary>Stores the level and loads it, as <see cref="Request"/>.</summary>
    public TestLevel(TestGame game, string source)
    {
        (Game, Room) = (game, Store(game, source));
        Load(Request);
    }

    public static LoadRequest Request { get; } = new("Picture", "Pictures", Categories.Editor, EDataPath.PersistentData);

    public TestGame Game { get; }

    public Room Room { get; }

    public LevelLoader Loader => Game.Game.Loader;

    public Core Core => Game.Game.Field.Core!;

    public BlockManager Grid => Game.Game.Field.Grid;

    public string Picture => Snapshot.ToPicture(Grid, Room);

    public bool IsLost => Core is { IsOver: true, IsWon: false };

    /// <summary>Adds a level to the collection of <see cref="Request"/>.</summary>
    public static Room Store(TestGame game, string source, string? name = null)
    {
        var parsed = LevelSource.Parse(source);
        Assert.True(game.Game.Data.Files.SaveLevel(parsed.Level, name ?? Request.Level, Request.Category, Request.Collection, true));
        return parsed.Room;
    }

    public TestLevel Load(LoadRequest request, bool resume = false)
    {
        Loader.Load(request, resume);
        return WaitForLoad();
    }

    public TestLevel WaitForLoad()
    {
        Game.WaitUntil(() => !Loader.IsBusy && Game.Game.Interface.Fader.IsClear);
        return this;
    }

    /// <summary>Taps a direction and lets the tick pass.</summary>
    public TestLevel Step(Key direction) => Hold(1, direction).Frames(TickFrames - 1);

    /// <summary>Acts on the neighbour without moving.</summary>
    public TestLevel Reach(Key direction) => Hold(1, Key.Space, direction).Frames(TickFrames - 1);

    /// <summary>Leans for just long enough, and lets the step pass.</summary>
    public TestLevel Push(Key direction) => Hold(PushFrames, direction).Frames(TickFrames - 1);

    public TestLevel DropBomb() => Hold(62, Key.Space).Frames();

    public TestLevel Wait(int ticks) => Frames(ticks * TickFrames);

    public TestLevel Frames(int count = 1)
    {
        Game.Frames(count);
        return this;
    }

    /// <summary>Holds keys for exactly that many frames. Holding one again straight after is the same as never letting go.</summary>
    public TestLevel Hold(int frames, params Key[] keys)
    {
        Array.ForEach(keys, key => Game.Engine.Input.Keyboard.ReportKey(key, down: true));
        Frames(frames);
        Array.ForEach(keys, key => Game.Engine.Input.Keyboard.ReportKey(key, down: false));
        return this;
    }

    /// <summary>The same steps in words, for tables of cases: "left, reach up, push right, drop, wait 3".</summary>
    public TestLevel Do(string steps)
    {
        foreach (var step in steps.Split(", "))
        {
            _ = step.Split(' ') switch
            {
                ["wait", var ticks] => Wait(int.Parse(ticks, CultureInfo.InvariantCulture)),
                ["drop"] => DropBomb(),
                ["reach", var direction] => Reach(KeyOf(direction)),
                ["push", var direction] => Push(KeyOf(direction)),
                _ => Step(KeyOf(step)),
            };
        }

        return this;

        static Key KeyOf(string direction) => Enum.Parse<Key>(direction, ignoreCase: true);
    }

    /// <summary>A moving block shows in the cell that it is heading for.</summary>
    public TestLevel ShouldShow(string picture)
    {
        Assert.True(picture == Picture, $"Expected\n{picture}\nbut the level shows\n{Picture}");
        ShouldAgreeWithItsBlocks(Game);
        return this;
    }

    /// <summary>Every cell holds a live block that knows it, and every live block holds its cell.</summary>
    public static void ShouldAgreeWithItsBlocks(TestGame game)
    {
        var field = game.Game.Field;
        var cells = field.Grid.GetAllBlocks();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = new Vector2(i % LevelGrid.Width, i / LevelGrid.Width);
            if (cells[i] is { } held && (!held.IsActive || held.IsTaken || held.Pos != cell))
                Assert.Fail($"{cell} holds a {held.Type} that is gone, or is at {held.Pos}.");
        }

        var hero = field.Core!.Player;
        foreach (var block in field.Pool.ActiveBlocks.Append(hero))
        {
            var waitsUnderHero = block.Type == BlockType.Floppy && block.Pos == hero.Pos && !hero.CanDropBomb;
            if (!block.IsOnGrid && !block.IsTaken && !waitsUnderHero)
                Assert.Fail($"The {block.Type} at {block.Pos} is missing from the grid.");
        }
    }
}
