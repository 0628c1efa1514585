/*
 * Checks the order in which scenes, objects and components are created, started, stepped, moved
 * and removed. Most tests attach Probe components, which write each stage into the world's Diary,
 * then step the game and compare the text. Diary.Read also empties the diary, so each comparison
 * covers what happened since the last one, and Diary.Clear drops notes that a test does not care
 * about. Stepper, MoveNotes and Failing stand in for components that act, listen or throw at a
 * chosen moment.
 */
namespace Veltmark.Tests.Engine.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly Sandbox game = new(new() { Catalog = new() });

    private Diary Diary => game.World.Shared<Diary>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scene_is_wired_then_created_then_started_by_priority_and_scene_order()
    {
        Enter(scene =>
        {
            scene.Add("a").Add<Probe>();
            scene.Wire(() => Diary.Add("wired"));
            scene.Add("b").Add<CreatedFirstStartedLast>();
            scene.Add("c").Add<Probe>();
        });
        // A lower priority goes first: Create = -1 puts b ahead of a, and Start = 1 puts it behind
        // c. Equal priorities keep the scene's order, and wiring comes before any creation.
        Assert.Equal("wired, b create, a create, c create", Diary.Read());

        game.Step();

        Assert.Equal("a start, c start, b start, a frame, c frame, b frame", Diary.Read());
    }

    [Fact]
    public void Creation_waits_for_the_object_and_the_start_for_the_component_too()
    {
        var target = game.Scene.Add("a", active: false);
        // Two switches are off. The object's holds back creation and start alike, the component's
        // holds back only the start.
        var probe = target.Add(new Probe { Enabled = false });
        Assert.Empty(Diary);

        target.Active = true;
        game.Step();
        Assert.Equal("a create", Diary.Read());

        probe.Enabled = true;
        game.Step();
        Assert.Equal("a start, a frame", Diary.Read());
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_step_and_reaches_inactive_children()
    {
        var parent = game.Scene.Add("a");
        var child = parent.AddChild("b");
        var probe = child.Add<Probe>();
        child.Active = false;
        Diary.Clear();

        parent.Destroy();
        // A second call must not add a second removal note. Until the step ends the probe still
        // exists, though even its inactive object is already marked as doomed.
        parent.Destroy();
        Assert.True(probe.Exists() && child.IsDoomed);
        game.Step();

        Assert.Equal("b removed Destroyed", Diary.Read());
        Assert.False(probe.Exists() || child.Exists());
    }

    [Fact]
    public void What_is_cleared_leaves_the_lookups_at_once_and_never_starts()
    {
        var target = game.Scene.Add("a");
        target.Tag = "Crate";
        target.Add<Probe>();

        target.Clear();

        // The chain is null only if all three lookups find nothing, so a single assert covers
        // name, tag and component.
        Assert.Null(game.Scene.Find("a") ?? game.Scene.FindTagged("Crate") ?? game.Scene.Find<Probe>()?.Object);
        game.Step();
        Assert.Equal("a create, a disabled Cleared, a removed Cleared", Diary.Read());
    }

    [Fact]
    public void Lookups_follow_names_tags_and_switches_and_keep_their_order()
    {
        var (first, second) = (game.Scene.Add("unit"), game.Scene.Add("group").AddChild("unit"));
        var tower = second.AddChild("Tower");
        (second.Tag, first.Tag) = ("Own", "Own");
        Assert.Equal([first, second], game.Scene.FindAllTagged("Own"));
        // A path without a leading slash may begin at any depth. With one it begins at the root,
        // where the object called unit has no Tower below it.
        Assert.Same(tower, game.Scene.Find("unit/Tower"));
        Assert.Null(game.Scene.Find("/unit/Tower"));

        second.Name = "42";
        first.Active = false;

        Assert.Same(tower, game.Scene.Find("42/Tower"));
        Assert.Null(game.Scene.Find("unit"));
        Assert.Equal([second], game.Scene.FindAllTagged("Own"));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_go_on()
    {
        game.Scene.Add("a").Add<Failing>();
        game.Scene.Add("b").Add<Probe>();

        Assert.Contains("Failing on /a", Assert.Throws<DevFailure>(game.Step).Message);
        Assert.Contains("b frame", Diary);
    }

    [Fact]
    public void A_held_back_scene_waits_and_enters_even_during_a_pause()
    {
        game.World.Catalog.AddScene("next", scene => scene.Add("b").Add<Probe>());
        // Being disabled, this probe writes no frames and no disabled note, so leaving the scene
        // adds just its removal.
        game.Scene.Add("a").Add<Probe>().Enabled = false;
        game.Run(1);
        game.World.Time.Scale = 0;
        var load = game.World.Loader.LoadScene("next", holdBack: true);
        game.Run(1);
        Assert.True(load.IsBuilt && !load.IsDone);
        Diary.Clear();

        // One step after the release must do everything: leave the old scene, then create, start
        // and step the new one, with game time standing still at 0.
        load.HeldBack = false;
        game.Step();

        Assert.Equal("a removed SceneLeft, b create, b start, b frame", Diary.Read());
        Assert.Equal((true, 0, 0), (load.Succeeded, game.World.Time.Scale, game.World.Time.SinceLoad));
    }

    [Fact]
    public void Poses_follow_their_parents_in_a_left_handed_space()
    {
        var parent = game.Scene.Add("a", at: new(10, 0, 0));
        var child = parent.AddChild("b", at: Vector3.Forward);
        Assert.Equal(new(10, 0, 1), child.Position);

        (parent.Heading, parent.LocalScale) = (90, new(2));
        child.LocalAngles = new(30, -100, 0);

        // Heading 90 turns forward (0, 0, 1) to (1, 0, 0), the scale doubles it, and the parent's
        // 10 makes X = 12. The child's heading is 90 - 100 = -10, read as 350, and a positive
        // pitch looks down.
        Assert.True(child.Position.DistanceTo(new(12, 0, 0)) < 1e-4);
        Assert.True(child.Angles.XZ.X - 30 is > -1e-3f and < 1e-3f && child.Forward.Y < 0);
        Assert.Equal(350, child.Heading, 1e-3);
        Assert.Equal(Quaternion.Identity, Quaternion.Looking(Vector3.Zero));
    }

    [Fact]
    public void A_pose_count_moves_with_every_change_that_reaches_the_world_pose()
    {
        var parent = game.Scene.Add("a");
        var child = parent.AddChild("b", at: Vector3.Forward);
        var grandchild = child.AddChild("c");
        var other = game.Scene.Add("d");
        var count = grandchild.PoseChanges;

        (grandchild.LocalPosition, child.LocalRotation) = (grandchild.LocalPosition, child.LocalRotation);
        // Neither a change below the grandchild nor one in another tree reaches its world pose, so
        // the count must stay.
        grandchild.AddChild("e").LocalAngles = new(0, 30, 0);
        other.Heading = 45;
        Assert.Equal(count, grandchild.PoseChanges);

        // A change while the pose is stale, unread, is still seen by the next read.
        parent.Heading = 90;
        child.LocalPosition = Vector3.Right;
        // Arguments are evaluated from left to right: the old count is passed first, then the
        // variable takes the new one, ready for the next assert.
        Assert.NotEqual(count, count = grandchild.PoseChanges);
        child.LocalScale = new(2);
        Assert.NotEqual(count, count = grandchild.PoseChanges);
        grandchild.SetParent(other);
        Assert.NotEqual(count, count = grandchild.PoseChanges);
        Assert.Equal(count, grandchild.PoseChanges);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(70)]
    public void A_move_reaches_each_child_read_since_the_last_after_its_siblings_change(int count)
    {
        var parent = game.Scene.Add("a");
        var other = game.Scene.Add("o");
        var children = Enumerable.Range(0, count).Select(i => parent.AddChild($"c{i}", at: new(i, 0, 0))).ToList();
        foreach (var child in children)
            child.Add<MoveNotes>();
        var (read, last) = (children[1], children[^2]);

        // Moves the parent but reads just the given children, which leaves the others with unread
        // poses. The next move has to reach both kinds, even after siblings were reordered,
        // destroyed or moved away in between.
        void ReadOnly(params SceneObject[] these)
        {
            parent.Position += Vector3.Up;
            foreach (var child in these)
                _ = child.Position;
        }

        void MoveAndCheck()
        {
            parent.Position += Vector3.Forward;
            foreach (var child in parent.Children)
                Assert.Equal(parent.Position + child.LocalPosition, child.Position);
        }

        ReadOnly(read, last);
        MoveAndCheck();
        ReadOnly(read);
        // Moving a child that has been read to another place, like the removals below, shifts its
        // siblings between one move and the next.
        read.SiblingIndex = count;
        MoveAndCheck();
        ReadOnly(last, read);
        children[0].Destroy();
        game.Step();
        MoveAndCheck();
        ReadOnly(last);
        children[2].SetParent(other, keepWorldPose: false);
        MoveAndCheck();

        Diary.Clear();
        parent.Position += Vector3.Up;
        Assert.Equal(string.Join(", ", parent.Children.Select(child => child.Name)), Diary.Read());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void Roots_destroyed_in_a_step_leave_the_others_in_their_order(int every)
    {
        var roots = Enumerable.Range(0, 40).Select(i => game.Scene.Add($"r{i}")).ToList();
        foreach (var root in roots.Where((_, i) => i % every == 0))
            root.Destroy();

        game.Step();

        var left = roots.Where((_, i) => i % every != 0).ToList();
        // The indices must close up without gaps: with every = 2, 20 of 40 roots are left and
        // count from 0 to 19; with 7, six go and 34 are left.
        Assert.Equal(Enumerable.Range(0, left.Count), left.Select(root => root.SiblingIndex));
    }

    [Fact]
    public void Components_that_stop_leave_the_others_stepping_in_their_order_and_come_back_last()
    {
        var steppers = Enumerable.Range(0, 10).Select(i => game.Scene.Add($"r{i}").Add<Stepper>()).ToList();
        game.Step();
        Diary.Clear();

        // One already stepped, a run of two just after, and the last.
        steppers[1].Then = () =>
            steppers[0].Enabled = steppers[2].Enabled = steppers[3].Enabled = steppers[9].Enabled = false;
        // r0 had its frame before it was switched off, so it still shows here. r2, r3 and r9 had
        // not, and the gaps they leave must not make r4 or r8 miss a turn.
        game.Step();
        Assert.Equal("r0 frame, r1 frame, r4 frame, r5 frame, r6 frame, r7 frame, r8 frame", Diary.Read());

        // r3 is switched on during a step and waits for the next one, where it comes last instead
        // of in its old place. It has started before, so no start is noted again.
        steppers[4].Then = () => steppers[3].Enabled = true;
        game.Step();
        Assert.Equal("r1 frame, r4 frame, r5 frame, r6 frame, r7 frame, r8 frame", Diary.Read());

        game.Step();
        Assert.Equal("r1 frame, r4 frame, r5 frame, r6 frame, r7 frame, r8 frame, r3 frame", Diary.Read());
    }

    [Fact]
    public void A_destroyed_child_moved_to_the_root_does_not_hold_a_place_there()
    {
        var parent = game.Scene.Add("a");
        var child = parent.AddChild("b");
        parent.Destroy();
        game.Step();

        // The child went with its parent in the step above. Moving it to the root must not take up
        // an index, so c still gets the last one.
        child.SetParent(null);
        game.Step();

        var added = game.Scene.Add("c");
        Assert.Equal(game.Scene.Roots.Count() - 1, added.SiblingIndex);
    }

    private void Enter(Action<Scene> build) => game.World.Enter(Scene.Build(game.World, "test", build));

    [Priority(Create = -1, Start = 1)]
    private sealed class CreatedFirstStartedLast : Probe;

    private sealed class MoveNotes : Component
    {
        protected override void OnMoved() => World.Shared<Diary>().Add(Object.Name);
    }

    private sealed class Stepper : Probe
    {
        /// <summary>Runs once, in its next frame step.</summary>
        public Action? Then { get; set; }

        protected override void OnFrame()
        {
            base.OnFrame();
            var then = Then;
            // Cleared before the call, so that the action runs once even if it throws, and may set
            // a new Then for the following frame.
            Then = null;
            then?.Invoke();
        }

        /// <summary>
        /// Keeps switching off out of the diary, so that the texts compared hold frames alone.
        /// </summary>
        protected override void OnDisabled(Cause cause) { }
    }

    private sealed class Failing : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }
}
