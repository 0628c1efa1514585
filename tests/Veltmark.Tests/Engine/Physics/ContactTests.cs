/*
 * Checks what colliders report when they meet, stay together and part, and how physics steps
 * relate to game time. A Tally hears enters and exits, and a Witness hears stays as well. Next
 * takes one physics step by hand and hands over what one listener heard in it, whereas Game.Run
 * lets the game decide how many physics steps are due. The scene, Box, Trigger and Place come from
 * the fixture.
 */
namespace Veltmark.Tests.Engine.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void Resizing_raises_enter_and_exit_on_both_sides_even_for_disabled_components()
    {
        var zone = Trigger("zone", default, 1);
        var (inner, outer) = (zone.Object.Add<Witness>(), Trigger("marker", new(20, 0, 0), 1).Object.Add<Witness>());
        outer.Enabled = false;
        Assert.Empty(Next(inner));

        zone.Radius = 25;
        // The zone now reaches to 25 and the marker begins at 20 - 1 = 19.
        Assert.Equal(["enter marker"], Next(inner));
        Assert.Equal(["stay marker"], Next(inner));
        zone.Radius = 0;
        Assert.Equal(["exit marker"], Next(inner));
        Assert.Equal(["enter zone", "stay zone", "exit zone"], outer.Heard);
    }

    [Fact]
    public void Switching_off_and_destroying_raise_no_exit_and_switching_on_enters_again()
    {
        var witness = Trigger("zone", default, 5).Object.Add<Witness>();
        var tank = Box("tank", default);
        Next(witness);

        // Switched off and on between two steps, the tank counts as new: it enters again, with no
        // exit before it.
        tank.Enabled = false;
        tank.Enabled = true;
        Assert.Equal(["enter tank"], Next(witness));
        tank.Object.Active = false;
        Assert.Empty(Next(witness));
        tank.Object.Active = true;
        Assert.Equal(["enter tank"], Next(witness));
        tank.Object.Destroy();
        Game.Run(0.1f);
        Assert.Empty(witness.Heard);
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_and_neither_do_layers_kept_apart()
    {
        var hull = Box("hull", default).Object;
        hull.Add<Body>();
        var detector = hull.AddChild("detector");
        detector.Add(new SphereCollider { Radius = 25 });
        detector.Layer = Layer.Detector;
        var witness = detector.Add<Witness>();
        Trigger("marker", default, 0.1f);
        Trigger("other detector", default, 25).Object.Layer = Layer.Detector;
        // The hull is missing because the detector belongs to its body, and the other detector
        // because their layer does not meet itself yet. Allowing the layer and leaving the parent
        // lifts one bar each.
        Assert.Equal(["enter marker"], Next(witness));

        Physics.SetContacts(Layer.Detector, Layer.Detector, meet: true);
        detector.SetParent(null);
        Assert.Equal(["enter hull", "stay marker", "enter other detector"], Next(witness));
    }

    [Fact]
    public void A_pick_up_that_two_reach_at_once_pays_once()
    {
        var takers = new[] { Box("first", default), Box("second", new(0, 0, 3)) }
            .Select(box => box.Object.Add<Witness>())
            .ToArray();
        var crate = Trigger("crate", default, 5).Object.Add(new Witness { IsPickUp = true });

        // The crate destroys itself in its first enter, so the second box, which touches it in the
        // same step, must neither hear of it nor be heard.
        Assert.Equal(["enter first"], Next(crate));
        Assert.Equal([1, 0], takers.Select(taker => taker.Heard.Count));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(false, 0.1f)]
    public void In_a_milling_crowd_contacts_always_agree_with_overlaps(bool hearsStays, float stride)
    {
        // A fixed seed makes the same crowd and the same moves in each run.
        var random = new Random(1);
        Vector3 Stride() => new(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1);
        var crowd = Enumerable
            .Range(0, 30)
            .Select(i => i % 2 == 0 ? (Collider)Box($"{i}", Stride() * 16) : Trigger($"{i}", Stride() * 16, i / 3f))
            .ToArray();
        var watcher = crowd[^1];
        // Both kinds must keep the same set up to date; a Tally leaves stays unheard, so there a
        // missed enter or exit is not made good by a later stay.
        var witness = hearsStays ? watcher.Object.Add<Witness>() : watcher.Object.Add<Tally>();
        var touching = new SortedSet<string>(StringComparer.Ordinal);
        for (var step = 0; step < 500; step++)
        {
            foreach (var member in crowd.Where(_ => random.Next(3) == 0))
            {
                member.Position = (member.Position + Stride() * stride * 2).Limited(20);
                member.Object.Rotation = Quaternion.FromAngles(0, random.Next(360), 0);
                // The watcher stays on, as its notices are the ones being compared. Another member
                // goes off about once in 50 picks and mostly comes back at its next.
                member.Enabled = member == watcher || random.Next(50) > 0;
                if (!member.Enabled)
                    touching.Remove(member.Object.Name); // switching off raises no exit
                if (member is SphereCollider sphere && random.Next(20) == 0)
                    sphere.Radius = random.NextSingle() * 10;
                // The result is not needed: the query falls between moves, where it must not
                // disturb the contacts of the coming step.
                Physics.Check(member.Shape);
            }

            foreach (var words in Next(witness).Select(heard => heard.Split(' ')))
            {
                if (words[0] == "exit")
                    touching.Remove(words[1]);
                else
                    touching.Add(words[1]);
            }

            // The set was built from notices alone. A fresh query of what overlaps the watcher now
            // has to name the same members after each step.
            using var found = Physics.Overlap(watcher.Shape);
            var overlapping = found.Where(other => other != watcher).Select(other => other.Object.Name).Order();
            Assert.Equal(overlapping, touching);
        }
    }

    [Fact]
    public void One_that_closes_in_after_the_other_has_meets_it_at_the_step_they_touch()
    {
        var zone = Trigger("zone", default, 5);
        var witness = zone.Object.Add<Tally>();
        var tank = Box("tank", new(20.13f, 0, 0));
        Next(witness);

        // The zone spends most of the room between them, and the tank, which stood meanwhile, then needs more than
        // its own share of what is left.
        var heard = new List<(int, string)>();
        // The zone covers 200 * 0.05 = 10 of the 14.13, which leaves 4.13 to the tank; 4.13 / 0.05
        // = 82.6, so they touch in its 83rd step, 283 in all.
        for (var step = 1; step <= 300; step++)
        {
            if (step <= 200)
                zone.Object.Position += new Vector3(0.05f, 0, 0);
            else
                tank.Object.Position -= new Vector3(0.05f, 0, 0);
            heard.AddRange(Next(witness).Select(notice => (step, notice)));
        }

        // The gap of 14.13 m between the sphere's rim and the box's face is closed in the 83rd step of the tank.
        Assert.Equal([(283, "enter tank")], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_that_turns_or_changes_shape_in_place_at_a_rim_enters_and_leaves(bool reshapes)
    {
        var witness = Trigger("zone", default, 10).Object.Add<Tally>();
        // The near side is at 11.2 - 1 = 10.2, just outside the radius of 10. Turned by 30
        // degrees, a corner comes to about 9.4 from the centre; with the longer side along X, the
        // face comes to 9.2. Both sizes have the same diagonal.
        var box = Place("tank", new(11.2f, 0, 0), new BoxCollider { Size = new(2, 2, 4) });
        Next(witness);
        // A first move gives the box room to turn and grow in, so that its later changes move nothing but itself.
        box.Object.Position += new Vector3(0, 0, 0.01f);
        Assert.Empty(Next(witness));

        // Its centre stays put, and so does the sphere round it; only its corner or its side reaches in.
        void Change(bool inwards)
        {
            if (reshapes)
                box.Size = inwards ? new(4, 2, 2) : new(2, 2, 4);
            else
                box.Object.Rotation = Quaternion.FromAngles(0, inwards ? 30 : 0, 0);
        }

        Change(inwards: true);
        Assert.Equal(["enter tank"], Next(witness));
        Change(inwards: false);
        Assert.Equal(["exit tank"], Next(witness));
    }

    [Theory]
    [InlineData(1, false, 50)]
    [InlineData(0.5f, false, 25)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    public void Physics_steps_fifty_times_in_a_second_of_game_time(float scale, bool byHand, int steps)
    {
        var witness = Trigger("zone", default, 5).Object.Add<Witness>();
        Box("tank", default);
        (Game.World.Time.Scale, Physics.StepsByHand) = (scale, byHand);

        Game.Run(1);

        // The pair touches throughout, so each physics step adds one notice, an enter and then
        // stays, and their number is the number of steps.
        Assert.Equal(steps, witness.Heard.Count);
    }

    [Fact]
    public void Stepping_by_hand_ends_with_the_scene_that_asked_for_it()
    {
        Physics.StepsByHand = true;

        // The colliders are added after the change of scene, so they belong to the new one, which
        // steps by itself again.
        Game.World.Enter(Scene.Build(Game.World, "next", _ => { }));
        var witness = Trigger("zone", default, 5).Object.Add<Witness>();
        Box("tank", default);
        Game.Run(1);

        Assert.Equal(50, witness.Heard.Count);
    }

    [Fact]
    public void A_thrown_body_comes_to_rest_on_the_ground_and_a_kinematic_one_stays()
    {
        Hillside();
        // The blast at the origin pushes along X, Y and Z alike. The frozen axis keeps Z at 1,
        // which is why only X is open in the final position.
        var thrown = Place("thrown", new(1, 1, 1), new Body { IsKinematic = false, Frozen = Frozen.Z });
        var parked = Place("parked", new(1, 1, 1), new Body());

        thrown.AddExplosion(10, default, radius: 5);
        parked.AddExplosion(10, default, radius: 5);
        Game.Run(4);

        Assert.InRange(thrown.Position.X, 3, 8);
        AssertNear(new(thrown.Position.X, 0, 1), thrown.Position);
        AssertNear(default, thrown.Velocity);
        Assert.Equal(Vector3.One, parked.Position);
    }

    private string[] Next(Tally witness)
    {
        Physics.StepOnce();
        string[] heard = [.. witness.Heard];
        // Emptied after copying, so that the next call returns the notices of its own step alone.
        witness.Heard.Clear();
        return heard;
    }

    /// <summary>Hears where contacts begin and end.</summary>
    private class Tally : Component
    {
        public bool IsPickUp;

        public List<string> Heard { get; } = [];

        protected override void OnEnter(Collider other)
        {
            Heard.Add($"enter {other.Object.Name}");
            if (IsPickUp)
                Object.Destroy();
        }

        protected override void OnExit(Collider other) => Heard.Add($"exit {other.Object.Name}");
    }

    /// <summary>Hears every step of a contact too.</summary>
    private sealed class Witness : Tally
    {
        protected override void OnStay(Collider other) => Heard.Add($"stay {other.Object.Name}");
    }
}
