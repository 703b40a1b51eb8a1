using Marrowind.Data;

namespace Marrowind.Game.Play;

/// <summary>Slow motion, paid for by the real second: with the attempt's free units first, and then with chips.</summary>
internal sealed class BulletTime(Main wallet, IGameHud hud)
{
    public const int FreeUnits = 5;

    private const float SlowSpeed = 0.5f;

    private float sinceLastPayment;

    public int Units { get; private set; } = FreeUnits;

    public bool IsRunning { get; private set; }

    public float Speed => IsRunning ? SlowSpeed : 1;

    public void SetUnits(int count) => hud.UpdateBulletTimeCount(Units = count);

    public void EnableBulletTime()
    {
        if (Units <= 0 && !wallet.CTimeRequirement)
            return;

        // The last unit stays on show for the second that it pays for.
        if (Units > 0 && --Units != 0)
            hud.UpdateBulletTimeCount(Units);

        (IsRunning, sinceLastPayment) = (true, 0);
        hud.OnBulletTimeEnabled(true);
    }

    public void DisableBulletTime()
    {
        IsRunning = false;
        hud.OnBulletTimeEnabled(false);
        hud.UpdateBulletTimeCount(Units);
    }

    /// <summary>Counts real time in which the game ran, and takes each second's price.</summary>
    public void Advance(float realSeconds)
    {
        if (!IsRunning || (sinceLastPayment += realSeconds) < 1 - 1e-4f)
            return;

        sinceLastPayment -= 1;
        if (Units > 0)
        {
            SetUnits(Units - 1);
            if (Units == 0)
                DisableBulletTime();
        }
        else if (wallet.CTimeRequirement)
        {
            wallet.RemoveTimeP();
            hud.UpdateBulletTimeCount(Units);
        }
        else
        {
            DisableBulletTime();
        }
    }
}
