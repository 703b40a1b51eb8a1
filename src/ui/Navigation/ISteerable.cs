namespace Marrowind.UI.Navigation;

/// <summary>A selection that uses some directions itself, as a slider uses left and right. A held direction repeats.</summary>
public interface ISteerable
{
    /// <summary>Takes one step, or answers false to let the selection move on.</summary>
    bool Steer(Vector2 direction);
}
