using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;

namespace Marrowind.Levelkit.Playing;

/// <summary>A level as the game stores it, from a text source or from a stored file as it stands.</summary>
/// <param name="Bytes">The content of its stored file.</param>
/// <param name="Room">What a text source's picture covers; for a stored level, the whole field.</param>
public sealed record LevelFile(byte[] Bytes, Room Room)
{
    public static LevelFile Read(string path)
    {
        if (Path.GetExtension(path) == ".bytes")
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

    public static LevelFile Of(LevelSource source) => new(FileHelper.Compress(RecordJson.ToBytes(source.Level.ToData())), source.Room);
}
