/*
 * Checks that the game still starts, plays and saves when any one of its stored files is damaged.
 * A first session wins a small level and saves another, which fills the data folder, and the files
 * are then read into memory. For each file in turn the game is closed, the whole set is written
 * back with that one damaged, and PlayAndSave runs again.
 */
using Marrowind.Data.Storage;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.WholeGame;

public sealed class DamagedFilesTests
{
    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("garbled")]
    public void With_any_one_stored_file_damaged_the_game_starts_and_plays(string damage)
    {
        using var game = new TestGame().Launch();
        new TestLevel(game, "@:E").Step(Key.Right).Step(Key.Right);
        PlayAndSave(game.Restart().Launch());
        // Background work must be over before the files are read, or the copy could catch one half
        // written.
        game.Restart().WaitUntil(() => !game.Engine.Workers.IsBusy);
        var files = Directory.GetFiles(game.Settings.DataRoot, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != DataRootLock.FileName)
            .ToDictionary(path => path, File.ReadAllBytes);
        // The lower bound keeps the loop below from passing with too few files to damage.
        Assert.InRange(files.Count, 9, 20);

        foreach (var (damaged, whole) in files)
        {
            game.Restart(whileClosed: () =>
            {
                // Each round saves anew, so all files are restored and not just the one damaged
                // before. Otherwise damage and changes would pile up.
                foreach (var (path, bytes) in files)
                    File.WriteAllBytes(path, path == damaged ? Damage(whole) : bytes);
            });
            PlayAndSave(game.Launch());
        }

        byte[] Damage(byte[] bytes) => damage switch
        {
            "empty" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            _ => [.. bytes.Select((value, index) => (byte)(index % 7 == 3 ? value ^ 0x55 : value))],
        };
    }

    private static void PlayAndSave(TestGame game)
    {
        game.Press(Key.Enter).Wait(seconds: 0.5f).Press(Key.Enter);
        // A message may or may not come up here, depending on which file was damaged.
        if (game.Screen.Message is not null)
            game.Screen.Answer(yes: true);

        game.WaitUntil(() => game.Game.Field.Core is { Attempt: not null, Player.IsActive: true }).Wait(seconds: 0.5f);
        game.Press(Key.Left).Wait(seconds: 0.5f).Press(Key.Q).Screen.ShouldShow("Save Success!");
    }
}
