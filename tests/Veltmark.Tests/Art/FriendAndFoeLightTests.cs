/*
 * Checks, in numbers, that lights tell the two sides apart. The first test reads the colours
 * straight from a livery's material and lets HueOf name them. The second builds each vehicle in a
 * sandbox scene, has FacesOf flatten its visible meshes into triangles placed relative to the
 * vehicle, and searches those for lamps and the dark faces round them. The third needs no scene:
 * it reads the vertices of people and creatures from their limb models and looks for sight paint.
 */
using Veltmark.Art.Models;
using Veltmark.Art.Models.Figures;
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Tests.Art;

/// <summary>The loading hints and the first lesson tell the player to know friend from foe by the colour of its lights.</summary>
public sealed class FriendAndFoeLightTests
{
    public enum Hue
    {
        White,
        Yellow,
        Green,
        Red,
    }

    [Theory]
    [InlineData(Liveries.Machine, Hue.White, Hue.Green)]
    [InlineData(Liveries.Bio, Hue.White, Hue.Green)]
    [InlineData(Liveries.Neutral, Hue.White, Hue.Green)]
    [InlineData(Liveries.MachineEnemy, Hue.Yellow, Hue.Red)]
    [InlineData(Liveries.BioEnemy, Hue.Yellow, Hue.Red)]
    public void A_livery_lights_its_headlamps_and_sights_in_its_sides_colours(string livery, Hue headlamp, Hue sight)
    {
        // The livery string is cast to a material's address, so a livery without a material cannot
        // pass here.
        var material = Sandbox.Game.Get((Asset<Material>)livery);

        Assert.Equal<Hue?>(headlamp, HueOf(material.Headlamp));
        Assert.Equal<Hue?>(sight, HueOf(material.Sight));
        // Headlamps must also differ from the livery's other lamps, or the hue of the sides would
        // be lost among them.
        Assert.NotEqual(material.Lamp, material.Headlamp);
    }

    [Theory]
    [InlineData(Side.Machine)]
    [InlineData(Side.Bio)]
    public void Every_vehicle_has_headlamps_at_its_front_facing_forward(Side side)
    {
        using var game = Sandbox.Open("debug/models/creatures");
        // The trailer is towed by its hitch, and shows only lamps at its tail.
        var plans = VehicleMeshes.PlansOf(side).Where(plan => plan.Kind != UnitKinds.Trailer);
        Assert.All(plans, plan =>
        {
            var vehicle = game.Scene.Add(plan.Kind);
            UnitBodies.AddModel(vehicle, side, plan.Kind, Liveries.Neutral);
            // The array keeps the query from transforming each mesh again for every search below.
            var faces = FacesOf(vehicle).ToArray();
            var front = faces.Max(face => face.Middle.Z);
            // A normal with Z above 0.7 points within about 45 degrees of straight ahead. The lamp
            // must also lie beyond 40% of the foremost face's distance: with a front at 2.5, its
            // middle must be past 1.0.
            var lamps = faces
                .Where(face => face.Paint == Paint.Headlamp && face.Normal.Z > 0.7f && face.Middle.Z > front * 0.4f)
                .ToArray();
            Assert.NotEmpty(lamps);

            // A white lamp on a pale hull reads only against something dark round it.
            Assert.All(lamps, lamp =>
                Assert.Contains(faces, rim =>
                    rim is { Paint: Paint.Plain, Normal.Z: > 0.7f }
                    && rim.Colour.R + rim.Colour.G + rim.Colour.B < 0.4f
                    && Vector2.Distance(new(rim.Middle.X, rim.Middle.Y), new(lamp.Middle.X, lamp.Middle.Y)) < 0.2f
                    && rim.Middle.Z < lamp.Middle.Z
                    && rim.Middle.Z > lamp.Middle.Z - 0.15f
                )
            );
        });
    }

    [Fact]
    public void A_soldier_with_a_weapon_has_an_aiming_light_ahead_of_him_and_no_one_else_does()
    {
        var unarmed = new[] { People.Medic, People.Civilian };
        Assert.All(People.All, figure =>
        {
            var arms = figure.Limbs.Single(limb => limb.Name == "Arms").Model().ToMesh();
            // Single fails on a person with no limb called "Arms" or with two. Positions are the
            // model's own, so the 0.2 below is measured ahead in that model's space, before any
            // pose.
            var sights = arms.Vertices.ToArray().Where(vertex => vertex.Paint == Paint.Sight).ToArray();

            if (unarmed.Contains(figure))
                Assert.Empty(sights);
            else
                Assert.True(sights.Length > 0 && sights.All(vertex => vertex.Position.Z > 0.2f), figure.Name);
        });
        Assert.All(Creatures.All, figure =>
            Assert.DoesNotContain(
                figure.Limbs.Prepend(figure.Trunk).SelectMany(limb => limb.Model().ToMesh().Vertices.ToArray()),
                vertex => vertex.Paint == Paint.Sight
            )
        );
    }

    /// <summary>
    /// The ranges do not overlap, so their order does not matter: (0.9, 0.7, 0.2) is Yellow, while
    /// the same red with green at 0.3 is Red. A colour between the ranges gives null, which equals
    /// no expected hue and so fails the test.
    /// </summary>
    private static Hue? HueOf(Color colour) =>
        (colour.R, colour.G, colour.B) switch
        {
            (> 0.9f, > 0.9f, > 0.85f) => Hue.White,
            (> 0.85f, > 0.65f, < 0.35f) => Hue.Yellow,
            (< 0.5f, > 0.7f, < 0.5f) => Hue.Green,
            (> 0.8f, < 0.4f, < 0.35f) => Hue.Red,
            _ => null,
        };

    private readonly record struct Face(Paint Paint, Color Colour, Vector3 Middle, Vector3 Normal);

    /// <summary>
    /// Relies on vertices coming in threes, one triangle each. Paint and colour are taken from the
    /// first corner, and the normal follows from the winding of the corners after they are moved
    /// into the world.
    /// </summary>
    private static IEnumerable<Face> FacesOf(SceneObject vehicle) =>
        from view in vehicle.GetAllInChildren<MeshView>()
        where view.Enabled
        from corners in Sandbox.Game.Get(view.Mesh).Vertices.ToArray().Chunk(3)
        let a = view.Object.ToWorld(corners[0].Position) - vehicle.Position
        let b = view.Object.ToWorld(corners[1].Position) - vehicle.Position
        let c = view.Object.ToWorld(corners[2].Position) - vehicle.Position
        select new Face(
            corners[0].Paint,
            corners[0].Color,
            (a + b + c) / 3,
            Vector3.Normalize(Vector3.Cross(b - a, c - a))
        );
}
