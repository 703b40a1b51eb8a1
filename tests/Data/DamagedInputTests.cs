/*
 * Feeds damaged files to the game's readers and demands that no exception escapes and that nothing
 * appears beside the data root. Survives turns a sound example into cut, altered and random
 * variants and hands each to a callback. PutThen builds callbacks that store the bytes and read
 * them; for progress files the callback is a whole start, play and sync instead.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Marrowind.Data.Import;
using Marrowind.Data.Statistics;

namespace Marrowind.Tests.Data;

public sealed partial class DamagedInputTests : DataTest
{
    private const int Samples = 60;

    private static readonly string[] OddValues = ["null", "[]", "{}", "[null]", "-1", "2147483647", "1e99", "\"\"", "\"../../../x\""];

    [Theory]
    [InlineData("config.bytes")]
    [InlineData("scores.bytes")]
    [InlineData("spend.bytes")]
    [InlineData("statistics.bytes")]
    public void The_game_starts_plays_and_syncs_whatever_a_progress_file_holds(string file)
    {
        // Playing once from nothing writes the progress files, which then serve as the sound
        // examples.
        Play([]);
        Survives(Utf8(Read(file)), bytes =>
        {
            Put(file, bytes);
            Play(bytes);
        });

        void Play(byte[] received)
        {
            var game = new Installation(Root).Game;
            game.Scores.StoreScore(700, 2, "a", 9, "Pack", Editor, Disk);
            game.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 1);
            // The same damaged bytes also arrive through sync, in all three places, whichever file
            // they were made from.
            game.Sync.Merge(new(received, received, received));
        }
    }

    [Theory]
    [InlineData("level")]
    [InlineData("record")]
    [InlineData("package")]
    [InlineData("archive")]
    [InlineData("save")]
    [InlineData("replay")]
    [InlineData("classic")]
    public void A_reader_answers_whatever_its_file_holds(string reader)
    {
        const string Record = "Levels/Editor/Pack.bytes";
        MakeCollection("Pack", "a");
        Files.GenerateCollectionPackage(new(Disk, Editor, "Pack", "Pack"), Files.TempFilePath);

        (byte[] Sound, Action<byte[]> Read) subject = reader switch
        {
            "level" => (
                Utf8(OneWall),
                PutThen("Levels/Editor/Pack/a.bytes", true, _ => Files.ObtainLevel(Disk, Editor, "Pack", "a", out var _))),
            "record" => (Utf8(Read(Record)), PutThen(Record, false, _ => LevelsOf("Pack"))),
            "package" => (Gunzip(Files.TempFilePath), PutThen("in", true, file => Files.InstallCollectionPackage(file, Editor))),
            "archive" => (
                [.. Entry("a.bytes", Gzip(OneWall)), .. Entry("data.collection", Utf8(Read(Record)))],
                PutThen("in", true, file => Files.UnZipCollection(file, Editor, "Pack"))),
            "save" => (
                Utf8(SaveAndReplayTests.SaveJson),
                PutThen(SaveAndReplayTests.SaveFile, false, _ => Files.LoadLevelState(Editor, "a", "Pack"))),
            "replay" => (Utf8(SaveAndReplayTests.ReplayJson), PutThen("in", false, file => Files.LoadReplay(Disk, file)?.GetDirection(9))),
            _ => (new byte[1536], PutThen("in", false, file => _ = new LevelDatConverter(file, Files, Logger))),
        };

        Survives(subject.Sound, subject.Read);
    }

    /// <summary>
    /// Matches a value directly behind a colon, bracket or comma, so the JSON must have no spaces
    /// there. The colon that follows a key rules it out, and an array matches only if it holds no
    /// other array. {"levels":["a"],"version":1} gives ["a"] and 1.
    /// </summary>
    [GeneratedRegex("""(?<=[:\[,])("[^"]*"(?!:)|[-\d.]+|true|false|\[[^\[\]]*\])""")]
    private static partial Regex JsonValue();

    private static byte[] Swap(byte[] sound, int which, string odd)
    {
        // Latin-1 turns each byte into one character, so match positions are also byte positions
        // in sound.
        var text = System.Text.Encoding.Latin1.GetString(sound);
        var values = JsonValue().Matches(text);
        if (values.Count == 0)
            return sound;

        var value = values[which % values.Count];
        return [.. sound[..value.Index], .. Utf8(odd), .. sound[(value.Index + value.Length)..]];
    }

    /// <summary>Reads the bytes as a file and, for a compressed format, also as the content of a sound gzip stream.</summary>
    private Action<byte[]> PutThen(string path, bool compressed, Action<string> read) => bytes =>
    {
        // Raw bytes try the decompression; inside a sound gzip stream the same damage reaches the
        // parser behind it.
        read(Put(path, bytes));
        if (compressed)
            read(Put(path, Gzip(bytes)));
    };

    private void Survives(byte[] sound, Action<byte[]> read)
    {
        // Both bounds are inclusive, so sound must not be empty, and a cut takes off at least one
        // byte.
        var position = Gen.Int[0, sound.Length - 1];
        // Runs on one thread because the samples overwrite the same files.
        Gen.OneOf(
                position.Select(length => sound[..length]),
                Gen.Select(position, Gen.Byte, (at, value) => (byte[])[.. sound[..at], value, .. sound[(at + 1)..]]),
                Gen.Select(position, Gen.Int[0, OddValues.Length - 1], (which, odd) => Swap(sound, which, OddValues[odd])),
                Gen.Byte.Array[0, 2000])
            .Sample(read, iter: Samples, threads: 1);

        // An odd value such as ../../../x, if used as a path, could leave something here beside
        // the root.
        Assert.Equal([Root], Directory.GetFileSystemEntries(Sandbox));
    }
}
