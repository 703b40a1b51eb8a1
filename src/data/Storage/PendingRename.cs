namespace Marrowind.Data.Storage;

/// <summary>
/// What is left of a collection's rename once its folder has moved: it waits inside the folder until the rename is done, so that the
/// start after a kill can finish it. Nothing on disk but this tells the name that the collection's results are stored under.
/// </summary>
internal sealed class PendingRename
{
    /// <summary>The folder name that the collection had.</summary>
    public string From { get; set; } = "";

    /// <summary>The display name that the record is to have.</summary>
    public string Name { get; set; } = "";

    /// <summary>The online identifier that the record is to have.</summary>
    public string OnlineIdentifier { get; set; } = "";

    /// <summary>Whether the results stored under the old name follow the collection.</summary>
    public bool MovesResults { get; set; }
}
