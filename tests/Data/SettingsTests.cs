/*
 * Checks how saved settings and progress survive from one start of the game to the next. A test
 * builds an Installation on the folder Root, changes something through its game, then builds a
 * second Installation on the same folder and looks at its window, graphics or tileset. The folder
 * is what links the two, so a value counts only if it reached the disk.
 */
using System.Globalization;
using Marrowind.Data;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;

namespace Marrowind.Tests.Data;

public sealed class SettingsTests : DataTest
{
    /// <summary>
    /// The exact text of config.bytes after a start with nothing usable stored. The comparison is
    /// by string, so a new setting or a changed order of fields must be entered here too.
    /// </summary>
    private static readonly string Defaults = OneLine($$"""
        {"tilesetIndex":0,"lastUnlockedLevel":0,"musicVolume":1,"sfxVolume":1,"screenShakeEnabled":true,"autoSleep":true,"framerate":60,
        "activeCollection":{"path":0,"category":"Main","folderName":"Classic","collectionName":"Classic"},"usevignette":true,
        "lastVersion":"{{GameInfo.Version}}","qualitySetting":3,"vsync":true,"lastResolutionWidth":0,"lastResolutionHeight":0,
        "fullScreen":false,"motionblur":true,"colorgrading":true,"lensdistortion":true}
        """);

    [Theory]
    [InlineData(null)]
    [InlineData("""{"framerate":0,"qualitySetting":5,"musicVolume":7,"sfxVolume":-1,"lastResolutionWidth":800,"tilesetIndex":9}""")]
    [InlineData("""{"tilesetIndex":1,"qualitySetting":-2,"activeCollection":{"path":1,"folderName":"Mine"}}""")]
    public void A_first_start_and_values_out_of_range_give_the_defaults(string? stored)
    {
        // The default collection points at Main/Classic, so a level file of that name is laid down
        // before the start.
        Put("../resources/Levels/Main/Classic.bytes", "{}");
        if (stored is not null)
            Put("config.bytes", stored);

        using var run = new Installation(Root);

        Assert.Equal(Defaults, Read("config.bytes"));
    }

    [Fact]
    public void The_next_start_applies_what_was_confirmed_and_not_what_was_only_tried()
    {
        // With a comma as decimal separator, 0.25 would be written as 0,25 if the number followed
        // the culture, and the JSON would break. The last assertion looks for the point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var config = new Installation(Root).Game.Config;
        config.SetMusicVolume(0.25f);
        config.SetFrameRate(30);
        config.SetVSync(false);
        config.SetQualitySetting(0);
        config.SetResolution(1600, 900, save: true);
        config.SetFullScreen(true, save: true);
        // These two calls pass save: false, so the Save below must still write 1600 by 900 and
        // full screen.
        config.SetResolution(1024, 768, save: false);
        config.SetFullScreen(false, save: false);
        config.Save();

        using var next = new Installation(Root);

        var window = next.Host.Window;
        Assert.Equal((new Resolution(1600, 900), true), (window.Size, window.IsFullScreen));
        Assert.Equal((30, false), (window.TargetFrameRate, window.VerticalSync));
        Assert.Equal(Config.GetPipelineConfigs()[0].PipelineAsset, next.Host.Engine.Graphics.Quality);
        Assert.Contains("\"musicVolume\":0.25,", Read("config.bytes"));
    }

    [Fact]
    public void A_tileset_can_be_chosen_once_it_is_unlocked_and_stays_chosen()
    {
        var game = new Installation(Root).Game;
        var updates = 0;
        game.Main.OnUpdateTileset.Listen(new Lifetime(), () => updates++);

        // Refused while locked, this call must raise no update; after ten completed levels the
        // same call succeeds, hence a count of exactly 1.
        Assert.False(game.Main.SetTileset(1, hd: true));
        game.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 10);
        Assert.True(game.Main.SetTileset(1, hd: true));

        using var next = new Installation(Root);
        Assert.Equal((1, "Ember", 2), (updates, next.Game.Main.GetTileSet().Name, next.Game.Main.CurrentTexture.Width));
    }
}
