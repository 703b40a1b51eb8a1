using Marrowind.Art.Sound;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Navigation;

/// <summary>
/// Moves a selection among the targets on screen with the keyboard or a controller, and presses it. It runs before any scene's
/// update and takes the presses that it uses, so that one press never does two things.
/// </summary>
public sealed partial class ButtonInputManager(InputState input, SceneManager scenes, SoundManager sound) : Component
{
    // The cosine of the widest angle at which a target still counts as lying in a direction.
    private const float MinAlignment = 0.15f;

    private readonly List<IInputFocus> buttons = [];
    private readonly List<IInputFocus> priorityButtons = [];
    private readonly IdleTimer idle = new();
    private readonly HoldRepeater repeater = new();
    private ActiveInputType activeInput;
    private bool isHighlighted;
    private bool paused;
    private bool canMove;
    private bool isSteering;

    public Signal<ActiveInputType> OnInputFocusChanged { get; } = new();

    /// <summary>Raised with true when the screen has gone untouched for long, and with false when it is touched again.</summary>
    public Signal<bool> OnInputTimeout => idle.Changed;

    public IInputFocus? Selection { get; private set; }

    /// <summary>Also while a text field has the focus, whichever scenes come and go behind it.</summary>
    public bool IsPaused => paused || input.Keyboard.IsTyping;

    internal List<ButtonInputEvent> ReturnBindings { get; } = [];

    private List<IInputFocus> Targets => priorityButtons.Count > 0 ? priorityButtons : buttons;

    public ActiveInputType GetActiveInputType() => activeInput;

    /// <summary>Registers a target. While there is any with priority, the others can't be reached.</summary>
    public void AddButton(IInputFocus button, bool priorityButton)
    {
        if (priorityButton)
        {
            if (priorityButtons.Count == 0 && Selection != button)
                ClearSelection();
            priorityButtons.Add(button);
        }

        buttons.Add(button);
    }

    public void RemoveButton(IInputFocus button, bool priorityButton)
    {
        if (Selection == button)
            ClearSelection();
        shelved.Remove(button);
        buttons.Remove(button);
        if (priorityButton)
            priorityButtons.Remove(button);
    }

    /// <summary>Stops navigation until <see cref="Resume"/>, or until the active scene changes.</summary>
    public void Pause() => paused = true;

    public void Resume() => paused = false;

    /// <summary>Makes a target the selection; one under a dialog becomes so when that closes. A pointer's user sees no highlight.</summary>
    public void Select(IInputFocus button)
    {
        if (!Admits(button.Node))
        {
            Shelve(button);
            return;
        }

        if (Selection != button)
            ClearSelection();
        Selection = button;
        if (activeInput != ActiveInputType.TouchOrMouse)
            Highlight();
    }

    /// <summary>Where a move in that direction leads from a target: the nearest one that way, and of equals the earliest.</summary>
    public IInputFocus? FindNeighbour(IInputFocus from, Vector2 direction)
    {
        IInputFocus? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var target in Targets)
        {
            var offset = (target.Node.WorldPosition - from.Node.WorldPosition).AsVector2();
            var distance = offset.Length();
            var liesThatWay = Vector2.Dot(direction, offset) > MinAlignment * distance;
            if (liesThatWay && distance < nearestDistance && CanReach(target))
                (nearest, nearestDistance) = (target, distance);
        }

        return nearest;
    }

    protected override void OnCreate()
    {
        scenes.ActiveSceneChanged.Listen(Life, Resume);
        Scheduler.EveryFrame(Life, Update);
    }

    private bool CanReach(IInputFocus target) => target.Node.IsActiveInScene && Admits(target.Node);

    private void Update()
    {
        CheckInputKind();
        StepDirection(input.Actions.Move);
        if (!IsPaused)
            StepConfirm();
        if (!input.Keyboard.IsTyping)
            StepReturn();
    }

    private void CheckInputKind()
    {
        idle.Advance(Clock.DeltaTime);
        if (input.Actions.Move != Vector2.Zero)
            SetInputKind(ActiveInputType.Controller);
        if (IsPaused || !input.Pointers.AnyBegan)
            return;

        idle.NotePress();
        ClearSelection();
        SetInputKind(ActiveInputType.TouchOrMouse);
    }

    private void SetInputKind(ActiveInputType kind)
    {
        if (kind == activeInput)
            return;

        activeInput = kind;
        if (kind == ActiveInputType.Controller)
            Highlight();
        OnInputFocusChanged.Raise(kind);
    }

    /// <summary>One move for each push. Also while nothing is on screen, so that a direction held from play moves nothing later.</summary>
    private void StepDirection(Vector2 direction)
    {
        var isPush = direction != Vector2.Zero && (canMove || WasDirectionKeyPressed());
        var repeats = repeater.Advance(direction, Clock.RealDeltaTime) && isSteering;
        canMove = direction == Vector2.Zero;
        isSteering &= !canMove;
        if (IsPaused || !(isPush || repeats))
            return;

        isSteering = Selection is ISteerable steerable && steerable.Steer(direction);
        if (isPush && !isSteering)
            TrySwitchButton(direction);
    }

    // A stick must come to rest between two moves, but fingers roll from one key to the next.
    private bool WasDirectionKeyPressed() => !input.Actions.LastCameFromController
        && (input.Actions.WasPressed(InputAction.MoveLeft) || input.Actions.WasPressed(InputAction.MoveRight)
            || input.Actions.WasPressed(InputAction.MoveUp) || input.Actions.WasPressed(InputAction.MoveDown));

    private void TrySwitchButton(Vector2 direction)
    {
        if ((Selection ?? FirstReachable()) is { } origin)
            SwitchButton(origin, direction);
    }

    private void SwitchButton(IInputFocus origin, Vector2 direction)
    {
        var neighbour = FindNeighbour(origin, direction);
        Select(neighbour ?? origin);
        if (neighbour is not null)
            sound.PlaySound(Sounds.NavigationMove, MixerGroups.UI);
    }

    private IInputFocus? FirstReachable()
    {
        foreach (var target in Targets)
        {
            if (CanReach(target))
                return target;
        }

        return null;
    }

    private void StepConfirm()
    {
        if (!input.Actions.WasPressed(InputAction.Confirm))
            return;

        if (Selection is not null || IsModalOpen)
            input.Actions.TakePress(InputAction.Confirm);
        SetInputKind(ActiveInputType.Controller);
        Selection?.OnConfirm();
    }

    private void StepReturn()
    {
        if (!input.Actions.WasPressed(InputAction.Return))
            return;

        var binding = ReturnBindings.FindLast(candidate => Admits(candidate.Node));
        if (binding is not null || IsModalOpen)
            input.Actions.TakePress(InputAction.Return);
        SetInputKind(ActiveInputType.Controller);
        binding?.Click();
    }

    private void Highlight()
    {
        if (Selection is null || isHighlighted)
            return;

        isHighlighted = true;
        Selection.OnSelect();
    }

    private void ClearSelection()
    {
        var old = Selection;
        (Selection, isHighlighted) = (null, false);
        old?.OnDeselect();
    }
}
