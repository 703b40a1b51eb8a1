using Marrowind.Art.Hero;
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Scenes;
using Marrowind.UI;

namespace Marrowind.Frontend.Menu;

/// <summary>The name of the game, with its hero beside it.</summary>
public sealed class TitleView(Kit kit, Skin skin) : Component
{
    protected override void OnCreate()
    {
        kit.Text(Node, "MARROWIND 3D", TextStyles.Display.Sized(140), Vector2.Zero);
        var hero = Node.AddChild("Tobbin", -560, 0);
        (hero.Scale, hero.Rotation) = (new Vector3(160), Angles.Euler(0, 160, 0));
        hero.Add(new TobbinFigure(skin));
    }
}
