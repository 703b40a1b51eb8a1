/*
 * Plays small levels drawn as text and checks how the hero steps, reaches, pushes, passes ports,
 * falls and dies. A test builds its level with Play, drives it by the frame with Hold or by named
 * steps with Do, and compares the picture with ShouldShow. Tables go through Check, where a space
 * in a picture ends a row. A level keeps its state between calls, so the order and the frame
 * counts of the calls are part of what is tested.
 */
using Marrowind.Game.Blocks;
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class HeroTests : LevelTest
{
    [Fact]
    public void A_held_direction_steps_once_a_tick_and_every_frame_against_a_wall_is_a_move()
    {
        var level = Play("@:*.");

        level.Hold(22, Right).ShouldShow("..@.");
        level.Hold(11, Right).ShouldShow("...@");
        Assert.Equal((3, 1), (level.Core.MovesMade, level.Core.ShardletsCollected));

        // The 33 frames above made three steps and brought the hero to the edge. These 7 frames
        // leave it there and still count: 3 + 7 = 10.
        level.Hold(7, Right);
        Assert.Equal(10, level.Core.MovesMade);
    }

    [Fact]
    public void Reaching_digs_and_collects_without_moving_or_counting()
    {
        // The hero stands in the middle, so the four reaches meet base, a shardlet, a floppy and a
        // boulder in turn. The first three leave empty cells, while the boulder stays.
        var level = Check(".:. *@r #O#", "reach up, reach left, reach right, reach down", "... .@. #O#");

        Assert.Equal((0, 1, 1), (level.Core.MovesMade, level.Core.ShardletsCollected, level.Core.FloppyCount));
    }

    [Fact]
    public void After_a_reach_the_hero_turns_to_the_viewer_a_tick_later()
    {
        // The step up goes against the edge: it starts the level and leaves the hero in its cell.
        // The six ticks let that turn die down before the measurement.
        var level = Play("@:.").Step(Up).Wait(ticks: 6);
        var body = level.Core.Player.Node.Children.Single(child => child.Name == "Tobbin");
        // The X part of the body's turned Z axis, without its sign: 0 when it faces along Z, 1
        // after a quarter turn to either side.
        float Sideways() => Math.Abs(Vector3.Transform(Vector3.UnitZ, body.Rotation).X);

        // It turns sideways to reach, and back to the viewer in the frame after the tick, before that first turn is over.
        level.Hold(1, Space, Right);
        // Starts at 1 for the frame that Hold has just run. The loop goes on while the sideways
        // part grows or stays equal, so it ends at the first frame that turns back.
        var frames = 1;
        for (var last = 0f; Sideways() >= last; frames++)
        {
            last = Sideways();
            level.Frames();
        }

        Assert.InRange(frames, TestLevel.TickFrames, TestLevel.TickFrames + 1);
    }

    [Theory]
    [InlineData("O", 9)]
    [InlineData("o", 10)]
    [InlineData("y", 10)]
    public void A_push_takes_ten_frames_and_a_boulder_pushed_on_only_nine(string block, int framesOfNextPush)
    {
        var level = Play($"@{block}..");

        level.Hold(9, Right).ShouldShow($"@{block}..");
        level.Hold(1, Right).ShouldShow($".@{block}.");
        // The second shift comes 10 + framesOfNextPush frames after the first. For O that is 19,
        // so 18 frames must change nothing and one more must move both.
        level.Hold(10 + framesOfNextPush - 1, Right).ShouldShow($".@{block}.");
        level.Hold(1, Right).ShouldShow($"..@{block}");
    }

    /// <summary>
    /// Eighteen held frames would be enough for one push if they added up, but the free frame
    /// between them sets the count back.
    /// </summary>
    [Fact]
    public void Letting_go_starts_a_push_anew() => Play("@O.").Hold(9, Right).Frames().Hold(9, Right).ShouldShow("@O.");

    /// <summary>
    /// O and o move sideways but not up, and another boulder or base behind them stops the push.
    /// Above a gap, O drops into it instead of being pushed, whereas y is pushed across the same
    /// gap and also goes up and down.
    /// </summary>
    [Theory]
    [InlineData(".O@", "push left", "O@.")]
    [InlineData("@OO.", "push right", "@OO.")]
    [InlineData("@O:", "push right", "@O:")]
    [InlineData(". O @", "push up", ". O @")]
    [InlineData(". o @", "push up", ". o @")]
    [InlineData("@O. #.#", "push right", "@.. #O#")] // Not over a hole.
    [InlineData("@y. #.#", "push right", ".@y #.#")]
    [InlineData(". y @", "push up", "y @ .")]
    [InlineData("@ y .", "push down", ". @ y")]
    public void What_can_be_pushed_where(string before, string steps, string after) => Check(before, steps, after);

    [Fact]
    public void A_red_floppy_is_collected_in_one_frame_and_its_cell_entered_in_the_next() =>
        Play("@r").Hold(1, Right).ShouldShow("@.").Hold(1, Right).ShouldShow(".@");

    /// <summary>
    /// A port takes the hero two cells on, to the far side. In "@-.-." it goes from 0 to 2 to 4 and
    /// back to 2. Base on the far side blocks the way, although the hero could dig it by walking,
    /// and a reach doesn't pass at all.
    /// </summary>
    [Theory]
    [InlineData("@>.", "right", ".>@")]
    [InlineData("@<.", "right", "@<.")]
    [InlineData("@>:", "right", "@>:")]
    [InlineData(".<@", "left", "@<.")]
    [InlineData("@ v .", "down, up", ". v @")]
    [InlineData(". ^ @", "up, down", "@ ^ .")]
    [InlineData("@-.-.", "right, right, left", ".-@-.")]
    [InlineData("@|.", "right", "@|.")]
    [InlineData("@ - .", "down", "@ - .")]
    [InlineData("@ | . | .", "down, down, up", ". | @ | .")]
    [InlineData("@+. ##+ ##.", "right, down", ".+. ##+ ##@")]
    [InlineData("@>.", "reach right", "@>.")]
    public void Ports_pass_the_hero_in_their_directions_when_the_far_side_is_empty(string before, string steps, string after) =>
        Check(before, steps, after);

    /// <summary>
    /// The first step in a row also starts the level, even if it only meets the edge; without it
    /// nothing would fall. In the last row the hero falls onto X and both are gone.
    /// </summary>
    [Theory]
    [InlineData("@ . .", "left, wait 3", ". . @")]
    [InlineData(". @", "up, wait 1", ". @")]
    [InlineData("* @", "up, wait 1", "* @")]
    [InlineData(": : @", "up, up", "@ . .")] // Digging is climbing,
    [InlineData(": @", "up, wait 3", ". @")] // but it holds only for a moment.
    [InlineData("@ X", "left, wait 3", ". .")]
    public void Under_gravity(string before, string steps, string after) => Check(before, steps, after, "gravity: on");

    [Fact]
    public void Under_gravity_a_hero_steered_at_base_digs_across_a_shaft_instead_of_falling() =>
        Play("gravity: on\n" + Rows("@.: #.#")).Hold(12, Right).ShouldShow(Rows("..@ #.#"));

    [Theory]
    [InlineData("@R.", "right", "gravity freeze-enemies", true)]
    [InlineData("@R#", "right", "gravity freeze-enemies", true)]
    [InlineData("@L.", "reach right", "gravity freeze-enemies", true)]
    [InlineData("@R.", "right", "freeze-krogs", false)]
    public void Any_touch_of_a_gravity_port_sets_its_switches(string picture, string steps, string switches, bool on)
    {
        // The level starts with the opposite gravity, so the result must come from the port. In
        // the last row the port has no gravity switch, and touching it turns gravity off.
        var level = Play($"gravity: {(on ? "off" : "on")}\nport: 1 0 {switches}\n{picture}").Do(steps);

        Assert.Equal((on, on), (level.Core.IsGravityEnabled, level.Core.EnemiesFrozen));
    }

    [Fact]
    public void Bugged_base_kills_while_it_flashes_and_is_eaten_while_it_does_not()
    {
        var level = Play("@;;");
        var (first, second) = (BaseAt(1), BaseAt(2));

        Game.WaitUntil(() => first.IsDangerous, seconds: 120);
        // Counted from the frame in which the wait above first saw the danger, so it is the length
        // of one flash.
        Assert.Equal(95, FramesUntil(() => !first.IsDangerous));
        level.Step(Right).ShouldShow(".@;");

        Game.WaitUntil(() => second.IsDangerous, seconds: 120);
        Assert.True(level.Reach(Right).IsLost);

        // The picture lies somewhere in a larger grid, so the room's corner is added to get from
        // picture to grid.
        Sand BaseAt(int x) => (Sand)level.Grid.GetBlock(level.Room.X + x, level.Room.Y)!;
    }

    [Fact]
    public void Of_two_touched_controls_the_first_holds_interact_and_the_second_steers()
    {
        var level = Play(":@:");
        var hero = level.Core.Player;

        // The left touch comes first and so means interact, and the right one steers: the hero
        // reaches right and digs without moving.
        hero.OnTouchAdded(left: true);
        hero.OnTouchAdded(left: false);
        hero.OnMoveRight(Vector2.UnitX);
        hero.OnMoveLeft(-Vector2.UnitX);
        level.Wait(ticks: 1).ShouldShow(":@.");

        // With one touch gone interact is released, but the direction still holds, so the hero now
        // walks into the cell it has dug.
        hero.OnTouchRemoved();
        level.Wait(ticks: 1).ShouldShow(":.@");
    }
}
