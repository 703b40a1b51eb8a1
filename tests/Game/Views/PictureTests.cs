/*
 * Checks what the game draws and sounds like by playing small levels drawn as text. Most tests
 * read the playfield's draw list: Field draws the current state and picks that list, Shown reduces
 * it to the set of mesh names, and KrogPose takes one block's rotation from it. Drawing doesn't
 * advance the game, so tests move it on with steps, waits or frames between two readings. Sounds
 * are caught by listening to the audio engine while the steps run.
 */
using Marrowind.Art.Effects;
using Marrowind.Art.Sound;
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Game.Views;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// The hero starts in the top left corner with base below, so it can step down. The batch test
    /// places its explosion relative to that position, so a change to the layout moves the blast.
    /// </summary>
    private const string EveryBlock = """
        @:;O*=[]noyr>v<^|-+
        ::::::::u::::::::::
        T0123456789RDLUE:::
        :.X.:.S.:::::::::::
        """;

    private readonly TestGame game = new();

    [Fact]
    public void A_level_with_every_block_and_an_explosion_draws_in_few_batches_and_allocates_nothing()
    {
        const int MostBatches = 54;
        var level = new TestLevel(game, EveryBlock).Step(Key.Down);
        // After the step down the hero is in the second row, so this hits the last row, in the
        // column with index 17.
        level.Grid.ExplodeArea(level.Core.Player.Pos + new Vector2(17, -2), 1, 1, BlockType.None);
        level.Frames(3);
        // The lower bound of 1 rules out passing on an empty picture.
        Assert.InRange(Field().Batches.Length, 1, MostBatches);

        Assert.Equal(0, Allocation.Steady(() => game.Engine.Draw()));
    }

    [Fact]
    public void An_exploded_cell_burns_while_it_is_deadly_and_its_effect_is_used_again()
    {
        var level = new TestLevel(game, "@....").Step(Key.Right);
        // The step took the hero to column 1, so this is column 4, the last one.
        var cell = level.Core.Player.Pos + new Vector2(3, 0);
        for (var blast = 0; blast < 2; blast++)
        {
            level.Grid.ExplodeArea(cell, 0, 0, BlockType.None);
            // Draws and checks once for each frame in which the grid still reserves the cell.
            for (; level.Grid.IsReserved(cell); level.Frames())
                Assert.Contains("Puff", Shown());

            level.Frames(3);
            Assert.DoesNotContain("Puff", Shown());
            // Lets the effect run out, so that the second blast can take it up again.
            game.Wait(Explosion.Seconds);
        }

        // Two blasts have gone off, so a single Explosion shows that the second reused the first
        // one's. The search finds it although it is inactive.
        Assert.False(Assert.Single(game.Engine.Scenes.FindAll<Explosion>()).IsActive);
    }

    [Fact]
    public void Bugged_base_looks_deadly_in_just_the_frames_in_which_a_touch_kills_and_its_light_stays_in_its_cell()
    {
        var level = new TestLevel(game, "@....:;:");
        var cell = level.Core.Player.Pos + new Vector2(6, 0);
        var sand = (Sand)level.Grid.GetBlock(cell)!;
        var centre = new Vector3(cell, 0) + Scenery.CellCentre;
        // The quads drawn before any flash serve as the baseline; whatever appears near the cell
        // beyond these counts as the flash's light.
        var calm = QuadsNear().ToHashSet();

        // Goes on frame by frame until the third flash begins, so two whole flashes and the calm
        // between them are checked.
        for (var (flashes, wasDangerous) = (0, false); flashes < 3; level.Frames())
        {
            var light = QuadsNear().Where(quad => !calm.Contains(quad)).ToList();
            var glowing = Field().Batches.ToArray().Any(batch => batch.Instances.ToArray().Any(
                instance => Vector2.Distance(instance.World.Translation.AsVector2(), centre.AsVector2()) < 0.1f && instance.Glow != Vector3.Zero));
            // Comparing pairs checks both directions: glow and light must be there in a dangerous
            // frame and both be missing in any other.
            Assert.Equal((sand.IsDangerous, sand.IsDangerous), (glowing, light.Count > 0));
            Assert.All(light, quad => Assert.True(WithinCell(quad), $"{quad} reaches out of the cell"));

            // Counts only the change from calm to dangerous, so a flash adds 1 however many frames
            // it lasts.
            flashes += sand.IsDangerous && !wasDangerous ? 1 : 0;
            wasDangerous = sand.IsDangerous;
        }

        // On the field's face: the motes that drift well in front of it are no part of any cell.
        IEnumerable<Quad> QuadsNear() => Field().Quads.ToArray().Where(
            quad => Vector2.Distance(quad.Origin.AsVector2(), centre.AsVector2()) < 1.5f && Math.Abs(quad.Origin.Z) < 1);

        // Softness widens the quad before it is halved. Centred and upright, a size of 0.8 with a
        // softness of 0.1 reaches 0.45 and fits, while a softness of 0.3 reaches 0.55 and doesn't.
        // Taking the corners along Right and Up covers turned quads too.
        bool WithinCell(Quad quad)
        {
            var (across, up) = (quad.Right * (quad.Size.X + quad.Softness) / 2, quad.Up * (quad.Size.Y + quad.Softness) / 2);
            var corners = new[] { across + up, across - up, -across + up, -across - up };
            return corners.All(corner => Vector2.Abs((quad.Origin + corner - centre).AsVector2()) is { X: <= 0.5f, Y: <= 0.5f });
        }
    }

    [Fact]
    public void What_was_collected_used_or_opened_looks_new_again_in_the_next_attempt()
    {
        var level = new TestLevel(game, "shardlets: 1\nE@*T");
        var fresh = Shown();

        // The first step collects the shardlet, which is all the exit asks for, and the second
        // uses the terminal.
        level.Do("right, right, wait 6");
        Assert.Equal(["Closed exit", "Shardlet", "Terminal"], fresh.Except(Shown()).Order());
        Assert.Superset(new HashSet<string> { "Open exit", "Used terminal" }, Shown());

        level.Load(TestLevel.Request);
        // The whole sets are compared, so neither a missing mesh nor one left over from the first
        // attempt passes.
        Assert.Equal(fresh, Shown());
    }

    [Fact]
    public void Gravity_shows_on_the_hero_while_it_holds_and_each_port_shows_what_it_switches_to()
    {
        string[] heavy = ["Weight", "Gravity lamp"];
        // Gravity from the start; a port that names no switch turns it off, a plain port leaves it, the last turns it on again.
        var level = new TestLevel(game, "gravity: on\nport: 5 0 gravity\n@R.>.R.").Frames();
        Assert.Superset(new HashSet<string>([.. heavy, "Gravity port", "Port", "Gravity on port"]), Shown());

        level.Do("left");
        game.Screen.ShouldShow("GRAVITY ON");
        // Each of these moves passes one port: from column 0 to 2, then to 4, then to 6.
        level.Do("right, wait 2");
        Assert.False(level.Core.IsGravityEnabled);
        Assert.Empty(Shown().Intersect(heavy));
        game.Screen.ShouldShow("GRAVITY OFF");

        level.Do("right, wait 2");
        Assert.Empty(Shown().Intersect(heavy));

        level.Do("right, wait 2");
        Assert.True(level.Core.IsGravityEnabled);
        Assert.Superset(new HashSet<string>(heavy), Shown());
        game.Screen.ShouldShow("GRAVITY ON");
    }

    [Theory]
    [InlineData("", "Gravity port")]
    [InlineData("gravity", "Gravity on port")]
    [InlineData("freeze-enemies", "Freeze port")]
    public void A_gravity_port_wears_what_it_switches_on(string switches, string look)
    {
        string[] looks = ["Gravity port", "Gravity on port", "Freeze port"];
        new TestLevel(game, $"port: 2 0 {switches}\n@.R").Frames();
        // Intersecting with the three looks leaves the level's other meshes out, and demands that
        // just one of the three is drawn.
        Assert.Equal([look], Shown().Intersect(looks));
    }

    [Theory]
    [InlineData("@:", "right", nameof(Sounds.Step))]
    [InlineData("@*", "right", nameof(Sounds.Shardlet))]
    [InlineData("@r", "right", nameof(Sounds.FloppyPickUp))]
    [InlineData("@>.", "right", nameof(Sounds.Port))]
    [InlineData("@T", "right", nameof(Sounds.Terminal))]
    [InlineData("@O.", "push right", nameof(Sounds.Push))]
    [InlineData("##O\n@.:", "right, reach right, wait 3", nameof(Sounds.BoulderLand))]
    [InlineData("@T.y", "right, wait 4", nameof(Sounds.Explosion))]
    [InlineData("shardlets: 1\n@*E", "right, wait 1", nameof(Sounds.ExitOpen))]
    public void What_happens_is_heard(string picture, string steps, string sound)
    {
        var level = new TestLevel(game, picture);
        var heard = new List<object>();
        // Listening starts once the level is loaded, so only sounds started from here on are
        // recorded.
        game.Engine.Audio.SoundStarted.Listen(level.Core.Life, started => heard.Add(started.Clip));

        level.Do(steps);

        // The name is looked up as a public static field of Sounds. Other sounds may be heard as
        // well.
        Assert.Contains(typeof(Sounds).GetField(sound)!.GetValue(null)!, heard);
    }

    [Theory]
    [InlineData("@O.", "push right", -179)]
    [InlineData(".O@", "push left", 179)]
    public void A_pushed_krog_turns_the_short_way_round_a_degree_short_of_half_a_turn(string picture, string push, float degrees)
    {
        var level = new TestLevel(game, picture);
        var before = KrogPose();

        level.Do($"{push}, wait 2");

        // The transpose of a pure rotation is its inverse, so this leaves just the turn between
        // the two poses. Atan2 answers between -180 and 180 degrees, so a turn of -181 would read
        // as 179 and fail: the sign tells the short way from the long one.
        var turned = Matrix4x4.Multiply(KrogPose(), Matrix4x4.Transpose(before));
        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(turned.M12, turned.M11)), 0.01f);
    }

    public void Dispose() => game.Dispose();

    private DrawList Field() => game.Engine.Draw().Lists.ToArray().Single(list => list.Camera.Layer == Playfield.Layer);

    /// <summary>
    /// Needs exactly one batch whose mesh name starts with "Krog" and takes its first instance, so
    /// the picture should hold a single krog. The position is cleared to leave only the
    /// orientation.
    /// </summary>
    private Matrix4x4 KrogPose()
    {
        var pose = Field().Batches.ToArray().Single(batch => batch.Mesh.Name.StartsWith("Krog", StringComparison.Ordinal)).Instances[0].World;
        pose.Translation = Vector3.Zero;
        return pose;
    }

    private HashSet<string> Shown() => [.. Field().Batches.ToArray().Select(batch => batch.Mesh.Name)];
}
