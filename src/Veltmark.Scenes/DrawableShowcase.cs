/*
 * Fills one scene with sample drawables, grouped by kind, so that a rendering change can be
 * checked at a glance. Build calls the helpers in turn, and they share no state beyond the scene
 * they are given. AddBlocks also furnishes the portrait's set, and together with AddGround it
 * furnishes the video's, so a change to either shows up in those pictures too.
 */
using Veltmark.Art.Models.Kit;

namespace Veltmark.Scenes;

/// <summary>A debug scene with one of everything that the renderer draws. A red post stands east and a blue one north.</summary>
public static class DrawableShowcase
{
    public const string Address = "debug/drawables";

    private static readonly Color Cyan = Color.Hex(0x46D9FF);
    private static readonly Color Green = Color.Hex(0x5BD96B);
    private static readonly Color Ember = Color.Hex(0xFF9F2E);
    private static readonly Color Red = Color.Hex(0xE5483C);

    /// <summary>
    /// Two emitters in one effect: quick additive flames that fade from ember to clear red, and
    /// slower grey puffs that swell sixfold, from 0.4 to 2.4, while they fade.
    /// </summary>
    private static readonly ParticleEffect Campfire = new(
        new()
        {
            Rate = 30,
            Speed = (1, 3),
            Life = 0.7f,
            Size = (0.8f, 1.4f),
            Blend = Blend.Additive,
            ColorOverLife = [Ember, Red.WithAlpha(0)],
        },
        new()
        {
            Rate = 5,
            Speed = 2,
            Life = 3,
            Sprite = SpriteShape.Puff,
            SizeOverLife = [0.4f, 2.4f],
            ColorOverLife = [Color.Grey, Color.Grey.WithAlpha(0)],
        }
    );

    public static void Build(Scene scene)
    {
        AddGround(scene);
        AddBlocks(scene);
        AddMarks(scene);
        AddLights(scene);
        AddFog(scene);
        AddCameras(scene);
        AddVideo(scene);
    }

    private static void AddGround(Scene scene)
    {
        // The eased value is 1 at the centre and falls to 0 on the rim: 7 away with a radius of
        // 14, Ease gets 0.5.
        static float Bump(Vector2 at, float x, float z, float radius) =>
            Maths.Ease(1 - Vector2.Distance(at, new(x, z)) / radius);

        // The offset of -80 centres the 160 wide ground on the origin, and lowering it by
        // BaseHeight puts its undisturbed surface at height 0, where the blocks stand.
        var ground = scene
            .Add("Ground", new(-80, -Ground.BaseHeight, -80))
            .Add(
                new Ground
                {
                    Size = new(160, 50, 160),
                    Resolution = 97,
                    WaterLevel = -0.6f,
                }
            );
        // Raises a hill of 8 in the north-west and sinks a hollow of 4 in the north-east. The
        // points are scene coordinates, not offsets from the ground's corner.
        ground.Shape(at => Ground.BaseHeight + 8 * Bump(at, -20, 16, 14) - 4 * Bump(at, 20, 14, 15));
        ground.Layers =
        [
            new()
            {
                // Takes whichever ground texture the catalogue lists first. First throws if there
                // is none, so the scene needs at least one address under "ground/".
                Texture = scene
                    .World.Catalog.Addresses<Texture>()
                    .First(address => address.StartsWith("ground/", StringComparison.Ordinal)),
            },
        ];
    }

    private static void AddBlocks(Scene scene)
    {
        // One mesh serves the four blocks, which differ only in place and material.
        var block = Solids.Box(Palette.Hull, 2, 1.6f, 2, bevel: 0.2f).Shaded().ToMesh();
        void Add(string name, Vector3 at, Material material) =>
            scene.Add(name, at).Add(new MeshView { Mesh = block, Material = material });

        Add("Middle", default, new());
        Add("East", new(8, 0, 0), new() { Body = Red });
        Add("North", new(0, 0, 8), new() { Body = Color.Hex(0x3F6FD8) });
        Add("Glass", new(-8, 0, 0), new() { Tint = Cyan.WithAlpha(0.5f) });

        // The animation turns the runner through 360 degrees and its two children ride 5 off the
        // axis, so they draw circles. That radius passes between the middle block, which ends at
        // 1, and the outer ones, which begin at 7.
        var runner = scene.Add("Runner");
        runner.Add(
            new Animator
            {
                Animations = new AnimationSet(
                    new Motion("circle", 4, new PartTrack("", new(0), new(1, new(0, 360, 0))))
                ),
            }
        );
        runner
            .AddChild("Tracks", new(5, 0, 0))
            .Add(
                new Trail
                {
                    TrackGauge = 1.2f,
                    Width = 0.4f,
                    Lifetime = 3,
                    Color = Color.Black.WithAlpha(0.3f),
                }
            );
        runner.AddChild("Tracer", new(5, 1, 0)).Add(new Trail { Color = Ember, Blend = Blend.Additive });
    }

