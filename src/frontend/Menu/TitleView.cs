/*
 * Lays out the title around a wordmark, whose measured width places the "3D" badge to its right
 * and the hero to its left, so the wordmark has to be made first. A shardlet with a pulsing glow
 * fills the gap in the word. The scheduler drives the hero through Fidget, while the other
 * movements come from components on the nodes.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Interface;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Frontend.Presentation;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI;

namespace Marrowind.Frontend.Menu;

/// <summary>The name of the game, with a shardlet for its I and its hero fidgeting beside it.</summary>
public sealed class TitleView(Kit kit, Skin skin) : Component
{
    /// <summary>
    /// The space is the slot for the shardlet: OnCreate looks up its index, 6, and needs it to be
    /// there.
    /// </summary>
    private const string Word = "MARROW ND";
    private const float LetterHeight = 108;
    private const float FirstGreetingSeconds = 0.8f;
    private const float FidgetSeconds = 6;

    protected override void OnCreate()
    {
        // Whatever the replay shows there, the name stands on something dark.
        kit.Plate(Node, Vector2.Zero, new Vector2(1160, 210), Theme.Night.WithAlpha(0.7f), 100).Softness = 190;

        var name = Node.AddChild("Name").Add(new Wordmark(Word, LetterHeight, Wordmark.Colors.Cream));
        AddShardlet(new Vector2(name.CentreOf(Word.IndexOf(' ', StringComparison.Ordinal)), 0));

        var badge = Node.AddChild("3D", name.Width / 2 + 86, -4);
        badge.Rotation = Angles.AboutZ(8);
        badge.Add(new Wordmark("3D", 0.7f * LetterHeight, Wordmark.Colors.Mint));
        badge.Add(new RotateObject());

        var hero = Node.AddChild("Tobbin", -name.Width / 2 - 92, 2);
        (hero.Scale, hero.Rotation) = (new Vector3(150), Angles.Euler(6, 158, 0));
        Scheduler.Run(Life, Fidget(hero.Add(new TobbinFigure(skin))));
    }

    /// <summary>
    /// Never ends by itself; the Life passed to the scheduler bounds it.
    /// </summary>
    private static IEnumerable<Wait> Fidget(TobbinFigure hero)
    {
        yield return Wait.Seconds(FirstGreetingSeconds);
        // Starts with the greeting, then steps through the idle actions and wraps to 0 after the
        // last.
        for (var action = TobbinFigure.Greet; ; action = (action + 1) % TobbinFigure.IdleActionCount)
        {
            hero.PlayIdleAction(action);
            yield return Wait.Seconds(FidgetSeconds);
        }
    }

    private void AddShardlet(Vector2 position)
    {
        var glow = kit.Plate(Node, position, new Vector2(70, 140), Theme.Crystal.WithAlpha(0.45f), 35);
        (glow.Softness, glow.Additive) = (70, true);
        // Sits on the glow's own node, so the shardlet keeps its size. One swell and shrink takes
        // 2 * 1.4 = 2.8 seconds.
        glow.Node.Add(new BounceObject { Intensity = 1.25f, Duration = 1.4f });

        var shardlet = Node.AddChild("Shardlet", position.X, position.Y);
        shardlet.Scale = new Vector3(104, 172, 104);
        shardlet.Add(new ModelRenderer(skin, BlockModels.Shardlet));
    }
}
