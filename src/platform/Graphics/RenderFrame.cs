/*
 * Builds each frame's draw lists: Gather puts the cameras in order, then walks the node trees
 * whose root is on a camera's layer and lets their drawables add to its list. Opacity and clip
 * pass down from parent to child. The lists and roots are reused between calls, so the span from
 * Lists is good only until the next Gather.
 */
using System.Runtime.InteropServices;
using Marrowind.Platform.Scenes;

namespace Marrowind.Platform.Graphics;

/// <summary>Walks the scenes and gathers a draw list for each camera.</summary>
public sealed class RenderFrame
{
    private readonly Stage stage;
    private readonly SceneManager scenes;
    private readonly List<DrawList> lists = [];
    private readonly List<Node> roots = [];

    internal RenderFrame(Stage stage, SceneManager scenes, GraphicsSettings settings) =>
        (this.stage, this.scenes, Settings) = (stage, scenes, settings);

    public GraphicsSettings Settings { get; }

    /// <summary>In the order in which they are drawn.</summary>
    public ReadOnlySpan<DrawList> Lists => CollectionsMarshal.AsSpan(lists);

    internal void Gather()
    {
        lists.Clear();
        foreach (var camera in stage.Cameras)
            InsertInOrder(lists, camera.DrawList, static list => (list.Camera.IsOverlay ? 1L << 32 : 0) + list.Camera.Order);
        // Drops the lists before the last one with a background: with backgrounds at 0 and 2,
        // lists 0 and 1 go. Without any, the index is -1 and Max keeps them all.
        lists.RemoveRange(0, Math.Max(0, lists.FindLastIndex(static list => list.Camera.Background is not null)));

        foreach (var list in lists)
        {
            list.Begin(Settings.Quality);
            FindRoots(list.Camera.Layer);
            foreach (var root in roots)
                Draw(root, list, 1);
        }

        roots.Clear();
    }

    // Unlike List.Sort this is stable, so that of two equals the older is drawn first.
    private static void InsertInOrder<T>(List<T> list, T item, Func<T, long> order)
    {
        var index = list.Count;
        while (index > 0 && order(list[index - 1]) > order(item))
            index--;
        list.Insert(index, item);
    }

    private static void Draw(Node node, DrawList list, float opacity)
    {
        opacity *= node.Opacity;
        // A skipped node takes its whole subtree with it, so a CullRadius has to reach around the
        // children too; 0 turns that test off.
        if (!node.Active || opacity <= 0 || (node.CullRadius > 0 && !list.IsInView(node.WorldPosition, node.CullRadius)))
            return;

        // A clip that a drawable sets holds for the later drawables and the children, and is
        // undone before the next sibling.
        var outerClip = list.Clip;
        foreach (var drawable in CollectionsMarshal.AsSpan(node.Drawables))
        {
            if (drawable.IsActive)
                drawable.Draw(list, opacity);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], list, opacity);
        list.Clip = outerClip;
    }

    private void FindRoots(string layer)
    {
        roots.Clear();
        for (var s = -1; s < scenes.Loaded.Count; s++)
        {
            var candidates = (s < 0 ? scenes.Persistent : scenes.Loaded[s]).Roots;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i].Layer == layer)
                    InsertInOrder(roots, candidates[i], static root => root.Order);
            }
        }
    }
}
