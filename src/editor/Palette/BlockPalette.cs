using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Timing;

namespace Marrowind.Editor.Palette;

/// <summary>The block that the player draws with. Each entry remembers the variant that was last chosen for it.</summary>
public sealed class BlockPalette(BlockResources blocks, SpriteCircle spriteCircle, EditorSounds sounds)
{
    private readonly int[] activeVariant = new int[blocks.GetBlockCount()];

    public Signal Changed { get; } = new();

    public int Count => activeVariant.Length;

    public int ActiveIndex { get; private set; }

    public BlockType DrawBlock => blocks.GetTypeFromIndex(ActiveIndex);

    public int DrawVariant => activeVariant[ActiveIndex];

    /// <summary>How many variants the selected entry has.</summary>
    public int VariantCount => blocks.GetVariantCount(ActiveIndex);

    public int VariantOf(int index) => activeVariant[index];

    public void SetDraw(BlockType type, int variant)
    {
        ActiveIndex = blocks.GetIndexFromType(type);
        spriteCircle.SetIndex(ActiveIndex);
        Select(variant);
    }

    /// <summary>Selects what the player pointed at. The ring is for stepping through blocks, so it stays away.</summary>
    public void Choose(int index, int variant)
    {
        SetDraw(blocks.GetTypeFromIndex(index), variant);
        spriteCircle.Hide();
        sounds.SwitchTab();
    }

    public void ChangeSelection(int direction)
    {
        spriteCircle.Move(direction);
        ActiveIndex = (ActiveIndex + direction + Count) % Count;
        Changed.Raise();
    }

    /// <summary>Steps through the selected entry's variants, and answers whether it has any.</summary>
    public bool ChangeVariant(int direction)
    {
        if (VariantCount > 1)
            Select((DrawVariant + direction + VariantCount) % VariantCount);
        return VariantCount > 1;
    }

    public void SwitchSelectionLeft() => SwitchSelection(-1);

    public void SwitchSelectionRight() => SwitchSelection(1);

    public void SwitchVariantUp() => SwitchVariant(1);

    public void SwitchVariantDown() => SwitchVariant(-1);

    private void SwitchSelection(int direction)
    {
        ChangeSelection(direction);
        sounds.SwitchTab();
    }

    private void SwitchVariant(int direction)
    {
        if (ChangeVariant(direction))
            sounds.SwitchTab();
    }

    private void Select(int variant)
    {
        activeVariant[ActiveIndex] = variant;
        spriteCircle.SetVariant(variant);
        Changed.Raise();
    }
}
