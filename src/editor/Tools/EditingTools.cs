using Marrowind.Data.Levels;
using Marrowind.Editor.Cursor;
using Marrowind.Editor.Levels;
using Marrowind.Editor.Palette;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Editor.Tools;

/// <summary>What the player can do at the cursor, whichever device asks for it.</summary>
public sealed class EditingTools(LevelCanvas canvas, EditorCursor cursor, BlockPalette palette, EditorSounds sounds) : Component
{
    private const float SelectTimeout = 0.12f;

    private double silentUntil;

    /// <summary>Raised for each placement that is heard.</summary>
    public Signal Placed { get; } = new();

    /// <summary>Puts the selected block under a resting cursor.</summary>
    /// <param name="isFreshPress">A fresh press is always heard; a held one only every so often.</param>
    public void PlaceTile(bool isFreshPress)
    {
        if (cursor.IsMoving)
            return;

        canvas.Place(cursor.Pos, palette.DrawBlock, palette.DrawVariant);
        if (isFreshPress || Clock.Time >= silentUntil)
            Announce();
    }

    /// <summary>Fills the region under the cursor with the selected block, unless that is the start or the exit.</summary>
    public void Fill()
    {
        if (canvas.Fill(cursor.Target, palette.DrawBlock, palette.DrawVariant))
            Announce();
    }

    /// <summary>Selects the block under the cursor, if there is one.</summary>
    public void PickBlock()
    {
        if (canvas.BlockAt(cursor.Pos) is (not BlockType.None and var type, var variant))
            palette.SetDraw(type, variant);
    }

    private void Announce()
    {
        silentUntil = Clock.Time + SelectTimeout;
        sounds.PlaceTile();
        Placed.Raise();
    }
}
