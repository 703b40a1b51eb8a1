/*
 * Turns the three progress files into the bytes of the saved game and back. ToBytes leaves the
 * layout to NrbfWriter; FromBytes decodes with the platform's NrbfDecoder, checks the class name
 * and picks the members out by name. Unreadable input comes out as InvalidDataException, which
 * Merge catches and logs.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Marrowind.Data.Sync;

namespace Marrowind.Online.Games;

public sealed partial class OnlineServiceManager
{
    /// <summary>The saved game's content: the three progress files, as one MS-NRBF record.</summary>
    public sealed record CloudSaveData(ProgressFiles Files)
    {
        /// <summary>
        /// These names are written into each saved game. Changing the class name or a member name
        /// makes FromBytes refuse those already stored; the library name is written but not
        /// compared.
        /// </summary>
        private const string ClassName = "OnlineServiceManager+CloudSaveData";
        private const string LibraryName = "Marrowind.Online";
        private const string ScoresMember = "scoreDataRaw";
        private const string StatisticsMember = "statisticDataRaw";
        private const string LedgerMember = "spendDataRaw";

        /// <summary>Reads the stored form as plain data: nothing that it names is ever made. No bytes read as no files.</summary>
        /// <exception cref="InvalidDataException">The bytes are not this record.</exception>
        public static CloudSaveData FromBytes(byte[] bytes)
        {
            if (bytes.Length == 0)
                return new CloudSaveData(new ProgressFiles(null, null, null));

            // The InvalidDataExceptions thrown inside pass the filter below untouched, keeping
            // their own messages. The decoder's various errors are wrapped, so callers have one
            // type to catch.
            try
            {
                if (NrbfDecoder.Decode(new MemoryStream(bytes)) is not ClassRecord { TypeName.FullName: ClassName } record)
                    throw new InvalidDataException("The saved game is of another class");

                return new CloudSaveData(
                    new ProgressFiles(Member(record, ScoresMember), Member(record, StatisticsMember), Member(record, LedgerMember)));
            }
            catch (Exception error) when (
                error is SerializationException or IOException or NotSupportedException or DecoderFallbackException or FormatException)
            {
                throw new InvalidDataException("The saved game is damaged", error);
            }
        }

        public byte[] ToBytes() => NrbfWriter.Write(
            ClassName, LibraryName, [(ScoresMember, Files.Scores), (StatisticsMember, Files.Statistics), (LedgerMember, Files.Ledger)]);

        /// <summary>
        /// A member that is null means that there is no such file, and is valid. One that is
        /// missing altogether, or holds anything but a byte array, makes the whole record invalid.
        /// </summary>
        private static byte[]? Member(ClassRecord record, string name) => record.HasMember(name)
            ? record.GetRawValue(name) switch
            {
                null => null,
                SZArrayRecord<byte> array => array.GetArray(),
                _ => throw new InvalidDataException($"The saved game's {name} is no byte array"),
            }
            : throw new InvalidDataException($"The saved game has no {name}");
    }
}
