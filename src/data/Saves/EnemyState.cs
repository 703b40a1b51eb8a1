namespace Marrowind.Data.Saves;

/// <summary>What an enemy is doing. The numbers are stored in mid-level saves.</summary>
public enum EnemyState
{
    MovingForward = 0,
    Anticlock = 1,
    Clockwise = 2,
}
