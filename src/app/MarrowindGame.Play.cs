/*
 * Makes what all level scenes share, namely the scenery, blocks, field, loader, results and
 * replays, and registers the scenes that load, play and replay a level. WirePlay runs once and
 * puts the field in the persistent scene, so it survives each change of scene. BuildLevel then
 * makes the hero, core and camera anew for a scene around that one field. BuildPlayScene adds
 * input, recording and the display to it, and the replay scene adds a playback that drives the
 * player instead.
 */
using Marrowind.Frontend.Hud;
using Marrowind.Frontend.Results;
using Marrowind.Frontend.TouchControls;
using Marrowind.Game.Blocks;
using Marrowind.Game.Controls;
using Marrowind.Game.Effects;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Game.Loading;
using Marrowind.Game.Play;
using Marrowind.Game.Replays;
using Marrowind.Game.Views;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Screen;

namespace Marrowind.App;

// The field, the loader, and the three scenes in which a level is shown.
public sealed partial class MarrowindGame
{
    public Scenery Scenery { get; private set; } = null!;

    public BlockResources Blocks { get; private set; } = null!;

    public Playfield Field { get; private set; } = null!;

    public LevelLoader Loader { get; private set; } = null!;

    public LevelResults Results { get; private set; } = null!;

    public ReplayLoader Replays { get; private set; } = null!;

    private void WirePlay()
    {
        var engine = host.Engine;
        Scenery = new Scenery(Skin, Interface.Sound, new EffectManager(engine.Scenes.Persistent, Skin));
        // The lambda reads Field and Blocks when a block needs its view, not now, when both are
        // still null. So no block may be made until the field below has been assigned.
        Blocks = new BlockResources((block, type) => block.Node.Add(BlockViews.For(block, type, Field.Grid, Blocks, Scenery)));
        Field = new Playfield(engine.Scenes.Persistent, engine.Clock, engine.Scheduler, Blocks, host.Random);
        FieldView.Build(engine.Scenes.Persistent, Field, Scenery);
        Loader = new LevelLoader(Field, Data.Files, engine.Scenes, engine.Scheduler, Interface.Fader, Interface.Sound);
        Results = new LevelResults(Data.Scores, Data.Statistics, log);
        Replays = new ReplayLoader(Loader, Data.Files, log);

        engine.Scenes.Register(SceneNames.LevelLoader, scene =>
            scene.Add("Level Builder").Add(new LevelBuilder(Loader, Field, Data.Files, engine.Scenes, Interface.Confirmation, log)));
        engine.Scenes.Register(SceneNames.Core, BuildPlayScene);
        engine.Scenes.Register(SceneNames.CoreReplay, scene =>
        {
            // No recorder means a replay: BuildLevel marks the player as played back and leaves
            // the core without one.
            var (core, view, _) = BuildLevel(scene, recorder: null);
            core.Node.Add(new ReplayPlayback(Replays, core.Player, view, engine.Scenes));
        });
    }

    private void BuildPlayScene(Scene scene)
    {
        var (input, ui) = (host.Engine.Input, Interface);
        // The recorder is made before the level, because the core takes it at construction.
        var (core, _, camera) = BuildLevel(scene, scene.Add("Recorder").Add(new ReplayRecorder(Data.Files)));
        core.Node.Add(new ControllerButtonInput(input.Actions, core.Player, ui.Navigation));
        core.Node.Add(new ControllerLossPause(input.Controllers, ui.Confirmation));
        var attempt = core.Node.Add(new Attempt(core, Loader, Results, Data.Main, ui.Sound, host.Engine.Lifecycle));

        var root = scene.AddInterface("HUD");
        var score = root.Add(new ScoreIndicator(ui.Kit, ui.Sound, ui.Confirmation));
        var pads = root.AddChild("Input").Add(new OnScreenControls(ui.Kit, ui.Screen, input.Pointers, Preferences, core.Player));
        var exits = new LevelExits(Loader, ui.Confirmation, Preferences, host.Browser, settings.StorePage);
        var board = new BoardOnScreen(camera.Camera, ui.Screen);
        // A function, not a number, so that each call uses the screen's height at that moment. A
        // bar 90 deep on a screen 900 high covers a share of 0.1.
        camera.CoveredAtTop = () => GameHud.BarDepth / ui.Screen.GetRealScreenSize().Y;
        // The display needs the attempt and the attempt needs the display, so the attempt is made
        // first and shown on the display afterwards.
        attempt.ShowOn(root.Add(new GameHud(ui.Kit, ui.Sound, Data.Main, core, attempt, exits, score, pads.Node, board)));
    }

    /// <summary>What a level in play and a replay have in common. Without a recorder it is a replay.</summary>
    private (Core Core, IPlayerView View, GameCamera Camera) BuildLevel(Scene scene, ReplayRecorder? recorder)
    {
        var hero = scene.Add("Hero", Playfield.Layer);
        // The camera's node comes before its camera: the player's view needs the node, and the
        // camera follows the hero's node.
        var cameraNode = scene.Add("Camera");
        var view = hero.Add(new PlayerView(Scenery, cameraNode));
        var player = hero.Add(new Player(Field, view) { IsPlayedBack = recorder is null });
        var core = scene.Add("Core").Add(new Core(Field, player, host.WallClock) { Recorder = recorder });

        var camera = cameraNode.Add(new GameCamera(hero, CameraConfiguration.Play, Skin, Data.Config));
        // On each warp the camera is framed on the room the grid is in by then, and the
        // surroundings are surveyed again.
        core.Warped.Listen(scene.Life, () => camera.Frame(Field.Grid.RoomArea()));
        core.Warped.Listen(scene.Life, () => Scenery.Surround.Survey(Field.Grid));
        // The grid and the scenery outlive this scene. Tied to its life, the listeners go with it,
        // and a later explosion doesn't shake a camera that was left behind.
        Field.Grid.Exploded.Listen(scene.Life, camera.ShakeHard);
        Scenery.BoulderLanded.Listen(scene.Life, camera.ShakeLow);
        return (core, view, camera);
    }
}
