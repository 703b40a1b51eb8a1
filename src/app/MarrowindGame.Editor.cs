/*
 * Builds the level editor's scene out of its menus, tools, cursor, camera and input, and reopens
 * it with the same level when the loader asks for it. WireEditor runs once, from the constructor,
 * and only registers BuildEditor under the scene's name; the scene system calls it when that scene
 * is to be filled. BuildEditor makes the heads-up display and the file side, then BuildWorkbench
 * makes what works on the grid. The field, blocks, skin and interface come from the whole game and
 * are shared with the play scenes, while the nodes added here belong to the scene passed in.
 */
using Marrowind.Art.Music;
using Marrowind.Editor;
using Marrowind.Editor.Configuration;
using Marrowind.Editor.Cursor;
using Marrowind.Editor.Levels;
using Marrowind.Editor.Menus;
using Marrowind.Editor.Palette;
using Marrowind.Editor.Tools;
using Marrowind.Editor.Upload;
using Marrowind.Editor.Views;
using Marrowind.Game.Controls;
using Marrowind.Game.Grid;
using Marrowind.Game.Views;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;

namespace Marrowind.App;

// The level editor's scene, and the ways into it.
public sealed partial class MarrowindGame
{
    public EditorEntry Editor { get; private set; } = null!;

    /// <summary>
    /// Needs the loader, so it must come after WirePlay. The listener is tied to the whole run, not
    /// to a scene, because the request comes while another scene is showing.
    /// </summary>
    private void WireEditor()
    {
        Editor = new EditorEntry(Loader, host.Engine.Scenes, host.Engine.Scheduler);
        Loader.EditorRequested.Listen(WholeRun, tested => Editor.LoadEditor(tested.Level, tested.Collection));
        host.Engine.Scenes.Register(EditorEntry.SceneName, BuildEditor);
    }

    private void BuildEditor(Scene scene)
    {
        var ui = Interface;
        var node = scene.Add("Level Editor");
        node.Add(new PlayMusic(ui.Sound, Soundtrack.Menu));

        // From here on each object takes earlier ones through its constructor, so the order of the
        // lines is the order of dependence: the canvas before the open level, and both before the
        // menus and the editor.
        var hud = new EditorHud(ui.Kit, scene, host.Engine.Input.Actions);
        var canvas = new LevelCanvas(Field);
        var level = new OpenLevel(Data.Files, canvas);
        var dialogs = new MenuDialogs(ui.ItemSelect, ui.SetName, ui.Confirmation);
        var (collections, levels) = (new CollectionMenu(Data.Files, level, dialogs, log), new LevelMenu(Data.Files, level, dialogs));
        var notification = hud.Notification.Add(new Notification(ui.Kit, ui.Sound));
        var editor = node.Add(new LevelEditor(Editor, level, collections, levels, notification, ui.Confirmation, Loader, ui.Sound));

        var info = new InfoPanel(ui.Kit, scene, Preferences);
        hud.Info.OnClick(info.DisplayInfoMenu);
        hud.Configure.OnClick(node.Add(new ConfigurationPanel(new ConfigurationView(ui.Kit, scene), editor)).OpenConfigMenu);
        hud.Upload.OnClick(node.Add(new UploadPanel(new UploadView(ui.Kit, scene), editor, EditorUpload)).RequestUploadLevel);
        BuildWorkbench(scene, editor, canvas, hud, info);
    }

    /// <summary>
    /// The second half of the scene: cursor, camera, palette, tools and input. It gets the editor
    /// and canvas ready made, and ends by giving the finished pieces to the Workbench.
    /// </summary>
    private void BuildWorkbench(Scene scene, LevelEditor editor, LevelCanvas canvas, EditorHud hud, InfoPanel info)
    {
        var (input, ui) = (host.Engine.Input, Interface);
        var (sounds, pictures) = (new EditorSounds(ui.Sound), new BlockPictures(Blocks, Skin));

        var onField = scene.Add("Workbench", Playfield.Layer);
        var cursor = onField.AddChild("Cursor").Add(new EditorCursor(sounds));
        var grid = scene.Add("Grid", Playfield.Layer, GridView.Order).Add(new GridView(cursor));
        var cursorView = cursor.Node.Add(new CursorView());
        // Camera and viewpoint need each other. The bare focus node breaks the circle: the camera
        // is made to follow the node, and then the viewpoint, which needs the camera, is added to
        // that same node.
        var focus = scene.Add("Focus");
        var camera = scene.Add("Camera").Add(new GameCamera(focus, Viewpoint.Configuration, Skin, Data.Config));
        var viewpoint = focus.Add(new Viewpoint(cursor, focus, camera));
        hud.Map.Add(new OverviewMap(Field.Grid, viewpoint, Skin));
        hud.Map.Add(new MapHandle(ui.Kit.Context, viewpoint));

        var underHud = scene.AddInterface("At the Cursor", InterfaceOrder.Backdrop);
        var ring = underHud.AddChild("Ring").Add(new SpriteCircle());
        ring.Configure(pictures);
        var palette = new BlockPalette(Blocks, ring, sounds);
        var bar = hud.Palette.Add(new PaletteBar(ui.Kit, palette, pictures));

        var tools = onField.Add(new EditingTools(canvas, cursor, palette, sounds));
        // One placed block sets off both listeners, which restart the cursor's pulse and hide the
        // ring. They end with the scene.
        tools.Placed.Listen(scene.Life, cursorView.RestartPulse);
        tools.Placed.Listen(scene.Life, ring.Hide);
        var fingers = new FingerTaps(input.Pointers, ui.Pointers, tools, host.Engine.Clock);
        var mouse = new MouseBrush(input, ui.Pointers, viewpoint, cursor, tools, palette);
        // The finger taps come before the steering, which asks them through Accepts whether a
        // touch is on the field.
        var steering = onField.Add(new PlayerInput(input, host.Window, log, cursor) { Accepts = fingers.IsOnField });
        onField.Add(new EditorInput(input, ui.Navigation, steering, editor, palette, tools, fingers, mouse));

        underHud.AddChild("Badge").Add(new CursorBadge(cursor, viewpoint, ui.Screen, ring.Node, palette, pictures, mouse));
        hud.Root.Add(new Toolbar(hud, bar, editor, palette, tools, mouse));
        hud.Root.Add(new TopRow(ui.Navigation, input, cursor, steering, hud));
        editor.Node.Add(new Workbench(editor, canvas, viewpoint, palette, info, onField, grid.Node, underHud, hud.Root));
    }
}
