namespace Marrowind.Game.Grid;

/// <summary>A block that explosions act on.</summary>
public interface IDestroyable
{
    /// <summary>An explosion has reached the block. True asks to be removed, which happens a tick later.</summary>
    bool TryDestroy();
}
