using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Tilesets;

/// <summary>
/// The tileset that one game wears, with its meshes and materials. Whatever is drawn through it follows a change at once, and nothing is
/// built before it is first drawn.
/// </summary>
public sealed class Skin
{
    private const float HaloSize = 1.9f;

    private static readonly Vector2 OncePerRepeat = new(1f / TileTextures.Cells);
    private static readonly Vector3 FromUpperLeft = new(0.35f, -0.75f, 0.6f);

    private readonly Dictionary<(Model, Tileset), Mesh> meshes = [];
    private readonly Material felt = NewFelt();
    private readonly Material matte = new() { Gloss = 0 };
    private readonly Material polished = new() { Gloss = 0.18f };
    private readonly Material backdrop = NewFelt();

    public Tileset Tileset { get; private set; } = Tileset.Dusk;

    public bool IsHD { get; private set; }

    /// <summary>The material of base that is being eaten. Move its hole along with the hero.</summary>
    public Material Digging { get; } = NewFelt();

    public void Wear(Tileset tileset, bool hd) => (Tileset, IsHD) = (tileset, hd);

    public Mesh MeshOf(Model model)
    {
        if (!meshes.TryGetValue((model, Tileset), out var mesh))
            meshes[(model, Tileset)] = mesh = model.Build(Tileset.Palette);
        return mesh;
    }

    public Material MaterialOf(Finish finish) => finish switch
    {
        Finish.Felt => Textured(felt, Tileset.Textures(IsHD).Surface),
        Finish.Digging => Textured(Digging, Tileset.Textures(IsHD).Surface),
        Finish.Backdrop => Textured(backdrop, Tileset.Textures(IsHD).Backdrop),
        Finish.Polished => polished,
        _ => matte,
    };

    /// <summary>Adds one copy of a model to a frame, with its halo, and in its own finish unless another is given.</summary>
    public void Draw(DrawList list, Model model, in MeshInstance instance, Finish? finish = null)
    {
        list.Add(MeshOf(model), MaterialOf(finish ?? model.Finish), instance);

        // In an overlay every flat shape would split the batches, and would lie over the model rather than behind it.
        if (model.Halo.A <= 0 || list.Camera.IsOverlay)
            return;

        var strength = instance.Tint.A * (1 - instance.Dissolve);
        Glows.Halo(list, instance.World.Translation, HaloSize * instance.World.Y.Length(), model.Halo.Faded(strength));
    }

    /// <summary>Gives a camera the tileset's light. Where its lamp hangs is left alone.</summary>
    public void Light(Lighting lighting, float lampIntensity = 1)
    {
        (lighting.Ambient, lighting.Fill, lighting.FillDirection) = (Tileset.Ambient, Tileset.Fill, FromUpperLeft);
        lighting.Lamp = Tileset.Lamp * lampIntensity;
    }

    private static Material NewFelt() => new() { TextureInWorldSpace = true, TextureScale = OncePerRepeat, DissolveEdge = Palette.Mint };

    private static Material Textured(Material material, Texture texture)
    {
        material.Texture = texture;
        return material;
    }
}
