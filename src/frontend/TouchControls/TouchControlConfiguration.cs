using Marrowind.Platform.Scenes;
using Marrowind.Platform.Storage;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.TouchControls;

/// <summary>Puts the on-screen controls in one of several layouts, and remembers which the player likes.</summary>
/// <param name="elements">The controls, in the order in which each layout places them.</param>
/// <param name="layouts">The layouts to go through. The first is the default.</param>
/// <param name="preferences">Keeps the choice.</param>
/// <param name="screen">The edges that the controls hang from.</param>
public sealed class TouchControlConfiguration(
    IReadOnlyList<Node> elements, IEnumerable<TouchControlConfiguration.Data> layouts, IPreferences preferences, ScreenManager screen)
    : Component
{
    public const string PreferenceKey = "Voltrane3D_Controlscheme";

    private const int DefaultIndex = 0;

    private readonly List<Data> configurations = [.. layouts];
    private int activeControlScheme;

    public void SwitchControlScheme()
    {
        SetActiveControlScheme(activeControlScheme + 1);
        preferences.SetInt(PreferenceKey, activeControlScheme);
    }

    /// <summary>Applies a layout; the first, for an index that there is none for.</summary>
    public void SetActiveControlScheme(int index)
    {
        activeControlScheme = index >= 0 && index < configurations.Count ? index : 0;
        foreach (var (element, placement) in elements.Zip(configurations[activeControlScheme].Placements))
        {
            element.Active = placement.State;
            element.Position = new Vector3(PointOf(placement.Anchor) + placement.Position, 0);
        }
    }

    /// <summary>For authoring: adds a layout of the controls as they stand now, each from the anchor that it has.</summary>
    public Data AddConfiguration(string name)
    {
        var placements = elements.Zip(configurations[activeControlScheme].Placements, (element, placement) =>
            placement with { State = element.Active, Position = element.Position.AsVector2() - PointOf(placement.Anchor) });
        configurations.Add(new Data(name, [.. placements]));
        return configurations[^1];
    }

    protected override void OnCreate()
    {
        SetActiveControlScheme(preferences.GetInt(PreferenceKey, DefaultIndex));
        screen.OnScreenDimensionsUpdate.Listen(Life, () => SetActiveControlScheme(activeControlScheme));
    }

    private Vector2 PointOf(Vector2 anchor) => (anchor - new Vector2(0.5f)) * screen.ViewSize;

    /// <summary>One layout.</summary>
    public sealed record Data(string Name, params IReadOnlyList<Placement> Placements);

    /// <summary>Where one control goes.</summary>
    /// <param name="Anchor">A point of the screen, (0, 0) bottom left to (1, 1) top right.</param>
    /// <param name="Position">From there to the control's centre.</param>
    /// <param name="State">Whether it is shown.</param>
    public sealed record Placement(Vector2 Anchor, Vector2 Position, bool State = true);
}
