/*
 * Runs the play verb through the command line, as a user would, on level and script files written
 * to a temporary folder. Write creates the files, and Run collects the exit code, the printed
 * lines and the log, which the tests compare with what the script should lead to. Results go to
 * the output as JSON, while explanations of bad input go to the log.
 */
using System.Text.Json;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Verbs;

namespace Marrowind.Tests.Levelkit;

public sealed class PlayVerbTests : IDisposable
{
    /// <summary>
    /// In the middle row the hero is at column 1, the shardlet at 3, the red floppy at 4 and the
    /// exit at 6.
    /// </summary>
    private const string Level = "at: 0 0\n#######\n#@:*r.E\n#######";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marrowind-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_prints_a_line_of_json_for_each_line_of_the_script(bool isStored)
    {
        var path = Write("room.level", Level);
        if (isStored)
            File.WriteAllBytes(path = Path.ChangeExtension(path, "bytes"), LevelFile.Read(Path.ChangeExtension(path, "level")).Bytes);

        // A step takes 11 frames here: 22 make two steps, to column 3, and the last 33 make three,
        // to the exit at 6. With confirm held the floppy is taken without a move. The comment and
        // the blank line print nothing, but the line of 0 frames does, which makes four.
        var script = Write("script", "# The way out.\n22 right  # two steps\n\n11 right confirm\n0 left\n33 right");
        var (code, lines, _) = Run("play", path, script);

        Assert.Equal((0, 4), (code, lines.Length));
        Assert.StartsWith("""{"state":"playing","hero":[3,1],"moves":2,"shardlets":1,"floppies":0,"cells":[[0,0,4,0],""", lines[0]);
        // Emptied cells are left out, so the wall at column 0 is followed directly by the floppy
        // at 4 and the exit at 6.
        Assert.Contains("[0,1,4,0],[4,1,7,2],[6,1,6,0]", lines[0]);
        Assert.StartsWith("""{"state":"playing","hero":[3,1],"moves":2,"shardlets":1,"floppies":1,""", lines[1]);
        Assert.Equal("won", JsonDocument.Parse(lines[3]).RootElement.GetProperty("state").GetString());
    }

    [Fact]
    public void A_death_is_no_failure_and_the_frame_rate_counts()
    {
        string[] args = ["play", Write("room.level", "O\n.\n@"), Write("script", "15 left")];

        Assert.StartsWith("""{"state":"playing",""", Run(args).Lines.Single());
        // The same 15 frames last half a second at 30 a second, long enough for the krog to kill;
        // at the default rate the hero outlives them.
        var (code, lines, _) = Run([.. args, "--fps", "30", "--seed", "7"]);
        Assert.Equal(0, code);
        Assert.StartsWith("""{"state":"dead",""", lines.Single());
    }

    /// <summary>
    /// Exit code 1 stands for a level or script that can't be used, 2 for wrong options.
    /// </summary>
    [Theory]
    [InlineData("a.level", "@?", "1", "--seed 1", 1, "'?' is not in the legend")]
    [InlineData("a.bytes", "junk", "1", "--seed 1", 1, "can't read the level")]
    [InlineData("a.level", "@", "1\n5 jump", "--seed 1", 1, "line 2")]
    [InlineData("a.level", "@", "1", "--fps 0", 2, "--fps")]
    [InlineData("a.level", "@", "1", "--fast", 2, "no option --fast")]
    public void Bad_input_is_explained(string name, string level, string script, string options, int exitCode, string reason)
    {
        var (code, lines, log) = Run(["play", Write(name, level), Write("script", script), .. options.Split(' ')]);

        Assert.Equal((exitCode, 0), (code, lines.Length));
        Assert.Contains(reason, log);
    }

    private static (int Code, string[] Lines, string Log) Run(params string[] args)
    {
        using StringWriter output = new(), log = new();
        var code = CommandLine.Run(args, output, log);
        // Dropping empty entries removes the piece after the last line break, so the array's
        // length is the number of lines with text.
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries), log.ToString());
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }
}
