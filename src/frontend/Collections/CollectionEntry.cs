using Marrowind.Data.Levels;

namespace Marrowind.Frontend.Collections;

/// <summary>One tile of the collection screen: a collection and how much of it is won, or the invitation to log in.</summary>
public sealed record CollectionEntry(LevelCollectionReference Reference, int Completed = 0, int LevelCount = 0, bool IsLogin = false)
{
    /// <summary>Whether it is only in the cloud, and not on this device.</summary>
    public bool IsInCloud => Reference.Path == EDataPath.Online;
}
