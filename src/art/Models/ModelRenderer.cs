using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Shows a model at its node, with its halo, in whatever tileset the game wears.</summary>
public sealed class ModelRenderer(Skin skin, Model? model = null) : Drawable
{
    public Model? Model { get; set; } = model;

    /// <inheritdoc cref="MeshRenderer.Tint"/>
    public Color Tint { get; set; } = Color.White;

    /// <inheritdoc cref="MeshRenderer.Glow"/>
    public Color Glow { get; set; } = Color.Black;

    /// <inheritdoc cref="MeshRenderer.Dissolve"/>
    public float Dissolve { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        ref readonly var world = ref Node.World;
        if (Model is not null && Dissolve < 1 && list.IsInView(world.Translation, world.Y.Length()))
            skin.Draw(list, Model, new MeshInstance(world, Tint.Faded(opacity), Glow.Rgb, Dissolve));
    }
}
