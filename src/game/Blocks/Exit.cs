/*
 * Holds one open flag, which SetOpen changes and OnInteract reads to choose between entering the
 * exit and showing the warning.
 */
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>The way out, closed until enough shardlets are collected.</summary>
public sealed class Exit(Playfield field) : Block(field), IDestroyable
{
    public event Action? OpenChanged;

    public bool IsOpen { get; private set; }

    public void SetOpen(bool state)
    {
        if (state == IsOpen)
            return;

        IsOpen = state;
        OpenChanged?.Invoke();
    }

    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (IsOpen)
            Core.EnterExit();
        else
            Core.ShowShardLetWarning();

        return true;
    }

    public bool TryDestroy() => true;

    protected override void OnLoad()
    {
        // Set directly, so loading closes it without raising OpenChanged, and it is closed before
        // SpawnedExit receives it.
        IsOpen = false;
        Field.Core?.SpawnedExit(this);
    }
}
