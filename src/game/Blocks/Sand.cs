using Marrowind.Game.Grid;
using Marrowind.Game.Hero;

namespace Marrowind.Game.Blocks;

/// <summary>Base, which the hero digs through. The bugged kind flashes at random, and kills while it does.</summary>
public sealed class Sand(Playfield field) : Block(field), IDestroyable
{
    public const int Bugged = 1;

    /// <summary>How long a flash lasts.</summary>
    public const float DangerTime = 9 * BlockManager.TickRate;

    private const float DrawInterval = 3 * BlockManager.TickRate;
    private const int OddsOfFlash = 16;

    private Action? becomeUnbugged;

    /// <summary>It was eaten: true in place, false by a hero who steps in.</summary>
    public event Action<bool>? Eaten;

    public bool IsDangerous { get; private set; }

    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (IsDangerous)
        {
            (Grid.GetBlock(from) as Player)?.Kill();
            return false;
        }

        DisableInternal(BlockManager.TickRate);
        Core.CollectSand();
        Eaten?.Invoke(pickup);
        return true;
    }

    public bool TryDestroy() => true;

    protected override void OnLoad()
    {
        IsDangerous = false;
        // The editor shows it flashing too, so that a builder sees what the player will meet.
        if (Variant != Bugged)
            return;

        becomeUnbugged ??= BecomeUnbugged;
        Scheduler.Every(WhileActive, DrawInterval, BecomeBugged);
    }

    private void BecomeBugged()
    {
        if (IsDangerous || Field.Random.Next(OddsOfFlash) != 0)
            return;

        IsDangerous = true;
        Scheduler.After(WhileActive, DangerTime, becomeUnbugged!);
    }

    private void BecomeUnbugged() => IsDangerous = false;
}
