using Marrowind.Levelkit.Proof;
using Marrowind.Levelkit.Verbs;

namespace Marrowind.Tests.Levelkit;

public sealed class TrapSearchTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marrowind-test-");

    public void Dispose() => folder.Delete(recursive: true);

    // The way to the shardlet runs around the krog. With a shaft under its row, a second push drops it onto the shardlet for good,
    // though the hero can walk on; with none, the krog can only end against the shardlet, which is still collected from above.
    [Theory]
    [InlineData("#######\n#.....#\n#@O...#\n####.E#\n####*##\n#######", "go:1,3 R2")]
    [InlineData("########\n#.....E#\n#@O..*.#\n########", null)]
    public void It_finds_the_deed_after_which_the_level_can_no_longer_be_won(string picture, string? trap)
    {
        var level = Path.Combine(folder.FullName, "room.level");
        File.WriteAllText(level, $"shardlets: 1\n\n{picture}");
        File.WriteAllText(Path.Combine(folder.FullName, "route"), trap is null ? "go:5,1 exit" : "go:4,1 exit");
        using (StringWriter output = new(), log = new())
            Assert.Equal(0, CommandLine.Run(["solve", level, Path.Combine(folder.FullName, "route")], output, log));

        using var search = new TrapSearch(level);
        var findings = search.Run(mostRests: 100, TimeSpan.FromMinutes(1));

        Assert.Equal(trap, findings.Traps.FirstOrDefault(found => found.IsFirst)?.Route);
        Assert.Equal(findings.Followed.Of, findings.Followed.Reached);
    }

    // The hero starts shut in behind the only red floppy, which must be taken before anything can be done: blown beside the chips it
    // opens the way to the shardlet, and beside the krog it is spent for nothing.
    [Fact]
    public void It_takes_a_red_floppy_and_finds_where_dropping_it_loses()
    {
        var level = Path.Combine(folder.FullName, "room.level");
        File.WriteAllText(level, "shardlets: 1\n\n###########\n#O.@r..=*E#\n###########");
        File.WriteAllText(Path.Combine(folder.FullName, "route"), "R go:6,1 drop go:3,1 W18 go:8,1 exit");
        using (StringWriter output = new(), log = new())
            Assert.Equal(0, CommandLine.Run(["solve", level, Path.Combine(folder.FullName, "route")], output, log));

        using var search = new TrapSearch(level);
        var findings = search.Run(mostRests: 100, TimeSpan.FromMinutes(1));

        Assert.Equal(["go:3,1 R  go:2,1 drop go:4,1"], findings.Traps.Where(found => found.IsFirst).Select(found => found.Route));
        Assert.Equal(findings.Followed.Of, findings.Followed.Reached);
    }
}
