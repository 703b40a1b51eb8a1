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

    // Each slip comes in a room where it loses and one where the same slip does no harm. Under gravity: digging the floor over a
    // pit, a tap of Up at the foot of the only ladder out (safe beside a second one), and stepping into a pit (safe where the pit holds
    // the way on). Without it: taking the paving of a road that a floppy must
    // be pushed along to the shaft that opens the exit; safe where the hole lies beyond that shaft.
    [Theory]
    [InlineData("gravity: on", "########\n#@.*..E#\n###:####\n###.####\n########", "exit", "go:3,3 d", true)]
    [InlineData("gravity: on", "########\n#@.*...#\n###:####\n###E####\n########", "R2 D D", "go:3,3 d", false)]
    [InlineData("gravity: on", "#######\n#:...E#\n#:#####\n#:#####\n#:.*.@#\n#######", "L4 U3 R4", "go:1,1 u", true)]
    [InlineData("gravity: on", "########\n#::...E#\n#::#####\n#::#####\n#::*..@#\n########", "L4 U3 R4", "go:2,1 u", false)]
    [InlineData("gravity: on", "########\n#..@.*E#\n#.######\n#.######\n########", "exit", "go:2,3 L", true)]
    [InlineData("gravity: on", "########\n#.@....#\n#.######\n#.*E####\n########", "L R2", "go:2,3 L", false)]
    [InlineData(
        "", "###########\n#.........#\n#@o.......#\n####*##:###\n####:##.=E#\n###########", "go:7,2 go:1,3 R5 W10 go:4,2 exit",
        "go:4,3 d", true)]
    [InlineData(
        "", "###########\n#.........#\n#@o.......#\n####:##*###\n##E=.##:###\n###########", "go:4,2 go:1,3 R2 W10 go:7,2 W2 exit",
        "go:7,3 d", false)]
    public void It_finds_the_slip_after_which_the_level_can_no_longer_be_won(
        string header, string picture, string route, string slip, bool loses)
    {
        var findings = Search($"shardlets: 1\n{header}\n\n{picture}", route);

        Assert.Equal(loses, findings.Traps.Any(found => found.IsFirst && found.Route == slip));
        Assert.Equal(findings.Followed.Of, findings.Followed.Reached);
    }

    // The hero starts weightless above a gravity port that makes it heavy in the hall below, where a pit lies off the way to the exit.
    [Fact]
    public void It_passes_a_gravity_port_and_finds_the_pit_beyond_it()
    {
        var findings = Search(
            "shardlets: 1\nport: 4 3 gravity\n\n#########\n#...@...#\n####D####\n#..*...E#\n#.#######\n#########", "D L exit");

        Assert.Equal(["go:4,4 D  go:2,2 L"], findings.Traps.Where(found => found.IsFirst).Select(found => found.Route));
        Assert.Equal((2, 2), findings.Followed);
    }

    // Pushed past the shaft that the solution digs open, the near floppy bursts beside the only shardlet that can be collected; the
    // other lies beside the chips that the far floppy must blow open, and goes with them. After either burst the skeleton is the same,
    // but with one shardlet fewer to spare than the solution had there, nothing can win.
    [Fact]
    public void A_rest_with_fewer_shardlets_to_spare_than_the_solution_had_there_is_dead()
    {
        var findings = Search(
            "shardlets: 1\n\n##############\n#............#\n#....o@o.....#\n##.#:#####.###\n##.#.#####.###\n##.#.#####=*##\n" +
            "#*.#.#####E###\n##############",
            "go:4,4 go:6,5 L W12 go:6,5 R3 W12 go:1,1 exit");

        Assert.Contains("go:6,5 L3", findings.Traps.Where(found => found.IsFirst).Select(found => found.Route));
    }

    private TrapSearch.Findings Search(string level, string route)
    {
        var (levelPath, routePath) = (Path.Combine(folder.FullName, "room.level"), Path.Combine(folder.FullName, "route"));
        File.WriteAllText(levelPath, level);
        File.WriteAllText(routePath, route);
        using (StringWriter output = new(), log = new())
            Assert.Equal(0, CommandLine.Run(["solve", levelPath, routePath], output, log));

        using var search = new TrapSearch(levelPath);
        return search.Run(mostRests: 100, TimeSpan.FromMinutes(1));
    }
}
