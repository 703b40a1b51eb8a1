using Marrowind.Editor.Palette;
using Marrowind.Game.Controls;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.Editor.Tools;

/// <summary>Turns each frame's input into edits, while a level is open and nothing covers it.</summary>
public sealed class EditorInput(
    InputState input, ButtonInputManager navigation, PlayerInput playerInput, LevelEditor editor, BlockPalette palette,
    EditingTools tools, FingerTaps fingers, MouseBrush mouse) : Component
{
    private const float OpeningDelay = 0.25f;

    // So that whatever closed a panel doesn't go on to steer or paint.
    private const float ResumeDelay = 0.1f;

    private SpriteButtonInput? activeInputButton;
    private Job resuming;
    private bool isPainting;

    /// <summary>Gives an entry the input until its typing ends.</summary>
    public void SetActiveInputButton(SpriteButtonInput entry)
    {
        activeInputButton = entry;
        Suspend();
    }

    protected override void OnCreate() => Suspend();

    protected override void OnEnable() => Scheduler.After(WhileActive, OpeningDelay, () => Scheduler.EveryFrame(WhileActive, OnUpdate));

    protected override void OnDisable() => Suspend();

    private void Suspend()
    {
        resuming.Cancel();
        (playerInput.Enabled, isPainting) = (false, false);
        mouse.Reset();
    }

    private void OnUpdate()
    {
        // An entry whose panel was closed under it would never end.
        if (activeInputButton is { IsActive: true } && activeInputButton.UpdateInput())
            return;

        activeInputButton = null;
        if (navigation.IsModalOpen)
        {
            Suspend();
            return;
        }

        if (!playerInput.Enabled && !resuming.IsRunning)
            resuming = Scheduler.After(WhileActive, ResumeDelay, () => playerInput.Enabled = true);

        ReadPalette(input.Actions);
        if (ReadShortcuts(input.Keyboard))
            return;

        ReadTools(input.Actions);
        if (!playerInput.Enabled)
            return;

        fingers.Update();
        mouse.Update();
    }

    private void ReadPalette(ActionMap actions)
    {
        if (actions.WasPressed(InputAction.SwitchTabLeft))
            palette.SwitchSelectionLeft();
        if (actions.WasPressed(InputAction.SwitchTabRight))
            palette.SwitchSelectionRight();
        if (actions.WasPressed(InputAction.SwitchVariantUp))
            palette.SwitchVariantUp();
        if (actions.WasPressed(InputAction.SwitchVariantDown))
            palette.SwitchVariantDown();
    }

    /// <summary>Answers whether there was one.</summary>
    private bool ReadShortcuts(Keyboard keyboard)
    {
        if (!keyboard.IsHeld(Key.LeftControl))
            return false;

        if (keyboard.WasPressed(Key.S))
            editor.Save(showMessage: true);
        else if (keyboard.WasPressed(Key.A))
            editor.RunLevel();
        else
            return false;

        return true;
    }

    private void ReadTools(ActionMap actions)
    {
        if (actions.WasPressed(InputAction.Fill))
            tools.Fill();
        if (actions.WasPressed(InputAction.Pick))
            tools.PickBlock();

        // A Confirm that is still down from answering a dialog must not paint over the level.
        var isFreshPress = actions.WasPressed(InputAction.Confirm);
        isPainting = isFreshPress || (isPainting && actions.IsHeld(InputAction.Confirm));
        if (isPainting)
            tools.PlaceTile(isFreshPress);
    }
}
