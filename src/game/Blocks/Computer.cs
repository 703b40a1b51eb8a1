using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>A terminal: its first use sets off every yellow floppy.</summary>
public sealed class Computer(Playfield field) : Block(field), IDestroyable
{
    private bool usedComputer;

    public event Action? Used;

    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (usedComputer)
            return false;

        usedComputer = true;

        // The level owns the wait: the signal is on its way even if the terminal is blown up meanwhile.
        Scheduler.After(Core.Life, BlockManager.TickRate, Core.BlowupFloppys);
        Used?.Invoke();
        return false;
    }

    public bool TryDestroy() => true;

    protected override void OnLoad() => usedComputer = false;
}
