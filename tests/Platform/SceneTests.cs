/*
 * Runs scenes, nodes, tweens, labels and drawing in a headless engine, stepping frames by hand and
 * checking the state they leave. Tests of order share one log, to which Witness components,
 * listeners and tween callbacks add lines, so that a single comparison covers both what happened
 * and when. Objects that must outlast a scene change hang on Scenes.Persistent, whose life also
 * bounds the listeners and tweens.
 */
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Tweens;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Platform;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new("");
    private readonly List<string> seen = [];

    private SceneManager Scenes => host.Engine.Scenes;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Scenes_switch_in_the_next_frame_and_persistent_objects_stay()
    {
        // Each scene builds one node of its own name, so every line in the log tells which scene
        // it came from.
        foreach (var name in new[] { "A", "B", "C" })
            Scenes.Register(name, scene => scene.Add(name).Add(new Witness(seen)));
        var keeper = Scenes.Persistent.Add("Keeper");
        Scenes.SceneUnloaded.Listen(Scenes.Persistent.Life, scene => seen.Add($"{scene.Name} unloaded"));

        Scenes.Load("A");
        // Both loads are only requested here; nothing is built until the step, as the unfinished
        // load shows.
        var load = Scenes.Load("B", SceneLoadMode.Additive);
        Assert.False(load.IsDone);
        host.Step();
        // Both scenes are enabled before either starts, so a start can rely on the other scene's
        // objects being enabled.
        Assert.Equal(["A enable", "B enable", "A start", "B start"], seen);
        Assert.Equal("A", Scenes.Active!.Name);

        seen.Clear();
        Scenes.Load("C");
        host.Step();
        // The scene loaded last goes first, and the unload events follow once both are destroyed,
        // before C is built.
        Assert.Equal(["B disable", "B destroy", "A disable", "A destroy", "B unloaded", "A unloaded", "C enable", "C start"], seen);
        Assert.Equal(("C", false), (Scenes.Active.Name, keeper.IsDestroyed));
    }

    [Fact]
    public void A_child_follows_its_parents_place_and_switch_and_starts_once()
    {
        // The parent is switched off before the child gets its witness, so adding that logs
        // nothing.
        var parent = Scenes.Persistent.Add("Parent", active: false);
        var child = parent.AddChild("Child", 1, 0);
        child.Add(new Witness(seen));
        Assert.Equal(Vector3.UnitX, child.WorldPosition);

        (parent.Position, parent.Rotation, parent.Scale) = (new Vector3(5, 0, 0), Angles.AboutZ(90), new Vector3(2));
        // The first false changes nothing; the first true enables and starts, the second false
        // disables, and the last true enables without a second start.
        foreach (var active in new[] { false, true, false, true })
        {
            parent.Active = active;
            host.Step();
        }

        // The child's own (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // 5 to (5, 2). The tolerance absorbs the rounding of the rotation.
        Assert.Equal(0, Vector3.Distance(new Vector3(5, 2, 0), child.WorldPosition), 4);
        Assert.Equal(["Child enable", "Child start", "Child disable", "Child enable"], seen);
    }

    [Fact]
    public void A_tween_can_be_killed_completed_and_replayed_from_its_first_start()
    {
        var node = Scenes.Persistent.Add("Node");
        var tween = host.Engine.Tweens.New(Scenes.Persistent.Life);
        tween.Move(node, new Vector3(10, 0, 0), 1).Eased(Ease.Linear).Then(() => seen.Add("done"));

        host.StepSeconds(0.5f);
        tween.Kill();
        // Runs well past the tween's planned end, so a kill that failed to stop it would show in
        // the position or the log.
        host.StepSeconds(1);
        Assert.Equal(5, node.Position.X, 3);
        Assert.Empty(seen);

        // Puts the node back at 0 without a frame passing, and not at the 5 where the kill left
        // it.
        tween.Replay();
        Assert.Equal(0, node.Position.X);
        tween.Complete();
        Assert.Equal((10, "done"), (node.Position.X, Assert.Single(seen)));
    }

    [Fact]
    public void Overlapping_punches_and_shakes_leave_a_node_as_it_was()
    {
        var node = Scenes.Persistent.Add("Node");
        var (punch, shake) = (host.Engine.Tweens.New(Scenes.Persistent.Life), host.Engine.Tweens.New(Scenes.Persistent.Life));
        // Each round restarts both effects after four frames, while the last ones still run.
        // Taking the displaced scale or position as the new resting place would make the node
        // drift.
        for (var i = 0; i < 3; i++)
        {
            punch.PunchScale(node, Vector3.One, 0.5f);
            shake.ShakePosition(node, Vector3.One, 0.5f);
            host.Step(4);
            Assert.True(node.Scale.X > 1 && node.Position != Vector3.Zero);
        }

        // Long enough for the last round to finish, after which the comparison is exact, without a
        // tolerance.
        host.StepSeconds(0.5f);

        Assert.Equal((Vector3.One, Vector3.Zero), (node.Scale, node.Position));
    }

    [Theory]
    [InlineData("A short one", true)]
    [InlineData("A sentence that is far too long for a box of this size, even over several lines of it", true)]
    [InlineData("Onewordthatnospacecouldeverbreakanywhereatall", true)]
    [InlineData("A line that may not wrap and so has to shrink", false)]
    public void Text_stays_inside_its_box(string text, bool wraps)
    {
        var box = new Vector2(200, 60);
        var label = Scenes.Persistent.Add("Label").Add(new Label(text, new TextStyle(FontFace.Body, 24) { Wraps = wraps }) { Size = box });

        // The lower bounds matter too: a label that shrank to almost nothing would also fit its
        // box.
        Assert.InRange(label.ContentSize.X, box.X / 2, box.X);
        Assert.InRange(label.ContentSize.Y, 1, box.Y);
    }

    [Fact]
    public void A_frame_holds_only_what_is_in_view_in_one_batch_and_allocates_nothing()
    {
        var root = Scenes.Persistent.Add("World", "World");
        root.AddChild("Camera", new Vector3(0, 0, -10)).Add(new Camera("World") { OrthographicSize = 2.25f });
        // All the dots share this mesh and material, which lets them end up in a single batch.
        var (mesh, material) = (new Mesh("Dot", [new Vertex(Vector3.UnitX / 4, Vector3.UnitZ, Vector3.One)], []), new Material());
        for (var x = -50; x <= 50; x++)
            root.AddChild("Dot", x, 0).Add(new MeshRenderer(mesh, material));
        var label = root.AddChild("Label").Add(new Label("a<color=#FF0000>b", new TextStyle(FontFace.Body, 1) { ColorTags = true }));
        var tween = host.Engine.Tweens.New(label.Life);
        // Made once, outside the timer, so that the test's own delegate adds no allocation to the
        // measured frames.
        Action spin = () => tween.Spin(label.Node, Vector3.UnitZ, 0.05f);
        host.Engine.Scheduler.Every(label.Life, 0.1f, () => host.Engine.Scheduler.After(label.Life, 0, spin));

        // Measured before the lists are read below, since the ToArray calls there allocate.
        Assert.Equal(0, Allocation.Steady(RunAndDrawASecond));
        var list = host.Engine.Draw().Lists[0];
        // Of 101 dots, from -50 to 50, only the nine in view become instances.
        Assert.Equal(9, Assert.Single(list.Batches.ToArray()).Instances.Length);
        // The colour tag tints the b and leaves no quads of its own.
        Assert.Equal([('a', Color.White), ('b', new Color(1, 0, 0))], list.Quads.ToArray().Select(quad => ((char)quad.Letter, quad.Color)));
    }

    private void RunAndDrawASecond()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            host.Engine.Draw();
        }
    }

    /// <summary>
    /// Logs its node's name with each lifecycle call into the list it is given, so witnesses on
    /// several nodes record one common order.
    /// </summary>
    private sealed class Witness(List<string> seen) : Component
    {
        protected override void OnEnable() => seen.Add($"{Node.Name} enable");

        protected override void OnStart() => seen.Add($"{Node.Name} start");

        protected override void OnDisable() => seen.Add($"{Node.Name} disable");

        protected override void OnDestroy() => seen.Add($"{Node.Name} destroy");
    }
}
