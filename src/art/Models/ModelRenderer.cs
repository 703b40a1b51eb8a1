using Marrowind.Art.Effects;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Shows a model at its node, with its halo, in whatever tileset the game wears.</summary>
public sealed class ModelRenderer(Skin skin, Model? model = null) : Drawable
{
    private const float HaloSize = 1.9f;

    public Model? Model { get; set; } = model;

    /// <summary>When set, it replaces the model's own.</summary>
    public Finish? Finish { get; set; }

    /// <inheritdoc cref="MeshRenderer.Tint"/>
    public Color Tint { get; set; } = Color.White;

    /// <inheritdoc cref="MeshRenderer.Glow"/>
    public Color Glow { get; set; } = Color.Black;

    /// <inheritdoc cref="MeshRenderer.Dissolve"/>
    public float Dissolve { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        ref readonly var world = ref Node.World;
        var scale = world.Y.Length();
        if (Model is null || Dissolve >= 1 || !list.IsInView(world.Translation, scale))
            return;

        var instance = new MeshInstance(world, Tint.Faded(opacity), Glow.Rgb, Dissolve);
        list.Add(skin.MeshOf(Model), skin.MaterialOf(Finish ?? Model.Finish), instance);

        // In an overlay every flat shape would split the batches, and would lie over the model rather than behind it.
        if (Model.Halo.A > 0 && !list.Camera.IsOverlay)
            Glows.Halo(list, world.Translation, HaloSize * scale, Model.Halo.Faded(opacity * (1 - Dissolve)));
    }
}
