using Marrowind.Platform.Graphics;

namespace Marrowind.Data.Settings;

/// <summary>Finds a picture's counterpart in the sprite sheet of another resolution.</summary>
public sealed class SpriteQualityManager(IReadOnlyList<string> spriteNames, IReadOnlyList<SpriteQualityManager.SheetData> sheets)
{
    private readonly Dictionary<string, int> spriteDict = spriteNames.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

    /// <summary>The picture of the same name in the sheet of that resolution index; null when the sheets don't hold it.</summary>
    public Texture? GetSprite(Texture sprite, int res) =>
        spriteDict.TryGetValue(sprite.Name, out var index) ? sheets[res].Sprites[index] : null;

    /// <summary>The pictures of one resolution, in the order of the sprite names.</summary>
    public sealed record SheetData(string TextureName, IReadOnlyList<Texture> Sprites);
}
