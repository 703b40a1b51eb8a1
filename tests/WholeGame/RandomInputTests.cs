/*
 * Lets a RestlessPlayer loose on the whole game and checks that it can always be led back to the
 * start menu. The seed feeds both the game and the player, so a failing run can be repeated. After
 * each round GoBackToTheStart finds the way out, and time and fader must be back to normal. Scenes
 * unloaded on the way are tracked by weak references, which show at the end whether they were
 * freed.
 */
using Marrowind.Data.Levels;
using Marrowind.Frontend.Menu;
using Marrowind.Game.Loading;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.WholeGame;

public sealed class RandomInputTests
{
    private const int Rounds = 5;
    private const int FramesPerRound = 2500;
    /// <summary>
    /// Each step waits 1.5 seconds of game time first, so this bounds the search for a way out at
    /// about a minute of waiting, plus any time the workers need.
    /// </summary>
    private const int MostStepsBack = 40;

    /// <summary>For a long run: MARROWIND_TEST_SEEDS=100 ./test -class '*RandomInputTests'.</summary>
    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(0, int.TryParse(Environment.GetEnvironmentVariable("MARROWIND_TEST_SEEDS"), out var count) ? count : 3)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whatever_the_player_does_there_is_a_way_back_to_the_start_and_nothing_is_left_behind(int seed)
    {
        using var game = new TestGame(seed: seed);
        WinThreeLevelsAndBuildOne(game);
        List<WeakReference> unloaded = [];
        // The listener belongs to the persistent scene and is added before the launch, so it lasts
        // through the scene changes of the run. Weak references keep the list itself from holding
        // the scenes in memory.
        game.Engine.Scenes.SceneUnloaded.Listen(game.Engine.Scenes.Persistent.Life, scene => unloaded.Add(new WeakReference(scene)));
        var player = new RestlessPlayer(game.Launch(), seed);

        for (var round = 0; round < Rounds; round++)
        {
            player.Play(FramesPerRound);
            GoBackToTheStart(game);
            Assert.Equal(1, game.Engine.Clock.TimeScale);
            game.WaitUntil(() => game.Game.Interface.Fader.IsClear);
        }

        // A timer, a listener or a selection that outlived its scene would keep that scene in memory. The last few may be held a while,
        // and each shared dialog holds on to its latest caller.
        GC.Collect();
        // A collected scene gives a null name, which OfType drops, so only the scenes still alive
        // are left.
        var kept = unloaded.SkipLast(6).Select(scene => (scene.Target as Scene)?.Name).OfType<string>().ToList();
        Assert.True(kept.Count <= 4, $"Of {unloaded.Count} scenes, still in memory: {string.Join(", ", kept)}");
    }

    /// <summary>
    /// Runs before the launch, so that the random player finds campaign scores and a level of its
    /// own from the first frame.
    /// </summary>
    private static void WinThreeLevelsAndBuildOne(TestGame game)
    {
        var data = game.Game.Data;
        foreach (var level in data.Files.GetCollection(EDataPath.Resources, Categories.Main, LoadRequest.Campaign)!.Levels.Take(3))
            data.Scores.StoreScore(1000, 1, level, 10, LoadRequest.Campaign, Categories.Main, EDataPath.Resources);

        TestLevel.Store(game, "E:r*O\n:@::E\n:E:y:");
    }

    private static void GoBackToTheStart(TestGame game)
    {
        // The random player may have left the window at any size, and the way back is sought at
        // the default one.
        game.Host.Window.SetResolution(Resolution.Default, fullScreen: false);
        for (var step = 0; step < MostStepsBack; step++)
        {
            game.Wait(seconds: 1.5f).WaitUntil(() => !game.Engine.Workers.IsBusy);
            var screen = game.Screen;
            // Both conditions must hold: the button can be pressed and the menu scene is loaded.
            if (screen.CanPress("ACHIEVEMENTS") && game.Engine.Scenes.Find(MenuLoader.SceneName) is not null)
                return;

            // Return backs out of all but what asks whether the player really means it.
            if (screen.Message is not null)
                screen.Answer(yes: true);
            else if (screen.CanPress("LEAVE"))
                screen.Click("LEAVE");
            else
                game.Press(Key.Escape);
        }

        Assert.Fail($"There is no way out of: {string.Join(" | ", game.Screen.Texts)}");
    }
}
