/*
 * Starts a desktop host with a window sized to the room, loads the level into a game on it, and
 * swaps the screen's camera for one that takes in the whole room. One more frame then runs with a
 * screenshot asked for. Settings and data go to a temporary folder that lives only as long as the
 * run.
 */
using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.Data.Levels.Text;
using Marrowind.Desktop;
using Marrowind.Game.Views;
using Marrowind.Levelkit.Playing;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Timing;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Saves a picture of a whole level as the game draws it. Without a display, set SDL_VIDEO_DRIVER=offscreen.</summary>
internal sealed class PictureVerb : IVerb
{
    private const int PixelsPerCell = 32;
    /// <summary>
    /// Cells added to each dimension in all, which is one on each side as the camera is centred.
    /// </summary>
    private const int Margin = 2;
    /// <summary>
    /// Places the camera and also sets its field of view, so a change here alters the perspective
    /// but not the scale.
    /// </summary>
    private const float Distance = 80;

    public string Name => "picture";

    public string Usage => "LEVEL PNG";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var paths = arguments.TakeRest("LEVEL", "PNG");
        var level = LevelFile.Read(paths[0]);
        // A room of 20 by 10 cells gives 22 * 32 by 12 * 32, or 704 by 384 pixels.
        var size = new Resolution((level.Room.Width + Margin) * PixelsPerCell, (level.Room.Height + Margin) * PixelsPerCell);
        var dataRoot = Directory.CreateTempSubdirectory("levelkit-");
        try
        {
            using var host = new DesktopHost(Name, dataRoot.FullName, new LineLog(log.WriteLine), size);
            var game = new MarrowindGame(host, new AppSettings(dataRoot.FullName), new LineLog(log.WriteLine));
            level.LoadInto(game, () => host.Engine.Step(Clock.FixedDeltaTime));
            game.Interface.Screen.Camera.Enabled = false;
            Frame(host, level.Room);
            host.Window.CaptureScreenshot(paths[1]);
            // The screenshot is asked for before this frame, and the file is looked for only after
            // it.
            host.RunFrame(Clock.FixedDeltaTime);
            return File.Exists(paths[1]) ? 0 : 1;
        }
        finally
        {
            // The host is disposed on leaving the try block, so it is gone before its folder is.
            dataRoot.Delete(recursive: true);
        }
    }

    private static void Frame(DesktopHost host, Room room)
    {
        host.Engine.Graphics.Effects = ImageEffects.None;

        // Single throws unless there is exactly one GameCamera, so the level must be loaded first.
        var following = host.Engine.Scenes.FindAll<GameCamera>().Single().Camera;
        var node = host.Engine.Scenes.Persistent.Add("Whole Level");
        // Columns 0 to 19 have their middle at 9.5, hence the width less one; CellCentre then
        // shifts from the cell's position to its centre.
        node.Position = new Vector3(room.X + (room.Width - 1) / 2f, room.Y + (room.Height - 1) / 2f, -Distance) + Scenery.CellCentre;
        var light = following.Lighting;
        // The angle makes a cell at Distance 32 pixels high: a 384 pixel window shows 6 cells
        // above the middle, and 2 * atan(6 / 80) is about 8.6 degrees.
        node.Add(new Camera(following.Layer)
        {
            Order = following.Order + 1,
            Background = following.Background,
            FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(host.Window.Size.Height / 2f / PixelsPerCell / Distance)),
            Lighting = new Lighting
            {
                Ambient = light.Ambient,
                Fill = light.Fill,
                FillDirection = light.FillDirection,
                Lamp = light.Lamp * 0.6f,
                LampRange = 4 * Distance,
            },
        });
    }
}
