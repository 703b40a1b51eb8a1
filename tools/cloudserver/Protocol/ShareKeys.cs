/*
 * Reads the compact table of wrapped node keys that Create and Share accept, and refuses one of
 * the wrong shape. An absent table gives null.
 */
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>A command's "cr": node keys that the client has wrapped with a folder's share key, by node handle.</summary>
internal sealed record ShareKeys(string Folder, Dictionary<string, string> ByNode)
{
    public static ShareKeys? Parse(JsonNode? json)
    {
        if (json is null)
            return null;
        if (json is not (JsonArray and [JsonArray and [var folder], JsonArray handles, JsonArray triples]))
            throw new RefusedException(ResultCode.BadArguments);

        Dictionary<string, string> byNode = [];
        // With handles ["A","B"], the triples [0,0,"x",0,1,"y"] give A the key x and B the key y.
        // There is one folder, so its index must be 0; a repeated node keeps its last key.
        foreach (var triple in triples.Chunk(3))
        {
            if (triple is not [var shareIndex, var nodeIndex, var key] || Command.Number(shareIndex) != 0)
                throw new RefusedException(ResultCode.BadArguments);

            byNode[Command.Text(handles.ElementAtOrDefault(Command.Number(nodeIndex)))] = Command.Text(key);
        }

        return new ShareKeys(Command.Text(folder), byNode);
    }
}
