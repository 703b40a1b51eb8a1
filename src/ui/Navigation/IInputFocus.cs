using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

/// <summary>Something that the keyboard or a controller can select and press.</summary>
public interface IInputFocus
{
    /// <summary>Where it is on the screen.</summary>
    Node Node { get; }

    void OnConfirm();

    void OnSelect();

    void OnDeselect();
}