    private static void AddMarks(Scene scene)
    {
        // The row grows with the enum: index 0 stands at x -8, index 1 at -4, index 2 at 0. With a
        // radius of 1.6, a step of 4 leaves 0.8 between neighbours.
        foreach (var (index, shape) in Enum.GetValues<MarkShape>().Index())
        {
            var colour = shape == MarkShape.Picture ? Color.Black.WithAlpha(0.7f) : Green.WithAlpha(0.8f);
            scene
                .Add($"{shape}", new(4 * index - 8, 0, -7))
                .Add(
                    new GroundMark
                    {
                        Shape = shape,
                        Radius = 1.6f,
                        Color = colour,
                    }
                );
        }
    }

    private static void AddLights(Scene scene)
    {
        scene.Add("Fire", new(-6, 0.3f, 6)).Add(new Particles { Effect = Campfire });
        // Stands 1.2 above the fire so that the light seems to come from the flames, since the
        // particles carry no Light of their own here.
        scene.Add("Lamp", new(-6, 1.5f, 6)).Add(new Light { Color = Ember, Intensity = 2 });
        // Runs from above the north block to above the east one.
        scene.Add("Beam").Add(new Line { Points = [new(0, 1.8f, 8), new(8, 1.8f, 0)], Color = Cyan });
        scene.Add("Sign", new(0, 3, 0)).Add(new Billboard { Shape = SpriteShape.Plus, Color = Green });
        scene.Add("Clouds").Add<CloudShadows>();
    }

    private static void AddFog(Scene scene)
    {
        // The map's 128 cells stretch over 160 of ground, so a cell covers 1.25 each way. Only the
        // circle around the origin is uncovered; the rest stays fogged to show the contrast.
        var (area, map) = (Bounds.Around(default, new(160)), new FogMap(128, 128));
        map.Uncover(area, default, radius: 32);
        scene.Add("Fog").Add(new FogOfWar { Area = area, Current = map });
    }

    /// <summary>Switch on "Camera PostLayer.Enabled" to see the effects.</summary>
    private static void AddCameras(Scene scene)
    {
        var eye = scene.Add("Camera", new(0, 17, -16));
        eye.LookAt(default);
        eye.Add<Camera>();
        eye.Add(new PostLayer { Enabled = false });
        foreach (var effect in Enum.GetValues<PostEffect>())
            scene.Add($"{effect}").Add(new PostVolume { Effect = effect });

        // Links the two objects below: the overhead camera draws into this texture and the
        // monitor's billboard shows it.
        var target = new RenderTexture(256, 256);
        var above = scene.Add("Above", new(0, 40, 0));
        above.Angles = new(90, 0, 0);
        above.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 30,
                Target = target,
            }
        );
        scene.Add("Monitor", new(13, 3, -4)).Add(new Billboard { Texture = target, Size = new(4) });

        // The picture has a set of its own, so it needs its own blocks and camera and does not
        // show the main scene.
        var portrait = new ScenePicture(256, 256, set =>
        {
            AddBlocks(set);
            var lens = set.Add("Camera", new(3, 3, -4));
            lens.LookAt(Vector3.Up);
            // Far cuts at 8 to isolate the middle block, about 5.4 away. The north and glass
            // blocks lie beyond that depth and the east one falls outside the view angle.
            lens.Add(
                new Camera
                {
                    FieldOfView = 40,
                    Far = 8,
                    Background = Color.Clear,
                }
            );
        });
        scene.Add("Portrait", new(-13, 3, -4)).Add(new Billboard { Texture = portrait, Size = new(4) });
    }

    private static void AddVideo(Scene scene)
    {
        // Orbits 20 out and 6 up at 20 degrees a second, so a full turn takes 18 seconds.
        static Viewpoint Circle(float seconds) =>
            Viewpoint.Looking(Vector3.FromHeading(20 * seconds) * 20 + Vector3.Up * 6, Vector3.Up * 3);

        var screen = scene.Add("Video", new(0, 5, 15));
        // The set is built from the two helpers instead of Build, which would put another video
        // inside the video.
        var clip = new VideoClip(
            60,
            set =>
            {
                AddGround(set);
                AddBlocks(set);
            },
            Circle
        );
        var player = screen.Add(new VideoPlayer { Clip = clip, Target = new(480, 270) });
        // Reads the target back from the player, so the screen shows what the player draws. 480 by
        // 270 and 12 by 6.75 are both 16:9; change them together to avoid distortion.
        screen.Add(new Billboard { Texture = player.Target, Size = new(12, 6.75f) });
        player.Play();
    }
}
