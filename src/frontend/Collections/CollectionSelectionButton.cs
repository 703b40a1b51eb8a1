using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Collections;

/// <summary>A collection's tile: a symbol, its name, and how many of its levels are won.</summary>
public sealed class CollectionSelectionButton : SpriteButton
{
    private const float Inset = 16;
    private const float TopRowY = 42;

    private readonly IconImage symbol;
    private readonly Label collectionText;
    private readonly Label levelCountText;
    private readonly SpriteSlider progress;

    public CollectionSelectionButton(Kit kit, Node parent, Vector2 position, Vector2 size)
        : base(kit.Context, size)
    {
        kit.Dress(parent, this, "", null, position);
        var (content, width) = (Face.Content, size.X - 2 * Inset);
        var nameStyle = TextStyles.Button.Left() with { Wraps = true };
        collectionText = Face.Inked(kit.Text(content, "", nameStyle, new Vector2(0, -10), new Vector2(width, 60)));
        symbol = Face.Inked(kit.Icon(content, null, new Vector2(Inset - width / 2, TopRowY), 30));
        levelCountText = Face.Inked(kit.Text(content, "", TextStyles.Strong.Right(), new Vector2(width / 2, TopRowY)));
        progress = kit.ProgressBar(content, new Vector2(0, -52), new Vector2(width, 8));
        progress.Fill.Color = Theme.Gold;
    }

    /// <summary>What it shows; null while it is hidden.</summary>
    public CollectionEntry? Entry { get; private set; }

    public void Configure(CollectionEntry? entry)
    {
        (Entry, Node.Active) = (entry, entry is not null);
        if (entry is null)
            return;

        // A downloaded collection may have been given no name, and must still be there to play or remove.
        var name = entry.Reference.CollectionName;
        collectionText.Text = string.IsNullOrWhiteSpace(name) ? entry.Reference.FolderName : name;
        levelCountText.Text = entry.IsInCloud ? "WEB" : $"{entry.Completed}/{entry.LevelCount}";
        progress.Node.Active = !entry.IsInCloud;
        progress.SetPercentage((float)entry.Completed / Math.Max(entry.LevelCount, 1));
        symbol.Icon = entry switch
        {
            { IsLogin: true } => Icons.Person,
            { IsInCloud: true } => Icons.Cloud,
            { LevelCount: > 0 } when entry.Completed == entry.LevelCount => Icons.Trophy,
            _ => Icons.Collections,
        };
    }

    /// <summary>Marks it as the entry that the buttons beside the list act on.</summary>
    public void Highlight(bool on) => Face.IsChosen = on;
}
