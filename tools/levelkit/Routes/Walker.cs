using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Levelkit.Playing;

namespace Marrowind.Levelkit.Routes;

/// <summary>Plays the real game a frame at a time, watching the hero, and writes down what it held as a script.</summary>
internal sealed class Walker(HeadlessPlay play)
{
    public const int FramesPerTick = 11;

    /// <summary>Enough for a push, and for something in the way to fall past.</summary>
    private const int PatiencePerStep = 5 * FramesPerTick;
    private const int DropFrames = 62;
    private const int MostStepsPerWalk = 600;
    private const int RiskCost = 25;

    private static readonly (Vector2 Step, string Action)[] Ways =
        [(Vector2.UnitX, "right"), (-Vector2.UnitX, "left"), (Vector2.UnitY, "up"), (-Vector2.UnitY, "down")];

    private readonly List<ScriptLine> lines = [];

    public IReadOnlyList<ScriptLine> Lines => lines;

    public bool IsOver => play.Core.IsOver;

    private Player Hero => play.Core.Player;

    private BlockManager Grid => play.Game.Field.Grid;

    /// <summary>Holds the actions for some frames, or until the level is over.</summary>
    public void Hold(int frames, params string[] actions)
    {
        for (; frames > 0 && !IsOver; frames--)
        {
            play.Player.Play(new ScriptLine(1, actions));
            if (lines is [.., var last] && last.Actions.SequenceEqual(actions))
                lines[^1] = last with { Frames = last.Frames + 1 };
            else
                lines.Add(new ScriptLine(1, actions));
        }
    }

    /// <summary>Holds a direction until the hero has gone that way, and on through the step. False when it never does.</summary>
    public bool Step(Vector2 direction)
    {
        var action = ActionOf(direction);
        for (var frame = 0; frame < PatiencePerStep && !IsOver; frame++)
        {
            var before = Hero.Pos;
            Hold(1, action);
            if (Vector2.Dot(Hero.Pos - before, direction) > 0)
            {
                Hold(FramesPerTick - 1, action);
                return true;
            }
        }

        return play.Core.IsWon;
    }

    public void Reach(Vector2 direction) => Hold(FramesPerTick, "confirm", ActionOf(direction));

    public bool Drop()
    {
        Hold(DropFrames, "confirm");
        return !Hero.CanDropBomb;
    }

    /// <summary>Walks to the nearest cell that is wanted, finding the way anew after each step. False when there is none.</summary>
    /// <param name="isGoal">Which cells are wanted.</param>
    /// <param name="usesPorts">Whether the way may lead through ports.</param>
    /// <param name="pushes">Whether the way may lead through a krog or floppy pushed sideways out of it.</param>
    public bool WalkTo(Func<Vector2, bool> isGoal, bool usesPorts = false, bool pushes = false)
    {
        for (var steps = 0; steps < MostStepsPerWalk && !IsOver; steps++)
        {
            if (isGoal(Hero.Pos))
                return true;

            if (FindFirstStep(isGoal, usesPorts, pushes) is not { } step)
                return false;

            var arrives = isGoal(Hero.Pos + step);
            if (!Step(step))
                return false;

            if (arrives)
                return true;
        }

        return play.Core.IsWon;
    }

    /// <summary>Every cell that the hero could walk to from where it stands, by the same rules as <see cref="WalkTo"/>.</summary>
    public IReadOnlySet<Vector2> FindReachable(bool usesPorts)
    {
        HashSet<Vector2> seen = [Hero.Pos];
        Queue<Vector2> open = new([Hero.Pos]);
        while (open.TryDequeue(out var cell))
        {
            foreach (var (step, _) in Ways)
            {
                if (Landing(cell, step, _ => false, usesPorts, pushes: false) is { } next && seen.Add(next))
                    open.Enqueue(next);
            }
        }

        return seen;
    }

    private static string ActionOf(Vector2 direction) => Array.Find(Ways, way => way.Step == direction).Action;

    private Vector2? FindFirstStep(Func<Vector2, bool> isGoal, bool usesPorts, bool pushes)
    {
        HashSet<Vector2> seen = [];
        PriorityQueue<(Vector2 Cell, Vector2? First), (int Cost, int Order)> open = new([((Hero.Pos, null), (0, 0))]);
        for (var order = 1; open.TryDequeue(out var at, out var priority);)
        {
            if (!seen.Add(at.Cell))
                continue;

            if (isGoal(at.Cell))
                return at.First;

            foreach (var (step, _) in Ways)
            {
                if (Landing(at.Cell, step, isGoal, usesPorts, pushes) is { } next)
                    open.Enqueue((next, at.First ?? step), (priority.Cost + (IsRisky(at.Cell, step) ? RiskCost : 1), order++));
            }
        }

        return null;
    }

    // Under gravity the hero falls from where it lands, unless it got there by climbing or it is where it wants to be.
    private Vector2? Landing(Vector2 from, Vector2 step, Func<Vector2, bool> isGoal, bool usesPorts, bool pushes)
    {
        var landing = LandingOnce(from, step, isGoal, usesPorts, pushes);
        if (landing is not { } cell || !play.Core.IsGravityEnabled || step.Y > 0)
            return landing;

        for (var below = cell.Down(); !isGoal(cell) && Grid.IsEmpty(below); below = below.Down())
            cell = below;

        return cell;
    }

    private Vector2? LandingOnce(Vector2 from, Vector2 step, Func<Vector2, bool> isGoal, bool usesPorts, bool pushes)
    {
        var cell = from + step;
        var block = Grid.GetBlock(cell);
        if (block is Port port && usesPorts)
            return port.Passes(step) && Grid.IsEmpty(cell + step) ? cell + step : null;

        // The game's own rule decides, as it would for a hero standing there; a red floppy is collected, not pushed.
        if (pushes && step.X != 0 && block is Boulder or Bomb { Variant: not Bomb.Red })
            return block.OnInteract(from, pickup: false) ? cell : null;

        if (play.Core.IsGravityEnabled && step.Y > 0 && block is not (Sand or Exit))
            return null;

        return Grid.IsEmpty(cell) || block is Pickup or Sand { Variant: 0 } || (block is Exit && isGoal(cell)) ? cell : null;
    }

    // Stepping down from under something loose, or into the gap below it.
    private bool IsRisky(Vector2 from, Vector2 step) =>
        (step.Y < 0 && IsLoose(from.Up())) || (Grid.IsEmpty(from + step) && IsLoose((from + step).Up()) && step.Y >= 0);

    private bool IsLoose(Vector2 cell) => Grid.GetBlock(cell) is Boulder or Pickup or { Type: BlockType.Floppy, Variant: Bomb.Orange };
}
