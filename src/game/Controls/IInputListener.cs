namespace Marrowind.Game.Controls;

/// <summary>Something that a <see cref="PlayerInput"/> steers.</summary>
public interface IInputListener
{
    /// <summary>Called in every frame.</summary>
    /// <param name="direction">One of the four directions, or zero.</param>
    /// <param name="rawDirection">The way a drag really points.</param>
    /// <param name="percentage">How far it is deflected; 1 is fully.</param>
    /// <param name="touchCount">The fingers down; the space key counts as two.</param>
    void OnMove(Vector2 direction, Vector2 rawDirection, float percentage, int touchCount);
}
