/*
 * Registers one debug scene for each row of Groups and fills it from the catalogue when it is
 * built. Build gathers the effects whose addresses match the group's prefixes, sets them out in a
 * centred grid and backs the camera off to suit the grid's width. Each exhibit pairs a still
 * caption with an effect that an Encore replays and, for groups that move, flies in a circle.
 */
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes;

/// <summary>Debug scenes that play a group of effects side by side, under their names, again and again.</summary>
public static class EffectShowcase
{
    private const string Folder = "effects/";
    private const float CameraPitch = 50;
    /// <summary>
    /// Multiplied by the columns plus one and the spacing: the guns, 5 columns at 5, put the camera
    /// 0.62 * 6 * 5 = 18.6 away.
    /// </summary>
    private const float CameraDistancePerWidth = 0.62f;
    private const float GroundRadius = 300;

    /// <summary>
    /// Prefixes are matched against the catalogue, so a new effect with a listed prefix joins its
    /// scene without a change here.
    /// </summary>
    private static readonly Group[] Groups =
    [
        new("guns", Columns: 5, Spacing: 5, ["muzzle", "impact"]),
        new("shots", Columns: 5, Spacing: 9, ["shot", "dust-wheels"]) { Moves = true },
        new("explosions", Columns: 4, Spacing: 13, ["explosion", "rubble"]),
        new("plumes", Columns: 4, Spacing: 9, ["smoke", "fire", "dust-landing", "sandstorm", "radiation"])
        {
            Period = 20,
        },
        new(
            "units",
            Columns: 5,
            Spacing: 8,
            ["heal", "welding", "promotion", "pick-up", "capture", "arrival", "shield", "stunned", "hacking"]
        ),
        new("superweapons", Columns: 4, Spacing: 20, ["ion", "lightning", "recon"]),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var group in Groups)
            catalog.AddScene($"debug/{Folder}{group.Name}", scene => Build(scene, group));
    }

    private static void Build(Scene scene, Group group)
    {
        var addresses = scene.World.Catalog.Addresses<ParticleEffect>().Where(group.Holds).ToList();
        // The grid's last column and row, halved below to centre it. Seven effects in 4 columns
        // give (3, 1), so index 6 lands at (2, 1) - (1.5, 0.5) = (0.5, 0.5), before spacing. With
        // no effects the loop adds nothing.
        var last = new Vector2(group.Columns - 1, (addresses.Count - 1) / group.Columns);
        foreach (var (index, address) in addresses.Index())
        {
            var cell = new Vector2(index % group.Columns, index / group.Columns) - last / 2;
            AddExhibit(scene.Add(address[Folder.Length..], (group.Spacing * cell).AtHeight()), address, group);
        }

        var camera = scene.Add("Camera").Add<Camera>().Object;
        camera.Angles = new(CameraPitch, 0, 0);
        // Steps back along the view direction, which keeps the origin in mid-picture. Forward
        // depends on the angles, so they must be set first.
        camera.Position = -CameraDistancePerWidth * (group.Columns + 1) * group.Spacing * camera.Forward;
        scene.Atmosphere.FogEnd = GroundRadius;
        scene.Add("Ground").Add(new MeshView { Mesh = Ground() });
    }

    private static void AddExhibit(SceneObject stand, string address, Group group)
    {
        var caption = stand.AddChild("Caption", new(0, 0, -0.35f * group.Spacing));
        caption.Overhead("Sign", metres: 0, width: 200, height: 24).Label(stand.Name, align: Align.Centre).Shadowed();

        // The effect is a child of its own, so that its turning and circling leave the caption in
        // place.
        var effect = stand.AddChild("Effect", new(0, 0.3f, 0));
        effect.Heading = 90;
        effect.Add(new Particles { Effect = address });
        // An orbit of 0 means standing still; the shots, spaced 9 apart, circle at 2.7, which
        // keeps them inside their own cell.
        effect.Add(new Encore { Period = group.Period, Orbit = group.Moves ? 0.3f * group.Spacing : 0 });
    }

    /// <summary>
    /// One large triangle with corners at 0, 120 and 240 degrees. Its edges come as near as half
    /// the radius, 150, to the centre.
    /// </summary>
    private static Mesh Ground() =>
        new([
            .. Enumerable
                .Range(0, 3)
                .Select(corner => new Vertex(GroundRadius * Vector3.FromHeading(120 * corner), Color.Hex(0x5C584A))),
        ]);

    private sealed record Group(string Name, int Columns, float Spacing, string[] Prefixes)
    {
        public float Period { get; init; } = 3;
        public bool Moves { get; init; }

        /// <summary>
        /// The comparison is by prefix, so "smoke" takes in every address that begins with
        /// "effects/smoke".
        /// </summary>
        public bool Holds(string address) =>
            Prefixes.Any(prefix => address.StartsWith(Folder + prefix, StringComparison.Ordinal));
    }

    /// <summary>Replays its effect, and flies it round a circle if it has an orbit.</summary>
    private sealed class Encore : Component
    {
        private const float DegreesPerSecond = 300;

        public float Period { get; init; }
        public float Orbit { get; init; }

        protected override void OnStart() => Every(Period, Replay);

        protected override void OnFrame()
        {
            // Without an orbit the effect keeps the height and heading that AddExhibit gave it.
            if (Orbit == 0)
                return;

            Object.Heading += DegreesPerSecond * Time.Delta;
            // Placing the object opposite its own right side keeps the circle's centre to its
            // right, so it flies nose first as the heading grows. At 300 degrees a second a turn
            // takes 1.2 seconds, around a point 1 above the stand.
            Object.LocalPosition = Vector3.Up - Orbit * Object.Right;
        }

        /// <summary>
        /// Needs a Particles on the same object, which AddExhibit adds before the Encore.
        /// </summary>
        private void Replay() => Object.Require<Particles>().Play();
    }
}
