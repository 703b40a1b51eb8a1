/*
 * Runs the data objects together through Installation and checks chips, ledger, statistics,
 * preferences and scores across restarts and syncs. A run left undisposed acts as a killed
 * process, so whatever the next run on that root finds must have been written at once; disposing a
 * run brings the writes made on quitting. Several tests put damaged files in place first, then
 * check that the game starts and the bad bytes are kept. The sync tests give two installations
 * separate roots in one sandbox.
 */
using Marrowind.Data;
using Marrowind.Data.Statistics;
using Marrowind.Platform.Timing;

namespace Marrowind.Tests.Data;

public sealed class ProgressTests : DataTest
{
    /// <summary>
    /// The stored 42 counts only while there is neither a converted flag nor a ledger file. With
    /// the flag and no ledger the balance is 600; with a ledger it is the sum of the amounts, 30 -
    /// 5 = 25. A single byte-order mark is accepted.
    /// </summary>
    [Theory]
    [InlineData("{}", null, 600)]
    [InlineData("""{"Voltrane3D_chips":42}""", null, 42)]
    [InlineData("""{"Voltrane3D_chips":42,"Voltrane3D_converted":1}""", null, 600)]
    [InlineData("""{"Voltrane3D_chips":42}""", """{"amount":[30,-5],"id":["s1","s2"]}""", 25)]
    [InlineData("\uFEFF{\"Voltrane3D_chips\":42}", null, 42)]
    public void The_chips_come_from_the_ledger_and_a_payment_survives_a_kill(string preferences, string? ledger, int expected)
    {
        Put("preferences.json", preferences);
        if (ledger is not null)
            Put("spend.bytes", ledger);

        var main = new Installation(Root).Game.Main;
        Assert.Equal(expected, main.CCount);
        // Takes 10 chips. The run is never disposed, so the new balance has to be on disk when
        // this returns.
        main.RemoveSaveP();

        Assert.Contains($"\"Voltrane3D_chips\":{expected - 10}", Read("preferences.json"));
        Assert.Equal(expected - 10, new Installation(Root).Game.Main.CCount);
        Assert.False(Exists("preferences.json.unreadable"));
    }

    [Fact]
    public void A_ledger_merge_adds_only_the_entries_that_are_new_and_hold_something()
    {
        Put("spend.bytes", """{"amount":[30,-5],"id":["s1","s2"]}""");
        using var run = new Installation(Root);

        // s1 is known already and s4 holds 0, so only s3 is added: 30 - 5 - 15 = 10 chips. That
        // meets the first requirement checked below, but not the second.
        Assert.True(run.Game.Ledger.MergeSpendData(Utf8("""{"amount":[30,-15,0],"id":["s1","s3","s4"]}""")));

        Assert.Equal("""{"amount":[30,-5,-15],"id":["s1","s2","s3"]}""", Read("spend.bytes"));
        Assert.Equal((10, true, false), (run.Game.Main.CCount, run.Game.Main.CSaveRequirement, run.Game.Main.CSkipRequirement));
    }

