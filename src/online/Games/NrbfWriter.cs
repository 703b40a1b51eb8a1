/*
 * Builds the byte stream that CloudSaveData stores and later decodes. Write puts down a header,
 * the library, the object's class with its member names and types, the member values, the arrays
 * and an end mark, in that order. Arrays are joined to their members by id alone, so the two loops
 * must number them alike.
 */
using System.Formats.Nrbf;

namespace Marrowind.Online.Games;

/// <summary>Writes the one shape of MS-NRBF stream that the game needs: an object whose members are all byte arrays.</summary>
internal static class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// Ids must be unique in the stream: the object has 1, the library 2, and arrays count up from
    /// 3.
    /// </summary>
    private const int FirstArrayId = 3;
    private const int NoHeader = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte PrimitiveArrayType = 7;
    private const byte BytePrimitive = 2;

    public static byte[] Write(string className, string libraryName, IReadOnlyList<(string Name, byte[]? Value)> members)
    {
        using var stream = new MemoryStream();

        // It writes numbers and length-prefixed texts just as the format has them.
        using var writer = new BinaryWriter(stream);
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeader, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        writer.Write(libraryName);

        Begin(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        writer.Write(className);
        writer.Write(members.Count);
        foreach (var (name, _) in members)
            writer.Write(name);
        // All the array types come first and then all the element types, not in pairs: three
        // members give 7 7 7 2 2 2.
        writer.Write([.. members.Select(_ => PrimitiveArrayType)]);
        writer.Write([.. members.Select(_ => BytePrimitive)]);
        writer.Write(LibraryId);

        // The object only refers to its arrays, which follow it.
        List<byte[]> arrays = [];
        // A null member takes no id. For an array, a null and another array, the references are 3
        // and 4.
        foreach (var (_, value) in members)
        {
            if (value is null)
            {
                Begin(SerializationRecordType.ObjectNull);
                continue;
            }

            Begin(SerializationRecordType.MemberReference, FirstArrayId + arrays.Count);
            arrays.Add(value);
        }

        // Same order and same starting id as the references above, so each array gets the id that
        // its member names.
        foreach (var (place, array) in arrays.Index())
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, FirstArrayId + place, array.Length);
            writer.Write(BytePrimitive);
            writer.Write(array);
        }

        Begin(SerializationRecordType.MessageEnd);
        return stream.ToArray();

        // Starts a record: one byte for its type, then each number as four bytes, lowest first.
        void Begin(SerializationRecordType type, params ReadOnlySpan<int> numbers)
        {
            writer.Write((byte)type);
            foreach (var number in numbers)
                writer.Write(number);
        }
    }
}
