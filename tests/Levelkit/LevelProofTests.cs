using Marrowind.Levelkit.Proof;

namespace Marrowind.Tests.Levelkit;

public sealed class LevelProofTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marrowind-test-");

    public void Dispose() => folder.Delete(recursive: true);

    // The one way down to the shardlet and the exit leads through the cell right of the start, whatever stands there.
    [Theory]
    [InlineData("O.", true)]
    [InlineData("o.", true)]
    [InlineData("y.", true)]
    [InlineData("OO", false)]
    [InlineData("O:", false)]
    public void Only_the_pushing_greedy_player_pushes_what_the_game_lets_it_push(string inTheWay, bool pushingWins)
    {
        var path = Path.Combine(folder.FullName, "room.level");
        File.WriteAllText(path, $"shardlets: 1\n\n######\n#@{inTheWay}##\n##:###\n##*E##\n######");
        var proof = new LevelProof(path);

        Assert.Equal((false, pushingWins), (proof.GreedWins(), proof.PushingGreedWins()));
    }
}
