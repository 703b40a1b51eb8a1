using Marrowind.Art.Interface;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Editor.Palette;

/// <summary>Shows blocks outside the grid: in the palette, on its ring and at the cursor.</summary>
public sealed class BlockPictures(BlockResources blocks, Skin skin)
{
    // In place of the lamp, which the interface doesn't have.
    private const float Brightness = 1.3f;

    // As the field's camera sees them, or they would be flat.
    private static readonly Quaternion Tilt = Angles.Euler(-10, 0, 0);

    public BlockResources Blocks => blocks;

    /// <summary>A round ground that sets a picture off from the field behind it.</summary>
    public static Panel Disc(float size, Color rim) =>
        new() { Size = new Vector2(size), CornerRadius = size / 2, Color = Theme.Well, BorderWidth = 2, BorderColor = rim };

    /// <summary>Adds an empty picture, in which a cell is that large.</summary>
    public ModelRenderer Add(Node parent, Vector2 position, float size)
    {
        var node = parent.AddChild("Picture", position.X, position.Y);
        node.Scale = new Vector3(size);
        return node.Add(new ModelRenderer(skin) { Tint = Color.White * Brightness });
    }

    public ModelRenderer Show(ModelRenderer picture, BlockType type, int variant)
    {
        picture.Model = blocks.GetMesh(type, variant);
        picture.Node.Rotation = Tilt * Angles.Euler(0, 0, blocks.GetRotation(type, variant));
        return picture;
    }
}
