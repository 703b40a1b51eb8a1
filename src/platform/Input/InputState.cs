namespace Marrowind.Platform.Input;

/// <summary>All the player's input. The host reports events as they come; the game reads a state that holds still for a frame.</summary>
public sealed class InputState
{
    public InputState()
    {
        Keyboard = new Keyboard(Actions);
        Controllers = new Controllers(Actions);
    }

    public ActionMap Actions { get; } = new();

    public Keyboard Keyboard { get; }

    public Controllers Controllers { get; }

    public Pointers Pointers { get; } = new();

    /// <summary>Whether the player did anything at all in this frame.</summary>
    public bool AnyActivity => Keyboard.AnyPressed || Actions.AnyPressed || Pointers.MouseMoved || Pointers.Touches.Length > 0;

    internal void BeginFrame()
    {
        Keyboard.BeginFrame();
        Pointers.BeginFrame();
        Actions.BeginFrame();
        Controllers.BeginFrame();
    }
}
