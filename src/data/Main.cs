using Marrowind.Data.Chips;
using Marrowind.Data.Levels;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;
using Marrowind.Data.Storage;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;

namespace Marrowind.Data;

/// <summary>The state that outlives every scene: the active collection, the tileset and the chip wallet.</summary>
public sealed partial class Main
{
    private const string TilesetHDPreference = "Marrowind3D_tilesetHD";
    private const FontFace SdText = FontFace.Bold;
    private const FontFace HdText = FontFace.Heading;

    private readonly FileHelper files;
    private readonly Config config;
    private readonly SpendDataManager ledger;
    private readonly IPreferences preferences;
    private readonly IReadOnlyList<TileSetTextures> tileSets;
    private readonly Color textColor = Color.White;

    /// <summary>Starts the ledger and makes the campaign active. The achievements must be loaded; the first tileset is open.</summary>
    public Main(FileHelper files, Config config, SpendDataManager ledger, IPreferences preferences, IReadOnlyList<TileSetTextures> tileSets)
    {
        (this.files, this.config, this.ledger, this.preferences, this.tileSets) = (files, config, ledger, preferences, tileSets);
        CurrentTilesetHD = preferences.GetBool(TilesetHDPreference);
        if (!CanChoose(config.GetTileMapIndex()))
            config.SetTileMapIndex(0);

        SetToDefaultCollection();
        OpenWallet();
    }

    /// <summary>Raised after the tileset or its resolution has been chosen.</summary>
    public Signal OnUpdateTileset { get; } = new();

    public bool CurrentTilesetHD { get; private set; }

    /// <summary>The current tileset's texture in the current resolution.</summary>
    public Texture CurrentTexture => CurrentTilesetHD ? GetTileSet().TexHD : GetTileSet().Tex;

    public IReadOnlyList<TileSetTextures> TileSets => tileSets;

    public LevelCollectionReference GetActiveCollection() => config.GetActiveCollection();

    public void SetActiveCollection(LevelCollectionReference reference) => config.SetActiveCollection(reference);

    /// <summary>Makes the first built-in collection, the campaign, the active one.</summary>
    public void SetToDefaultCollection() =>
        SetActiveCollection(files.GetCollections(EDataPath.Resources, Categories.Main).FirstOrDefault(LevelCollectionReference.None));

    /// <summary>The colour of texts on menus and buttons.</summary>
    public Color GetTextColor() => textColor;

    /// <summary>The font of the texts that follow the tileset.</summary>
    public FontFace GetTextAsset() => CurrentTilesetHD ? SdText : HdText;

    public TileSetTextures GetTileSet() => tileSets[GetTilesetIndex()];

    public int GetTilesetIndex() => config.GetTileMapIndex();

    public string[] GetTilesetNames() => [.. tileSets.Select(tileSet => tileSet.Name)];

    /// <summary>The achievement that unlocks each tileset; null for one that is open from the start.</summary>
    public Achievement?[] GetTilesetAchievements() => [.. tileSets.Select(tileSet => tileSet.NeedAchievement)];

    /// <summary>Switches to a tileset and stores the choice. One that is locked or doesn't exist is refused.</summary>
    public bool SetTileset(int index, bool hd)
    {
        if (!CanChoose(index))
            return false;

        CurrentTilesetHD = hd;
        preferences.SetBool(TilesetHDPreference, hd);
        config.SetTileMapIndex(index);
        OnUpdateTileset.Raise();
        return true;
    }

    private bool CanChoose(int index) => tileSets.ElementAtOrDefault(index) is { IsUnlocked: true };
}
