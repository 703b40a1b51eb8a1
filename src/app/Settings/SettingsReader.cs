/*
 * Turns the configuration into an AppSettings record, or into a SettingException that names the
 * setting at fault. Load layers the sources and Read takes each value through Text or Address,
 * which give null for a blank one, so that the default can step in. The data root is settled
 * first, because other defaults are derived from it.
 */
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Configuration;

namespace Marrowind.App.Settings;

/// <summary>Reads appsettings.json beside the program and the environment over it. An empty value means the default.</summary>
internal sealed class SettingsReader(IConfiguration values)
{
    private const string FileName = "appsettings.json";
    private const string EnvironmentPrefix = "MARROWIND_";

    /// <exception cref="SettingException">A setting can't be used.</exception>
    public static AppSettings Load()
    {
        try
        {
            // The source added last wins, so the environment overrides the file. The prefix is cut
            // off the variable's name and a double underscore stands for the colon.
            var values = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, FileName), optional: true)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .Build();
            return new SettingsReader(values).Read();
        }
        catch (InvalidDataException error)
        {
            // The configuration library wraps a parse error in its own exception; the innermost
            // one says what is wrong in the file.
            throw new SettingException($"{FileName} can't be read: {error.GetBaseException().Message}");
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder doesn't exist yet, which Writable then
    /// creates.
    /// </summary>
    private static string DefaultDataRoot() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Marrowind3D");

    /// <summary>
    /// Names the setting both ways: Cloud:ApiUri is also shown as MARROWIND_Cloud__ApiUri.
    /// </summary>
    private static SettingException Unusable(string key, string reason) =>
        new($"The setting {key} ({EnvironmentPrefix}{key.Replace(":", "__")}) can't be used: {reason}");

    /// <summary>
    /// Proves that the folder can be written by creating a file in it, which is deleted on closing.
    /// The process id in its name keeps two starts at the same time apart. The full path is
    /// returned, so a later change of working directory doesn't move the data.
    /// </summary>
    private static string Writable(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $"{Environment.ProcessId}{SafeFile.TemporaryExtension}");
            Directory.CreateDirectory(folder);
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            return Path.GetFullPath(folder);
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            throw Unusable("DataRoot", $"\"{folder}\" is not a folder that can be written.");
        }
    }

    private AppSettings Read()
    {
        // The games service's default folder lies inside the data root, so the record is made with
        // the checked root before the other values are laid over it.
        var defaults = new AppSettings(Writable(Text("DataRoot") ?? DefaultDataRoot()));
        return defaults with
        {
            CloudServiceName = Text("Cloud:ServiceName") ?? defaults.CloudServiceName,
            CloudLoginText = Text("Cloud:LoginText"),
            CloudApiUri = Address("Cloud:ApiUri") ?? defaults.CloudApiUri,
            CloudWebUri = Address("Cloud:WebUri") ?? defaults.CloudWebUri,
            CloudApplicationKey = Text("Cloud:ApplicationKey") ?? defaults.CloudApplicationKey,
            GamesServiceFolder = Text("GamesService:Folder") ?? defaults.GamesServiceFolder,
            LeaderboardId = Text("GamesService:LeaderboardId") ?? defaults.LeaderboardId,
            MakerPage = Address("Links:MakerPage"),
            CommunityPage = Address("Links:CommunityPage"),
            StorePage = Address("Links:StorePage"),
        };
    }

    private string? Text(string key) => string.IsNullOrWhiteSpace(values[key]) ? null : values[key];

    /// <summary>
    /// Null when blank, an exception when unusable. The scheme is checked as well as the form,
    /// since a file path can also parse as an absolute address.
    /// </summary>
    private Uri? Address(string key) => Text(key) switch
    {
        null => null,
        var text when Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" => address,
        var text => throw Unusable(key, $"\"{text}\" is not an http or https address."),
    };
}
