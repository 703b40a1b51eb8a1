/*
 * Draws the exit's closed model or, while the exit is open, its open one with a pulsing halo and a
 * spreading ring timed by the clock. Draw reads IsOpen afresh each time, whereas the burst and the
 * sound come from OpenChanged, a short delay after opening.
 */
using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>The exit: a dim shutter, and once it is open a beacon that sends out rings.</summary>
public sealed class ExitView(Exit exit, Scenery scenery) : BlockView(scenery)
{
    private const float SoundDelay = 0.1f;
    private const float BeaconSeconds = 1.4f;

    private Action? announce;

    public override void Draw(DrawList list, float opacity)
    {
        Show(list, exit.IsOpen ? BlockModels.OpenExit : BlockModels.ClosedExit, Matrix4x4.Identity);
        if (!exit.IsOpen)
            return;

        var wave = (float)(Clock.Time / BeaconSeconds % 1);
        Glows.Halo(list, Centre with { Z = -0.34f }, 3.6f, Palette.Green.WithAlpha(0.14f + 0.08f * Pulse));
        // The ring's alpha is zero at both ends of the wave, so the jump back to the small size
        // doesn't show.
        Glows.Ring(list, Centre with { Z = -0.5f }, 0.6f + 0.6f * wave, 0.05f, Palette.Green.WithAlpha(float.SinPi(wave) * (1 - wave)));
    }

    protected override void OnCreate() => exit.OpenChanged += () =>
    {
        if (exit.IsOpen)
            Scheduler.After(WhileActive, SoundDelay, announce ??= Announce);
    };

    private void Announce()
    {
        Show(Burst.Fanfare);
        Scenery.Play(Sounds.ExitOpen);
    }
}
