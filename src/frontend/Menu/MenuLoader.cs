using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Menu;

/// <summary>The way to the menu from any other scene. It outlives the menu, and so can tell the next one which panel to open.</summary>
public sealed class MenuLoader(SceneManager scenes)
{
    public const string SceneName = "Main Menu";

    public MainMenu.Menu MenuToDisplay { get; private set; }

    /// <summary>Replaces every scene with the menu after this frame, without the fader.</summary>
    public void Load(MainMenu.Menu menu)
    {
        MenuToDisplay = menu;
        scenes.Load(SceneName);
    }
}
