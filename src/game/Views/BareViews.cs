/*
 * Dress gives a block a child node whose renderer follows the block's events, while an instance
 * stands in as the hero's view: it adds one still figure when created and ignores what it is told
 * to show.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Views;

/// <summary>Models without motion or sound, until the real views are there.</summary>
public sealed class BareViews(Skin skin) : Component, IPlayerView
{
    public static void Dress(Block block, BlockResources resources, Skin skin)
    {
        var model = block.Node.AddChild("Model").Add(new ModelRenderer(skin));
        // Type and variant are read at each Configured, so a block set up again gets its new mesh
        // and turn. Dress must come before the event, or that one is missed.
        block.Configured += () =>
        {
            model.Model = resources.GetMesh(block.Type, block.Variant);
            model.Node.Rotation = Angles.AboutZ(resources.GetRotation(block.Type, block.Variant));
        };
        // Only the mesh goes: the node stays, and the next Configured fills it again.
        if (block is Pickup pickup)
            pickup.Collected += () => model.Model = null;
    }

    public void ShowInput(Vector2 direction) { }

    public void ShowHeading(Vector2 direction) { }

    public void ShowReach(Vector2 direction) { }

    public void ShowStep() { }

    public void ShowPortPass() { }

    public void ShowPushing(bool isPushing) { }

    public void ShowWarp() { }

    public void ShowDeath(bool explodes) { }

    public void ShowExit() { }

    protected override void OnCreate() => Node.AddChild("Model").Add(new TobbinFigure(skin)).Node.Rotation = Angles.Euler(0, 180, 0);
}
