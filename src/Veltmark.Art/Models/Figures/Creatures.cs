/*
 * Defines the non-human figures, each a trunk and limbs with a joint and a model function, plus
 * the motions that move them. Limbs are drawn where they sit on the standing figure, and
 * Figure.Register shifts each by minus its joint, so joint and model must use the same
 * coordinates. Motion tracks find limbs by name, so the names in a figure must match those in its
 * animation set. Models and motions are passed as functions and built only when called. Mite,
 * Stalker and Brute share one builder, Crawler, and one set of motions.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Figures.Tracks;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Figures;

/// <summary>Wild animals, what the meteor brought, and the drone.</summary>
public static class Creatures
{
    /// <summary>How fast a wolf goes, in metres a second.</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>
    /// The human leg names are reused for other limbs: this one is the wolf's hind pair, a bird's
    /// left wing or a crawler's three left legs.
    /// </summary>
    private const string LeftLimb = HumanMotions.LeftLeg;
    private const string RightLimb = HumanMotions.RightLeg;
    private const string Fore = "Fore";

    private static readonly Coat Fur = Coat.Hex(0x7B7772);
    private static readonly Coat Shell = Coat.Hex(0x5B4470);
    private static readonly Coat Stone = Coat.Hex(0x56515E);
    private static readonly Coat Bone = Coat.Hex(0xD9CDB2);
    private static readonly Coat Sap = Coat.Glowing(0xD873FF);

    /// <summary>
    /// Each pair of legs is a single limb, so its two legs move together. The z passed to WolfLegs
    /// must equal the joint's z, or the pair would turn round a point beside itself.
    /// </summary>
    public static Figure Wolf { get; } =
        new(
            "wolf",
            WolfMotions,
            new(Trunk, new(0, 0.5f, 0), WolfTrunk),
            new(Fore, new(0, 0.48f, 0.3f), () => WolfLegs(0.3f)),
            new(LeftLimb, new(0, 0.48f, -0.38f), () => WolfLegs(-0.38f))
        );

    public static Figure Bird { get; } =
        new(
            "bird",
            Flapping,
            new(Trunk, default, () => Tube(Iron, 4, [(0.1f, -0.45f), (0.04f, -0.25f), (0.11f, 0.05f), (0, 0.38f)])),
            new(LeftLimb, default, () => Wing().Scaled(-1, 1, 1)),
            new(RightLimb, default, Wing)
        );

    /// <summary>
    /// The drone has no limbs, so its whole movement is the trunk's bobbing.
    /// </summary>
    public static Figure Drone { get; } =
        new("drone", () => new(new Motion("Hover", 3, Bob(0.12f, lean: 6))), new(Trunk, default, DroneTrunk));

    public static Figure Mite { get; } = Crawler("mite", 0.6f, () => Carapace(Shell * 1.25f, 1) + Spines(3));
    public static Figure Stalker { get; } = Crawler("stalker", 1, () => Carapace(Shell, 1.4f) + Spines(5) + Sting());
    /// <summary>
    /// Row repeats the line of three spines three times across, nine in all. The stretch applies to
    /// the carapace alone, so the spines keep their shape.
    /// </summary>
    public static Figure Brute { get; } =
        Crawler("brute", 1.25f, () => Carapace(Stone, 1.05f).Scaled(1.35f, 1.1f, 1) + Spines(3).Row(3, x: 0.3f));

    public static Figure Titan { get; } =
        new(
            "titan",
            TitanMotions,
            new(Trunk, new(0, 1.3f, 0), TitanTrunk),
            new(HumanMotions.Arms, new(0, 2.5f, 0.2f), TitanArms),
            new(LeftLimb, new(-0.45f, 1.3f, 0), () => TitanLeg().At(-0.45f, 0, 0)),
            new(RightLimb, new(0.45f, 1.3f, 0), () => TitanLeg().At(0.45f, 0, 0))
        );

    /// <summary>
    /// Builds a new array at each call, but the figures in it are the same instances. A new
    /// creature has to be added here as well.
    /// </summary>
    public static Figure[] All => [Wolf, Bird, Drone, Mite, Stalker, Brute, Titan];

    private static Model WolfTrunk() =>
        Group(
            Tube(Fur, 6, [(0.1f, -0.55f), (0.16f, -0.4f), (0.14f, -0.1f), (0.23f, 0.3f), (0.12f, 0.55f)])
                .At(0, 0.54f, 0),
            Tube(Fur * 1.2f, 5, [(0.1f, 0.42f), (0.16f, 0.56f), (0.07f, 0.72f), (0.04f, 0.88f)]).At(0, 0.68f, 0),
            Cone(Fur * 0.6f, 0.06f, 0.16f, 3).At(0.08f, 0.78f, 0.54f).Mirrored(),
            Rod(Fur * 0.7f, 0.09f, new(0, 0.58f, -0.5f), new(0, 0.38f, -0.98f), endRadius: 0.03f)
        );

    private static Model WolfLegs(float z) =>
        Rod(Fur * 0.9f, 0.09f, new(0.11f, 0.5f, z), new(0.11f, 0, z), endRadius: 0.04f).Mirrored();

    /// <summary>
    /// The values are speeds for SpeedParameter, not the state numbers that the other walking
    /// creatures use: 1 for the walk and 6 for the run.
    /// </summary>
    private static AnimationSet WolfMotions() =>
        new(
            new("Stand", 3, Bob(0.01f)) { Value = 0 },
            Lope("Walk", 0.8f, 18) with
            {
                Value = 1,
            },
            Lope("Run", 0.36f, 48) with
            {
                Value = 6,
            }
        )
        {
            Parameter = SpeedParameter,
        };

    /// <summary>
    /// Fore and hind legs swing against each other while the trunk rocks by an eighth of the swing,
    /// so a run of 48 degrees pitches the body by 6.
    /// </summary>
    private static Motion Lope(string name, float seconds, float swing) =>
        new(name, seconds, Swing(Trunk, Pitch(swing / 8)), Swing(Fore, Pitch(swing)), Swing(LeftLimb, Pitch(-swing)));

    private static Model Wing() =>
        Prism(Iron * 0.8f, 0.02f, 0, [(0, 0.14f), (0.35f, 0.22f), (0.8f, -0.1f), (0.35f, -0.06f), (0, -0.14f)]);

    /// <summary>
    /// The wings lie on opposite sides of the body, so opposite rolls make both tips rise and fall
    /// together.
    /// </summary>
    private static AnimationSet Flapping() =>
        new(new Motion("Flap", 0.45f, Swing(LeftLimb, new(0, 0, -32)), Swing(RightLimb, new(0, 0, 32))));

    /// <summary>
    /// Each arm and its rotor ring are joined and pushed out to z 0.62 before being copied. The
    /// final turn of 45 degrees puts the rotors on the diagonals, about 0.44 out along both x and
    /// z.
    /// </summary>
    private static Model DroneTrunk() =>
        Group(
            Slab(Accent, 0.42f, 0.2f, 0.7f, 0.12f, 0.07f),
            Ball(Lamp, 0.09f).At(0, 0.05f, 0.36f),
            (Box(Trim, 0.08f, 0.05f, 0.8f).At(0, 0, -0.2f) + Ring(Hull, 0.3f, 0.05f, 0.08f, 8))
                .At(0, 0.08f, 0.62f)
                .Around(4)
                .Turned(heading: 45)
        );

    /// <summary>
    /// The joint is multiplied by size because the model is scaled too: at 1.25 the pincers' joint
    /// moves from 0.55, 0.5 to about 0.69, 0.63 in y and z. The left legs are the right ones with x
    /// negated.
    /// </summary>
    private static Figure Crawler(string name, float size, Func<Model> trunk) =>
        new(
            name,
            CrawlerMotions,
            new(Trunk, default, () => trunk().Scaled(size)),
            new(Fore, new Vector3(0, 0.55f, 0.5f) * size, () => Pincers().Scaled(size)),
            new(LeftLimb, default, () => CrawlerLegs().Scaled(-size, size, size)),
            new(RightLimb, default, () => CrawlerLegs().Scaled(size))
        );

    /// <summary>
    /// The ball is stretched before it is moved, so length changes the shell and not its centre at
    /// z -0.25.
    /// </summary>
    private static Model Carapace(Coat coat, float length) =>
        Group(
            Ball(coat, 0.55f, 7).Scaled(1, 0.7f, length).Mottled(0.12f).At(0, 0.62f, -0.25f),
            Ball(coat * 0.75f, 0.3f).At(0, 0.58f, 0.55f),
            Ball(Sap, 0.08f, 4).At(0.13f, 0.74f, 0.74f).Mirrored()
        );

    /// <summary>
    /// Each spine leans back before Row; tilting the finished row would lift one end of it.
    /// </summary>
    private static Model Spines(int count) =>
        Cone(Sap, 0.1f, 0.45f, 4).Turned(pitch: -25).Row(count, z: 0.24f).At(0, 0.85f, -0.25f);

    /// <summary>
    /// Fits the stalker's length of 1.4, where the shell ends at z -1.02 and covers the root at
    /// -0.9. With a length of 1 the shell would end at -0.8 and the sting would hang free.
    /// </summary>
    private static Model Sting() =>
        Pipe(Shell, 0.13f, new(0, 0.65f, -0.9f), new(0, 1.1f, -1.35f), new(0, 1.6f, -1.05f))
        + Rod(Bone, 0.14f, new(0, 1.6f, -1.1f), new(0, 1.55f, -0.4f), 0);

    private static Model Pincers() =>
        (
            Rod(Shell, 0.08f, new(0.15f, 0.55f, 0.6f), new(0.45f, 0.55f, 0.95f), 0.13f)
            + Rod(Bone, 0.13f, new(0.45f, 0.55f, 0.92f), new(0.1f, 0.45f, 1.4f), 0)
        ).Mirrored();

    /// <summary>
    /// Draws the right side only. The feet stand on y 0, and the three headings fan the legs out
    /// round the body's centre.
    /// </summary>
    private static Model CrawlerLegs()
    {
        var leg =
            Rod(Shell * 0.8f, 0.07f, new(0.3f, 0.55f, 0), new(0.85f, 0.85f, 0))
            + Rod(Bone * 0.7f, 0.08f, new(0.85f, 0.85f, 0), new(1.15f, 0, 0), 0.01f);
        return Group(leg.Turned(heading: -28), leg.Turned(heading: 8), leg.Turned(heading: 42));
    }

    /// <summary>
    /// The values follow the states listed at HumanMotions.StateParameter. Bobbing and lunging
    /// distances are not scaled by the creature's size.
    /// </summary>
    private static AnimationSet CrawlerMotions() =>
        new(
            new("Stand", 2, Swing(Fore, Pitch(6))) { Value = 0 },
            Scuttle("Walk", 0.5f) with
            {
                Value = 1,
            },
            Scuttle("Run", 0.3f) with
            {
                Value = 2,
            },
            new("Attack", 0.6f, Jerk(Fore, Pitch(-50), Vector3.Forward * 0.3f)) { Value = 3 }
        )
        {
            Parameter = HumanMotions.StateParameter,
        };

    /// <summary>
    /// Both sides yaw the same way round the body's centre, which carries the left legs forward
    /// while the right ones go back.
    /// </summary>
    private static Motion Scuttle(string name, float seconds) =>
        new(name, seconds, Bob(0.04f), Swing(LeftLimb, new(0, 14, 0)), Swing(RightLimb, new(0, 14, 0)));

    /// <summary>
    /// The titan heaves rather than breathes, rolls from one stone leg onto the other as it walks, and brings both
    /// fists down together.
    /// </summary>
    private static AnimationSet TitanMotions() =>
        new(
            new("Stand", 4, Bob(0.05f, lean: 4), Swing(HumanMotions.Arms, new(6, 0, 3)), Swing(Trunk, new(0, 5, 0)))
            {
                Value = 0,
            },
            Stomp("Walk", 1.4f, 26, lean: 8) with
            {
                Value = 1,
            },
            Stomp("Run", 0.9f, 40, lean: 18) with
            {
                Value = 2,
            },
            new(
                "Attack",
                0.9f,
                Jerk(HumanMotions.Arms, Pitch(-115), new(0, -0.5f, 0.4f)),
                Jerk(Trunk, Pitch(18), Vector3.Down * 0.2f)
            )
            {
                Value = 3,
            }
        )
        {
            Parameter = HumanMotions.StateParameter,
        };

    /// <summary>
    /// Key times are fractions of the motion's length. The trunk rolls from 6 to -6 degrees and
    /// back, and is lifted by 0.12 as it passes upright at 0.25 and 0.75. The first and last keys
    /// must stay equal, or the loop would jump.
    /// </summary>
    private static Motion Stomp(string name, float seconds, float swing, float lean) =>
        new(
            name,
            seconds,
            new PartTrack(
                Trunk,
                new(0, new(lean, 0, 6)),
                new(0.25f, new(lean, 0, 0), Vector3.Up * 0.12f),
                new(0.5f, new(lean, 0, -6)),
                new(0.75f, new(lean, 0, 0), Vector3.Up * 0.12f),
                new(1, new(lean, 0, 6))
            ),
            Swing(LeftLimb, Pitch(swing)),
            Swing(RightLimb, Pitch(-swing)),
            Swing(HumanMotions.Arms, new(swing / 3, 0, 0))
        );

    /// <summary>
    /// Roughness grows with the radius, so large and small boulders look equally rugged.
    /// </summary>
    private static Model Boulder(float radius) => Ball(Stone, radius).Roughened(radius * 0.15f).Mottled(0.12f);

    /// <summary>
    /// The spikes are splayed by the first turn and copied into a crown, which the second turn then
    /// tilts backwards as a whole.
    /// </summary>
    private static Model TitanTrunk() =>
        Group(
            Boulder(0.62f).At(0, 1.45f, 0),
            Boulder(0.95f).Scaled(1.15f, 0.9f, 0.9f).At(0, 2.25f, 0.1f),
            Boulder(0.36f).At(0, 2.65f, 0.9f),
            Box(Sap, 0.34f, 0.08f, 0.1f).At(0, 2.65f, 1.2f),
            Cone(Sap, 0.2f, 0.95f, 4).Turned(pitch: 28).At(0, 0, 0.25f).Around(5).Turned(pitch: -25).At(0, 2.7f, -0.2f)
        );

    /// <summary>
    /// Both arms form one limb, so a single track brings both fists down.
    /// </summary>
    private static Model TitanArms() =>
        Group(
                Boulder(0.5f).At(1.1f, 2.55f, 0.2f),
                Rod(Stone * 0.8f, 0.3f, new(1.15f, 2.4f, 0.2f), new(1.35f, 1.1f, 0.55f), sides: 5),
                Boulder(0.48f).At(1.35f, 0.9f, 0.6f)
            )
            .Mirrored();

    /// <summary>
    /// Drawn on the centre line; the figure moves it to the same x as its joint. The top at 1.35
    /// reaches past the joint at 1.3, which keeps it inside the body as it swings.
    /// </summary>
    private static Model TitanLeg() =>
        Lathe(Stone * 0.85f, 5, [(0.45f, 0), (0.28f, 0.5f), (0.38f, 1.35f)]).Mottled(0.1f);
}
