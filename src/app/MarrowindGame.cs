using Marrowind.App.Settings;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.App;

/// <summary>
/// One whole game on one host: the place where everything is made and wired. Its properties are for tests and tools; the game's own
/// objects get what they need through their constructors.
/// </summary>
public sealed class MarrowindGame
{
    public const string Title = "Marrowind 3D";

    private readonly IHost host;

    public MarrowindGame(IHost host, AppSettings settings, ILogger log)
    {
        this.host = host;
        Preferences = new PreferenceFile(settings.DataRoot, log);
        host.Engine.Scenes.Register(PlaceholderScene.Name, PlaceholderScene.Build);
    }

    public IPreferences Preferences { get; }

    /// <summary>Opens the first scene.</summary>
    public void Start() => host.Engine.Scenes.Load(PlaceholderScene.Name);
}
