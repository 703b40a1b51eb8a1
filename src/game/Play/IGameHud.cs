namespace Marrowind.Game.Play;

/// <summary>What a level in play shows to the player. A replay has none.</summary>
public interface IGameHud
{
    void ShowTime(TimeSpan elapsed);

    void ShowShardlets(int collected, int target);

    void ShowShardletCounter(bool visible);

    void ShowFloppies(int count);

    void UpdateSaveCount(int saveCount);

    void UpdateBulletTimeCount(int count);

    void OnBulletTimeEnabled(bool state);

    void ShowMessage(string message, bool sound);

    /// <summary>Says what holds for the rest of the attempt. A later message shows over it for its time.</summary>
    void ShowLastingMessage(string message);

    /// <summary>Says that the exit wants more shardlets.</summary>
    void ShakeShardLetInfo();

    void DisplayLevelName(string levelName, string author, float speed, float time);

    void DisplayScore(Score score);

    void DisplayNextGameButtons();

    void DisplayGameoverButtons();

    void DisableInteractableButtons();

    /// <summary>Shows the pause menu in place of the HUD, or the other way round.</summary>
    void ShowPaused(bool isPaused);

    /// <summary>Takes the on-screen controls away: there is nothing left to steer.</summary>
    void DisableInput();
}
