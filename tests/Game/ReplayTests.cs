/*
 * Wins levels, takes the replay that the game stored and checks that playing it back wins again
 * and leaves the player's own data alone. RecordedReplay reads the stored file, and StartReplay
 * shows it over a backdrop scene and returns its core. A recording has to be fetched while it is
 * the only one stored. Playback runs on by itself, so the tests run frames until the core is won
 * or the scene is gone.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Marrowind.Game.Loading;
using Marrowind.Game.Play;
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// The scene beneath a replay. When it is the only one loaded, the replay has unloaded itself.
    /// </summary>
    private const string Backdrop = "Backdrop";

    // A step too many or too few, and the hero misses the turn down to the exit.
    private const string Picture = """
        shardlets: 1
        @:O.....
        ####*#.#
        ####E###
        """;

    // The built-in levels are read from the data root, so that a stored level is built in too.
    private readonly TestGame game = new(settings => settings with { ResourcesFolder = settings.DataRoot });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(60, 60, false)]
    [InlineData(60, 60, true)]
    [InlineData(60, 30, false)]
    [InlineData(30, 60, false)]
    [InlineData(30, 30, true)]
    public void A_recorded_win_with_pushes_wins_again(int recordedFps, int playedFps, bool letsGoBetweenPushes)
    {
        // The rate is set before the level is played and again before playback, so a recording
        // must not depend on how many frames a second either of them has.
        game.Host.FramesPerSecond = recordedFps;
        // The first step digs the base and brings the hero next to the boulder. The six frames are
        // a push given up before the boulder moves, which must not turn into a step in playback.
        var level = new TestLevel(game, Picture).Step(Right).Hold(6, Right).Frames(10);
        // Three pushes take the hero from 1 to 4, above the shardlet and the exit, and the boulder
        // from 2 to 5.
        for (var push = 0; push < 3; push++)
        {
            var from = level.Core.Player.Pos;
            // Holds frame by frame until the hero moves, so the loop fits either frame rate and
            // stops at the very frame of the shift.
            while (level.Core.Player.Pos == from)
                level.Hold(1, Right);

            level.Frames(letsGoBetweenPushes ? 1 : 0);
        }

        level.Wait(ticks: 1).Do("down, down");
        var picture = level.Picture;
        Assert.True(level.Core.IsWon);

        game.Host.FramesPerSecond = playedFps;
        var replayed = StartReplay(RecordedReplay());
        game.WaitUntil(() => replayed.IsWon);
        // The replay runs in the same game, so the level now shows the field as playback left it.
        level.ShouldShow(picture);
    }

    [Fact]
    public void A_push_that_gives_way_a_press_early_in_playback_adds_no_step()
    {
        // Letting go during the first push leaves no trace in the recording, and after the second the boulder is out of the way.
        var level = new TestLevel(game, "@O...\n##E.#").Push(Right).Push(Right).Step(Down);
        Assert.True(level.Core.IsWon);

        var replayed = StartReplay(RecordedReplay());
        game.WaitUntil(() => replayed.IsWon);
    }

    [Fact]
    public void A_replay_touches_nothing_of_the_player_s_and_unloads_itself()
    {
        var level = new TestLevel(game, "@*:.E").Do("right, right, right, right");
        var replay = RecordedReplay();
        // Leaves a mid-level save of the very level that is replayed. A win by the player deletes
        // such a save, so a replay that behaved like one would change the files.
        level.Load(TestLevel.Request).Step(Right).Game.Press(Q);
        TestLevel.Store(game, "@.", "Other");
        level.Load(TestLevel.Request with { Level = "Other" });
        // Taken after the player's last action and before the replay, so a difference can come
        // only from playback.
        var files = StoredFiles();

        var core = StartReplay(replay);
        // Lost focus, a lost controller, E and Q would pause, slow down or save a level in play.
        // Here none of them may change the time scale, the moves or the files.
        game.WaitUntil(() => core.HasStarted).Engine.Lifecycle.ReportFocus(false);
        game.Engine.Input.Controllers.ReportRemoved();
        game.Press(E, Q, Escape).Hold(Left, frames: 60);

        Assert.Equal((true, 4, 1, null), (core.IsWon, core.MovesMade, game.Engine.Clock.TimeScale, game.Screen.Message));
        Assert.Equal("Other", level.Loader.LastPlayed?.Level);
        Assert.Equal(files, StoredFiles());
        game.WaitUntil(() => game.Engine.Scenes.Loaded is [{ Name: Backdrop }], seconds: 2);
        Assert.Empty(game.Game.Field.Pool.ActiveBlocks);
    }

    [Fact]
    public void A_replay_whose_level_cannot_be_read_goes_without_a_word_to_the_player()
    {
        var request = TestLevel.Request;
        TestLevel.Store(game, "@.");
        var folder = game.Game.Data.Files.GetCollectionFolderPath(request.Category, request.Collection);
        File.WriteAllText(folder + request.Level + ".bytes", "?");

        // Built by hand, since a level that can't be read can't be won and recorded.
        StartReplay(new Replay([new(Direction.Right)], [60], request.Level, request.Collection, request.Category, request.DataPath));

        Assert.Null(game.Screen.Message);
        game.WaitUntil(() => game.Engine.Scenes.Loaded is [{ Name: Backdrop }], seconds: 5);
    }

    /// <summary>
    /// Single throws unless exactly one replay is stored in the category, so this also checks that
    /// the win was recorded, and once.
    /// </summary>
    private Replay RecordedReplay()
    {
        var files = game.Game.Data.Files;
        var path = files.GetReplayPaths(EDataPath.PersistentData, TestLevel.Request.Category)!.Single();
        return files.LoadReplay(EDataPath.PersistentData, path)!;
    }

    /// <summary>
    /// The backdrop is loaded first, and one frame later the replay goes on top. The core is
    /// returned when the loader is idle; the test with the unreadable level ignores it.
    /// </summary>
    private Core StartReplay(Replay replay)
    {
        game.Engine.Scenes.Register(Backdrop, _ => { });
        game.Engine.Scenes.Load(Backdrop);
        game.Frames().Game.Replays.DisplayReplay(replay);
        game.WaitUntil(() => !game.Game.Loader.IsBusy);
        Assert.NotNull(game.Engine.Scenes.Find(SceneNames.CoreReplay));
        return game.Game.Field.Core!;
    }

    /// <summary>The results, the mid-level saves and the replays.</summary>
    private List<string> StoredFiles() =>
    [
        .. Directory.EnumerateFiles(game.Settings.DataRoot, "*.bytes", SearchOption.AllDirectories)
            .Where(path => path.Contains("scores") || path.Contains("Level States") || path.Contains("Replays"))
            .Order()
            .Select(path => path + File.ReadAllText(path)),
    ];
}
