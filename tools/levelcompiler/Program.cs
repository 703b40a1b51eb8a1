using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;

// Compiles the campaign's text sources, in the order of their file names, into a built-in collection. The game's build runs this, which
// is why it is a program of its own: levelkit needs the game to have been built.
if (args is not [var sources, var collectionFolder])
{
    Console.Error.WriteLine("usage: levelcompiler SOURCES COLLECTION");
    return 2;
}

var record = new LevelCollectionData { Category = Categories.Main, Name = Path.GetFileName(collectionFolder) };
Directory.CreateDirectory(collectionFolder);
foreach (var path in Directory.GetFiles(sources, "*" + LevelSource.Extension).Order(StringComparer.Ordinal))
{
    try
    {
        var level = LevelSource.Parse(File.ReadAllText(path)).Level;
        if (!PlainName.IsValid(level.Name) || record.Levels.Contains(level.Name, StringComparer.OrdinalIgnoreCase))
            throw new FormatException("it needs a name of its own that a file can have.");

        record.Levels.Add(level.Name);
        File.WriteAllBytes(Path.Combine(collectionFolder, level.Name + StoredFiles.Extension), FileHelper.LevelBytes(level));
    }
    catch (FormatException error)
    {
        Console.Error.WriteLine($"{path}: error : {error.Message}");
        return 1;
    }
}

File.WriteAllBytes(collectionFolder + StoredFiles.Extension, RecordJson.ToBytes(record));
return 0;
