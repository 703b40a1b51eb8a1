/*
 * Joins the running attempt to the screen in both directions. OnCreate builds the layout, the
 * banners, the two end rows and the pause menu, and connects their buttons; it has to run before
 * the other methods, which use those objects without a null check. From then on the game reports
 * through the public Show, Update and Display methods, which write into the view. Presses go the
 * other way, to the attempt, the core, the score indicator or the level exits.
 */
using System.Globalization;
using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Data;
using Marrowind.Frontend.Results;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Sound;

namespace Marrowind.Frontend.Hud;

/// <summary>Shows the attempt to the player, and takes its buttons.</summary>
public sealed class GameHud(
    Kit kit, SoundManager soundManager, Main wallet, Core core, Attempt attempt, LevelExits exits, ScoreIndicator scoreIndicator,
    Node input, BoardOnScreen board) : Component, IGameHud
{
    /// <summary>How far the HUD's bar reaches down from the top of the view, in the interface's units. The field is seen below it.</summary>
    public const float BarDepth = HudView.BarDepth;

    /// <summary>
    /// Slightly longer than the 0.5 seconds that the end row takes to rise, so the info buttons
    /// appear once it rests.
    /// </summary>
    private const float InfoButtonDelay = 0.6f;
    private const float HintFadeSeconds = 1.5f;

    /// <summary>The cells around the hero that show what killed him.</summary>
    private const int HeroSurroundings = 1;

    /// <summary>Room for two numbers of any size and a separator. Counters are written in place, so that play allocates nothing.</summary>
    private const int CounterLength = 24;

    private HudView view = null!;
    private HudBanners banners = null!;
    private EndButtons winButtons = null!;
    private EndButtons loseButtons = null!;
    private PauseMenu pauseMenu = null!;

    public void ShowTime(TimeSpan elapsed)
    {
        Span<char> text = stackalloc char[CounterLength];
        elapsed.TryFormat(text, out var length, @"mm\:ss", CultureInfo.InvariantCulture);
        view.Time.Text.SetText(text[..length]);

        // Whoever has started has found the keys.
        view.Hints.Opacity = Math.Max(0, view.Hints.Opacity - Clock.DeltaTime / HintFadeSeconds);
    }

    public void ShowShardlets(int collected, int target)
    {
        WriteCount(view.Shardlets.Text, collected, target);
        view.Shardlets.Text.Color = collected >= target ? Theme.Accent : Theme.Text;
    }

    public void ShowShardletCounter(bool visible) => view.Shardlets.Node.Active = visible;

    /// <summary>
    /// The drop hint stands where the starting hints stood, so the two must not show together. The
    /// &amp;= can only switch the starting hints off: they stay away when the count falls back to
    /// zero.
    /// </summary>
    public void ShowFloppies(int count)
    {
        WriteCount(view.Floppies.Text, count);
        view.Floppies.Node.Active = view.DropHint.Active = count > 0;
        view.Hints.Active &= count <= 0;
    }

    public void UpdateSaveCount(int saveCount) => ShowAllowance(view.Save, saveCount);

    public void UpdateBulletTimeCount(int count) => ShowAllowance(view.BulletTime, count);

    /// <summary>The board glows at its edges and the button reads as on, with the key that stops it.</summary>
    public void OnBulletTimeEnabled(bool state)
    {
        view.BulletTime.Button.Face.IsChosen = view.SlowMotion.Active = view.BulletTimeStop.Active = state;
        // Both hints stand at the same spot under the button, so one has to go when the other
        // comes.
        view.BulletTimeKey.Active = !state;
    }

    public void ShowMessage(string message, bool sound)
    {
        // Measured anew for each message, because the room between counters and buttons depends on
        // the view's present width.
        view.Notification.Size = HudView.TitleBox(board.View.Size.X);
        banners.ShowMessage(message);
        if (sound)
            soundManager.PlaySound(Sounds.Message, MixerGroups.UI);
    }

    public void ShowLastingMessage(string message)
    {
        banners.ShowLastingMessage(message);
        soundManager.PlaySound(Sounds.Message, MixerGroups.UI);
    }

    public void ShakeShardLetInfo() => ShowMessage("You need more shardlets!", sound: true);

    public void DisplayLevelName(string levelName, string author, float speed, float time)
    {
        view.LevelName.Size = HudView.TitleBox(board.View.Size.X);
        banners.DisplayLevelName(levelName, author, speed, time);
    }

    public void DisplayScore(Score score) => scoreIndicator.DisplayScore(score);

    public void DisplayNextGameButtons()
    {
        view.Actions.Active = view.LevelName.Node.Active = false;
        winButtons.Show(NewTween());
        exits.AskForRating();
        Scheduler.After(Life, InfoButtonDelay, () => view.Time.InfoButton.Node.Active = view.Shardlets.InfoButton.Node.Active = true);
    }

    public void DisplayGameoverButtons()
    {
        view.Actions.Active = false;
        // Must come before Show, which selects this button if it is interactable and Restart
        // otherwise.
        loseButtons.GoOn.Interactable = exits.HasSavedState;
        var restY = LoseSetHeight();
        loseButtons.Show(NewTween(), restY);
        // LoseSetHeight returns the constant itself for the low place, so the exact comparison
        // holds. A row that goes higher rises across the hero's cells, and fades in so as not to
        // cover them on its way.
        if (restY != EndButtons.RestY)
            loseButtons.FadeIn(NewTween());
    }

    public void DisableInteractableButtons()
    {
        view.GiveUp.Interactable = view.Help.Interactable = view.Save.Button.Interactable = view.BulletTime.Button.Interactable = false;
        // The help card is closed here as well, because the button that would close it has just
        // been disabled.
        new ControlScheme("Steering", view.Controls, view.Hints, view.DropHint).SetActive(false);
    }

    // Seen through rather than switched off, so that a button that was selected under the menu still is afterwards.
    public void ShowPaused(bool isPaused) => (pauseMenu.Frame.Root.Active, Node.Opacity) = (isPaused, isPaused ? 0 : 1);

    public void DisableInput() => input.Active = false;

    protected override void OnCreate()
    {
        view = new HudView(kit, Node);
        banners = Node.Add(new HudBanners(view.Notification, view.LevelName));
        winButtons = new EndButtons(kit, Node, ("CONTINUE", Icons.Next));
        loseButtons = new EndButtons(kit, Node, ("LOAD SAVE", Icons.Save), "TOBBIN IS OUT OF ORDER");
        // Made on the scene and not under this node, so that it stays visible when ShowPaused sets
        // the HUD's opacity to 0.
        pauseMenu = new PauseMenu(kit, Node.Scene);
        view.Time.Text.Text = "00:00";

        view.GiveUp.OnClick(OnGiveUp);
        view.Help.OnClick(DisplayControlInformation);
        view.Save.Button.OnClick(OnRequestSave);
        view.BulletTime.Button.OnClick(OnBulletTime);
        view.Time.InfoButton.OnClick(scoreIndicator.ShowMessageTime);
        view.Shardlets.InfoButton.OnClick(scoreIndicator.ShowMessageDiamond);
        winButtons.GoOn.OnClick(exits.OnPressContinue);
        loseButtons.GoOn.OnClick(OnRestartSaved);
        pauseMenu.Continue.OnClick(attempt.UnPauseGame);
        foreach (var button in new[] { winButtons.Exit, loseButtons.Exit, pauseMenu.Exit })
            button.OnClick(exits.OnPressExit);
        foreach (var button in new[] { winButtons.Restart, loseButtons.Restart, pauseMenu.Restart })
            button.OnClick(OnPressRestart);
    }

    /// <summary>
    /// Writes "3/12" for 3 out of 12, or just "3" without a target. The longest case is two numbers
    /// of 11 characters and the slash, 23 in all, so the buffer of 24 holds it and the results of
    /// TryFormat need no check.
    /// </summary>
    private static void WriteCount(Label label, int count, int? outOf = null)
    {
        Span<char> text = stackalloc char[CounterLength];
        count.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        if (outOf is { } target)
        {
            text[length++] = '/';
            target.TryFormat(text[length..], out var more, provider: CultureInfo.InvariantCulture);
            length += more;
        }

        label.SetText(text[..length]);
    }

    /// <summary>
    /// Low down as usual, unless that hides where the hero died: then under the counters, as long as that hides less. Either
    /// way the player sees what happened.
    /// </summary>
    private float LoseSetHeight()
    {
        var hero = board.Around(core.Player.Pos, HeroSurroundings);
        // Extent(0).Max.Y is how far the card's top lies above the row's own height. Taking it off
        // puts that top one gap below the bar.
        var high = board.View.Max.Y - HudView.BarDepth - HudView.Gap - loseButtons.Extent(0).Max.Y;
        var (low, above) = (Hidden(EndButtons.RestY), Hidden(high));
        // Compares the areas of the hero's surroundings that would be covered. If low hides 300
        // and high 100, the row goes high; if low hides nothing, or both hide the same, it stays
        // low.
        return low > 0 && above < low ? high : EndButtons.RestY;

        float Hidden(float restY)
        {
            var size = loseButtons.Extent(restY).Intersect(hero).Size;
            return size.X * size.Y;
        }
    }

    /// <summary>
    /// Both buttons show the one wallet, so a change in either count refreshes the chips on both. A
    /// count of 3 shows as 3, zero shows the chips instead, and 11 shows neither.
    /// </summary>
    private void ShowAllowance(AllowanceButton button, int count)
    {
        button.ShowCount(count);
        view.Save.ShowChips(wallet.CCount);
        view.BulletTime.ShowChips(wallet.CCount);
    }

    private void DisplayControlInformation() => view.Controls.Active = !view.Controls.Active;

    private void OnRequestSave() => attempt.RequestSave();

    private void OnBulletTime() => attempt.ToggleBulletTime();

    private void OnPressRestart() => Restart(loadSave: false);

    private void OnRestartSaved() => Restart(loadSave: true);

    /// <summary>
    /// The Return key presses this button too, so it steps back one stage at a time: it closes the
    /// help card if that is open, ends an attempt that has started, and leaves a level that has
    /// not.
    /// </summary>
    private void OnGiveUp()
    {
        if (view.Controls.Active)
            view.Controls.Active = false;
        else if (core.HasStarted)
            core.CallGameOver();
        else
            exits.OnPressExit();
    }

    private void Restart(bool loadSave)
    {
        // The fader runs on game time.
        attempt.UnPauseGame();
        // The HUD goes only when the exits accept the restart; otherwise it stays, with its
        // buttons still there to press.
        if (exits.Restart(loadSave))
            Node.Active = false;
    }

    /// <summary>What belongs on screen to one way of controlling the game.</summary>
    public sealed record ControlScheme(string Name, params IReadOnlyList<Node> Objects)
    {
        public void SetActive(bool state)
        {
            foreach (var node in Objects)
                node.Active = state;
        }
    }
}
