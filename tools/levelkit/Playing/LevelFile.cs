using Marrowind.App;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;

namespace Marrowind.Levelkit.Playing;

/// <summary>A level as the game stores it, from a text source or from a stored file as it stands.</summary>
/// <param name="Bytes">The content of its stored file.</param>
/// <param name="Room">What a text source's picture covers; for a stored level, the whole field.</param>
public sealed record LevelFile(byte[] Bytes, Room Room)
{
    private static readonly LoadRequest Request = new("Level", "Levelkit", Categories.Temp, EDataPath.PersistentData);

    public static LevelFile Read(string path)
    {
        if (Path.GetExtension(path) == StoredFiles.Extension)
            return new LevelFile(File.ReadAllBytes(path), Room.WholeField);

        try
        {
            return Of(LevelSource.Parse(File.ReadAllText(path)));
        }
        catch (FormatException error)
        {
            throw new FormatException($"{path}: {error.Message}", error);
        }
    }

    public static LevelFile Of(LevelSource source) => new(FileHelper.LevelBytes(source.Level), source.Room);

    /// <summary>Puts the level in a game's data root, has the real loader load it, and runs frames until the fader has cleared.</summary>
    public void LoadInto(MarrowindGame game, Action runFrame)
    {
        var folder = Directory.CreateDirectory(game.Data.Files.GetCollectionFolderPath(Request.Category, Request.Collection));
        File.WriteAllBytes(Path.Combine(folder.FullName, Request.Level + StoredFiles.Extension), Bytes);
        game.Loader.Load(Request);
        while (game.Loader.IsBusy || !game.Interface.Fader.IsClear)
            runFrame();
    }
}