    [Fact]
    public void Statistics_carry_on_from_the_file_and_each_achievement_is_announced_once()
    {
        // The file starts with 9 completed levels and progress for "Gone", a name that the catalog
        // lacks and that isn't written back.
        Put("statistics.bytes", """
            {"statisticNames":[0],"statisticValues":[9],"achievementNames":["First Spark","Gone","Warming Up"],
            "achievementValues":[9,1,9],"timePlayed":100,"syncsDone":4}
            """);
        var run = new Installation(Root);
        List<string> titles = [];
        run.Game.Statistics.Announced.Listen(new Lifetime(), notice => titles.Add(notice.Title));

        run.Game.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 1);
        run.Game.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 1);
        // Time played grows by 2.5 seconds here and by nothing while the time scale is 0. The
        // total of 102.5 is written as 102.
        run.Host.StepSeconds(2.5f);
        run.Host.Engine.Clock.TimeScale = 0;
        run.Host.StepSeconds(2);
        run.Dispose();

        // Going from 9 to 11 in two steps announces each title once, and the achievements already
        // stored at 9 aren't announced again.
        Assert.Equal(["Stoker", "Item Unlocked!"], titles);
        Assert.StartsWith("""{"statisticNames":[0],"statisticValues":[11],"achievementNames":["First Spark",""", Read("statistics.bytes"));
        Assert.EndsWith("""],"achievementValues":[11,11,11,11,11,0,0,0,0,0],"timePlayed":102,"syncsDone":4}""", Read("statistics.bytes"));
    }

    /// <summary>
    /// The damage ranges from an empty file and a null entry to a time beyond the range of a float,
    /// two amounts for one ID, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("config.bytes", "")]
    [InlineData("scores.bytes", """{"scoreData":[null]}""")]
    [InlineData("scores.bytes", """{"scoreData":[{"scores":[{"time":1e99}]}]}""")]
    [InlineData("spend.bytes", """{"amount":[1,2],"id":["a"]}""")]
    [InlineData("statistics.bytes", """{"statisticNames":[0""")]
    public void An_unreadable_file_is_set_aside_and_the_game_starts(string file, string content)
    {
        Put(file, content);

        using (var run = new Installation(Root))
            Assert.Equal(600, run.Game.Main.CCount);

        Assert.Equal(content, Read(file + ".unreadable"));
    }

    /// <summary>
    /// The first value only labels the case in a failure message. Some rows sit just past what is
    /// accepted: one byte-order mark is fine but two are not, and a sound map followed by a NUL is
    /// refused. 1e20 exceeds even a 64-bit integer.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadablePreferences => new()
    {
        { "empty", [] },
        { "cut short", Utf8("""{"Voltrane3D_chips":42,"Voltrane3D_conv""") },
        { "garbled", Utf8("""{"Voltrane3D_chips"=42}""") },
        { "not UTF-8", [(byte)'{', 0xff, 0xfe, (byte)'}'] },
        { "a text for a number", Utf8("""{"Voltrane3D_chips":"42"}""") },
        { "a list for a map", Utf8("""["Voltrane3D_chips",42]""") },
        { "NaN", Utf8("""{"Voltrane3D_chips":NaN}""") },
        { "too big", Utf8("""{"Voltrane3D_chips":1e20}""") },
        { "deeply nested", Utf8(string.Concat(Enumerable.Repeat("""{"a":""", 500)) + "1" + new string('}', 500)) },
        { "NUL bytes", Utf8("\0\0\0\0") },
        { "garbled after a byte-order mark", [0xEF, 0xBB, 0xBF, (byte)'{'] },
        { "two byte-order marks", Utf8("\uFEFF\uFEFF{}") },
        { "a NUL after the map", Utf8("{\"Voltrane3D_chips\":42}\0") },
    };

    [Theory]
    [MemberData(nameof(UnreadablePreferences))]
    public void Unreadable_preferences_are_set_aside_and_the_game_starts_from_the_defaults(string damage, byte[] content)
    {
        // The second pass finds ".unreadable" taken by the first, so the file must move to
        // ".unreadable2" instead of replacing the earlier copy.
        foreach (var keptAs in new[] { ".unreadable", ".unreadable2" })
        {
            Put("preferences.json", content);

            using (var run = new Installation(Root))
                Assert.Equal(Main.StartingChips, run.Game.Main.CCount);

            Assert.True(content.SequenceEqual(File.ReadAllBytes($"{Root}/preferences.json{keptAs}")), damage);
            Assert.Contains("\"Voltrane3D_converted\":1", Read("preferences.json"));
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_is_left_alone()
    {
        // Put creates the parent folders, so "preferences.json" itself becomes a folder.
        Put("preferences.json/inside", "kept");

        using (var run = new Installation(Root))
        {
            Assert.Equal(Main.StartingChips, run.Game.Main.CCount);
            // The write can't succeed here, but spending must not throw because of it.
            run.Game.Main.RemoveSaveP();
        }

        Assert.Equal("kept", Read("preferences.json/inside"));
        Assert.False(Exists("preferences.json.unreadable"));
    }

    [Fact]
    public void A_result_that_could_not_be_written_is_reported_and_written_on_quitting()
    {
        var run = new Installation(Root);
        List<string> failures = [];
        run.Game.Files.SaveFailed.Listen(new Lifetime(), failures.Add);
        Block("scores.bytes");

        run.Game.Scores.StoreScore(700, 2, "a", 9, "Pack", Editor, Disk);
        // Clears the way, so that the score still held in memory can be written when the run is
        // disposed.
        Directory.Delete(Root + "/scores.bytes");
        run.Dispose();

        Assert.Equal([Root + "/scores.bytes"], failures);
        Assert.Equal(700, new Installation(Root).Game.Scores.ObtainScore("a", Editor, "Pack", Disk)?.Score);
    }

    [Fact]
    public void Two_installations_sync_to_the_best_of_both_also_when_they_spend_in_between()
    {
        var (one, two) = (new Installation(Root).Game, new Installation(Sandbox + "/other").Game);
        one.Scores.StoreScore(700, 2, "a", 9, "Pack", Editor, Disk);
        two.Scores.StoreScore(900, 3, "a", 9, "Pack", Editor, Disk);
        one.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 12);
        two.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 3);

        // Each round spends on one side only and then exchanges both ways. The second round sends
        // entries that the other side already has, which must not count twice.
        for (var round = 0; round < 2; round++)
        {
            one.Main.RemoveSkipP();
            Assert.True(two.Sync.Merge(one.Sync.Collect()!));
            Assert.True(one.Sync.Merge(two.Sync.Collect()!));
        }

        Assert.All([one, two], game =>
        {
            Assert.Equal(800, game.Main.CCount);
            Assert.Equal(900, game.Scores.ObtainScore("a", Editor, "Pack", Disk)?.Score);
            // The larger count wins: 12 and 3 give 12, not 15.
            Assert.Equal(12, game.Statistics.Achievements[0].Value);
        });
    }

    [Fact]
    public void One_unreadable_file_in_received_progress_keeps_all_of_it_out()
    {
        var (one, two) = (new Installation(Root).Game, new Installation(Sandbox + "/other").Game);
        two.Scores.StoreScore(900, 3, "a", 9, "Pack", Editor, Disk);
        // Only the statistics are broken. The scores are sound and would show up in the snapshot
        // if the parts were applied one by one.
        var received = two.Sync.Collect()! with { Statistics = Utf8("{") };
        var before = Snapshot();

        Assert.False(one.Sync.Merge(received));
        Assert.Equal(before, Snapshot());
    }
}
