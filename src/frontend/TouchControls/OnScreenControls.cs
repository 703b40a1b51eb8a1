/*
 * Builds the touch pads and their layout button under one root node that starts switched off.
 * TouchControlConfiguration places the pads and remembers the chosen layout, while a job run every
 * frame here shows the root once a finger has been seen.
 */
using Marrowind.Art.Interface;
using Marrowind.Game.Hero;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Storage;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;
using static Marrowind.Frontend.TouchControls.TouchControlConfiguration;

namespace Marrowind.Frontend.TouchControls;

/// <summary>The two pads and the button that rearranges them. They appear once a finger has touched the screen.</summary>
public sealed class OnScreenControls(Kit kit, ScreenManager screen, Pointers pointers, IPreferences preferences, Player player) : Component
{
    private const float Inset = 150;
    /// <summary>
    /// Centre of the inner pad when both share a side: one diameter further in, plus a gap of 16.
    /// </summary>
    private const float Stacked = Inset + TouchPad.Diameter + 16;

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = Vector2.UnitX;

    /// <summary>
    /// The saved choice is an index into this list, so reordering it changes what a stored number
    /// means. Stepping on from the last, 3 to 4, wraps to 0.
    /// </summary>
    private static readonly TouchControlConfiguration.Data[] Layouts =
    [
        new("Corners", new Placement(BottomLeft, new(Inset, Inset)), new Placement(BottomRight, new(-Inset, Inset))),
        new("Sides", new Placement(new(0, 0.5f), new(Inset, 0)), new Placement(new(1, 0.5f), new(-Inset, 0))),
        new("Right hand", new Placement(BottomRight, new(-Stacked, Inset)), new Placement(BottomRight, new(-Inset, Inset))),
        new("Left hand", new Placement(BottomLeft, new(Inset, Inset)), new Placement(BottomLeft, new(Stacked, Inset))),
    ];

    protected override void OnCreate()
    {
        var root = Node.AddChild("Touch Controls", active: false);
        // The pads are matched to placements by position, so left must come before right here and
        // in each layout.
        var configuration = root.Add(new TouchControlConfiguration([Pad(root, true), Pad(root, false)], Layouts, preferences, screen));
        kit.IconButton(kit.Anchored(root, AnchorPosition.TopLeft), Icons.DirectionPad, new Vector2(48, -112), style: ButtonStyle.Glass)
            .WithoutNavigation()
            .OnClick(configuration.SwitchControlScheme);
        // Runs on this component's life, not the root's, since the root is inactive at first.
        Scheduler.EveryFrame(Life, () => root.Active = pointers.HasSeenFinger);
    }

    private Node Pad(Node parent, bool isLeft)
    {
        var node = parent.AddChild(isLeft ? "Left Pad" : "Right Pad");
        node.Add(new TouchPadLook(node.Add(new TouchPad(kit.Context, player, isLeft))));
        return node;
    }
}
