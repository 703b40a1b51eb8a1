namespace Marrowind.Game.Grid;

/// <summary>A block that something falling can crush.</summary>
public interface IKillable
{
    void Kill();
}
