/*
 * Builds a small level file by hand, byte by byte, and checks the collection that
 * LevelDatConverter's constructor imports from it.
 */
using Marrowind.Data.Import;
using Marrowind.Data.Levels;

namespace Marrowind.Tests.Data;

public sealed class ClassicImportTests : DataTest
{
    [Fact]
    public void Every_whole_record_becomes_a_level_and_nothing_else_is_touched()
    {
        MakeCollection("ExportTest", "mine");
        // Two whole records of 1536 bytes, and 100 bytes that yield no level. Cells run 60 to a
        // row from the top: index 61 is x 1, y 23 - 1 = 22, and 1439 is x 59, y 0.
        var bytes = new byte[(2 * 1536) + 100];
        (bytes[0], bytes[61], bytes[62], bytes[1439]) = (0x03, 0x18, 0x28, 0x27);
        (bytes[1444], bytes[1469], bytes[1470], bytes[1471]) = (7, 2, 5, 255);
        // 0x0266 is 614, twice the cell index 307, and 307 = 5 * 60 + 7 gives x 7, y 23 - 5 = 18.
        new byte[] { 0x02, 0x66, 1, 0, 9 }.CopyTo(bytes, 1472);
        Put("../import/names.LST", "001 --- Warm-up - -\r\n");
        var file = Put("../import/levels", bytes);

        Assert.Equal(2, new LevelDatConverter(file, Files, Logger).LevelCount);

        Assert.Equal(["0", "1"], LevelsOf("Classic"));
        var level = Files.ObtainLevel(Disk, Editor, "Classic", "0", out _)!;
        LevelEntry[] cells = [new(0, 23, BlockType.Player, 0), new(1, 22, BlockType.Enemies, 1), new(59, 0, BlockType.Chips, 4)];
        Assert.Equal(cells, level.D!.Entries());
        Assert.Equal(("Warm-up", true, true, 5), (level.Name, level.Gravity, level.FreezeKrogs, level.ShardletCount));
        Assert.Equal((10, new GravityPortData(7, 18, true, false, true)), (level.PortData.Count, level.PortData[0]));
        // Without a line in names.LST, a level is named by its position counted from 1.
        Assert.Equal("2", Files.ObtainLevel(Disk, Editor, "Classic", "1", out _)!.Name);
        Assert.Single(Log, "Managed to return none");
        Assert.Equal(["mine"], LevelsOf("ExportTest"));
    }
}
