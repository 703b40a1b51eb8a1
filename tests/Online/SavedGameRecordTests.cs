/*
 * Holds the binary form of CloudSaveData to account in both directions. Expected records are put
 * together from hex pieces, so the writer must match exact bytes and not merely satisfy its own
 * reader. The reader then gets records with another library name and an extra member, cut records
 * and randomly damaged ones.
 */
using System.Text;
using CsCheck;
using Marrowind.Data.Sync;
using static Marrowind.Online.Games.OnlineServiceManager;

namespace Marrowind.Tests.Online;

public sealed class SavedGameRecordTests
{
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000";
    private const string Arrays = "0F 03000000 02000000 02 0102  0F 04000000 00000000 02  0B";

    /// <summary>
    /// One member holds bytes, one is null and one is empty, so a mix-up of null and empty would
    /// show.
    /// </summary>
    private static readonly ProgressFiles Files = new([1, 2], null, []);

    private static readonly string Class = "05 01000000" + Text("OnlineServiceManager+CloudSaveData");
    private static readonly string Members = Text("scoreDataRaw") + Text("statisticDataRaw") + Text("spendDataRaw");

    [Fact]
    public void The_record_is_written_as_the_format_lays_it_down() => Assert.Equal(
        Bytes($"{Header} 0C 02000000 {Text("Marrowind.Online")} {Class} 03000000 {Members} 070707 020202 02000000"
            + $"0903000000 0A 0904000000 {Arrays}"),
        new CloudSaveData(Files).ToBytes());

    [Theory]
    [InlineData("00", "08", "2A000000")]
    [InlineData("01", "", "06 09000000 02 6869")]
    [InlineData("07", "02", "0A")]
    public void A_record_from_another_library_with_a_fourth_member_is_read(string kind, string primitive, string value)
    {
        var types = $"070707{kind} 020202{primitive} 02000000";
        var stored = $"{Header} 0C 02000000 {Text("Game, Version=0.0.0.0")} {Class} 04000000 {Members} {Text("more")} {types}";

        // The extra value stands ahead of the arrays, so the reader must step over it by its
        // declared type to reach them. Equivalent compares contents, as the arrays read back are
        // new objects.
        Assert.Equivalent(Files, CloudSaveData.FromBytes(Bytes($"{stored} 0903000000 0A 0904000000 {value} {Arrays}")).Files, strict: true);
    }

    [Fact]
    public void Damage_anywhere_is_either_harmless_or_refused_as_bad_data()
    {
        var whole = new CloudSaveData(Files).ToBytes();
        for (var length = 1; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => CloudSaveData.FromBytes(whole[..length]));

        // Up to three places get a random byte. It may equal the old one or change only a stored
        // value, so a successful read is allowed too.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte).Array[1, 3].Sample(
            changes =>
            {
                var damaged = whole.ToArray();
                foreach (var (place, value) in changes)
                    damaged[place] = value;

                Assert.True(Record.Exception(() => CloudSaveData.FromBytes(damaged)) is null or InvalidDataException);
            },
            iter: 3000);
    }

    /// <summary>
    /// The prefix counts characters, which equals the byte count only for ASCII: "more" becomes
    /// 046D6F7265.
    /// </summary>
    private static string Text(string text) => $"{text.Length:X2}{Convert.ToHexString(Encoding.UTF8.GetBytes(text))}";

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
