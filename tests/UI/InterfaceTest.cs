/*
 * Gives each interface test a headless host of its own with the shared interface on it, an empty
 * Root to fill, and a Player to act with. The property initialisers make the host and the volumes
 * before the constructor's body runs, which needs both. Tests then add controls to Root, act, and
 * compare Log or Heard. The test runner makes a new instance for each case, so nothing carries
 * over, and Dispose ends the host.
 */
using Marrowind.Data.Settings;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Tests.Support;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Screen;

namespace Marrowind.Tests.UI;

/// <summary>The shared interface on a headless host, over an empty screen that each test fills.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest()
    {
        // Listens before the interface is made, so that Heard misses no sound from then on.
        Host.Engine.Audio.SoundStarted.Listen(Home.Life, Heard.Add);
        Ui = new SharedInterface(Host, Volumes, () => Color.White);
        Player = new ScreenSteps(Host);
        Root = Home.AddInterface("Screen");
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new(documentsFolder: "");

    protected IVolumeSettings Volumes { get; } = new RememberedVolumes();

    protected SharedInterface Ui { get; }

    protected ScreenSteps Player { get; }

    protected Node Root { get; }

    /// <summary>What the buttons and callbacks of a test did, in order.</summary>
    protected List<string> Log { get; } = [];

    protected List<StartedSound> Heard { get; } = [];

    /// <summary>
    /// The persistent scene outlives a scene load, so Root and the listeners tied to this scene are
    /// still there after LoadAnotherScene.
    /// </summary>
    protected Scene Home => Host.Engine.Scenes.Persistent;

    protected Kit Kit => Ui.Kit;

    protected InputState Input => Host.Engine.Input;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A button that logs its name.</summary>
    protected Button AddButton(string name, float x = 0, float y = 0) =>
        Kit.Button(Root, name, null, new Vector2(x, y), new Vector2(120, 56)).OnClick(() => Log.Add(name));

    /// <summary>
    /// Logged("on") writes "on: True" or "on: False".
    /// </summary>
    protected Action<bool> Logged(string name) => answer => Log.Add($"{name}: {answer}");

    protected void LoadAnotherScene()
    {
        Host.Engine.Scenes.Register("Another", _ => { });
        Host.Engine.Scenes.Load("Another");
        // The load takes effect in a frame, so one is run before the test goes on.
        Host.Step();
    }

    /// <summary>
    /// Keeps volumes in memory, so that what is set can be read back without a settings file.
    /// </summary>
    private sealed class RememberedVolumes : IVolumeSettings
    {
        private float music = 0.5f;
        private float effects = 1;

        public float GetMusicVolume() => music;

        public void SetMusicVolume(float volume) => music = volume;

        public float GetSFXVolume() => effects;

        public void SetSFXVolume(float volume) => effects = volume;
    }
}
