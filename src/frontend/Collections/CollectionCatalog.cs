/*
 * Puts together the entries of a tab from the collections on the device, the built-in ones and the
 * names known from the cloud. List makes a new list at each call, in the order in which the tiles
 * appear, so a caller has to ask again after a change. Describe adds the progress of stored
 * collections; cloud entries keep the default counts of zero.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using Marrowind.Data.Storage;
using Marrowind.Online;
using static Marrowind.Frontend.Collections.CollectionSelection;

namespace Marrowind.Frontend.Collections;

/// <summary>What each tab of the collection screen lists.</summary>
/// <param name="loginText">The name of the entry that logs in with the saved login.</param>
public sealed class CollectionCatalog(FileHelper files, ScoreManager scores, OnlineDataManager online, string loginText)
{
    /// <summary>
    /// Has the online path and so counts as IsInCloud as well. Code that tells the two apart must
    /// test IsLogin first.
    /// </summary>
    private readonly LevelCollectionReference loginEntry = InCloud($"<{loginText}>", loginText);

    public List<CollectionEntry> List(Category category)
    {
        // Describe runs when an arm below spreads this sequence, which each does once, so the
        // scores are not looked up twice.
        var stored = files.GetCollections(EDataPath.PersistentData, CategoryToString(category)).Select(Describe);
        return category switch
        {
            Category.Main => [.. stored, .. files.GetCollections(EDataPath.Resources, Categories.Main).Select(Describe)],
            Category.Editor => [.. CloudEntries(), .. stored],
            _ => [.. stored],
        };
    }

    private static LevelCollectionReference InCloud(string folder, string name) => new(EDataPath.Online, Categories.Online, folder, name);

    private IEnumerable<CollectionEntry> CloudEntries()
    {
        // Offered when a login is saved but not in use, and there is a connection to use it on.
        if (online is { HasSavedCredentials: true, State: not LoginState.Account, HasInternet: true })
            yield return new CollectionEntry(loginEntry, IsLogin: true);

        foreach (var (name, folder) in online.OnlineCollections)
        {
            // A collection that is also on the device is listed there already, and would otherwise
            // appear twice.
            if (!files.DoesCollectionExist(Categories.Editor, folder))
                yield return new CollectionEntry(InCloud(folder, name));
        }
    }

    private CollectionEntry Describe(LevelCollectionReference reference)
    {
        // A collection that can't be read stays in the list, with 0 of 0 levels.
        var levels = files.GetCollection(reference)?.Levels ?? [];
        // Having a score at all makes a level completed: scores for two of three levels give 2 of
        // 3.
        var completed = levels.Count(
            level => scores.ObtainScore(level, reference.Category, reference.FolderName, reference.Path) is not null);
        return new CollectionEntry(reference, completed, levels.Count);
    }
}
