namespace Veltmark.Game.Skirmish;

/// <summary>
/// Scatters props over generated ground once the bases stand: shipping containers wherever there is room, explosive
/// barrels and trash boxes only on the flat base. A prop that finds no free place in ten tries is left out.
/// </summary>
[Priority(Start = 10)]
public sealed class TerrainObjectPlacer : Component
{
    private const int Tries = 10;

    /// <summary>Heights of the sampled ground are above the terrain's origin, which lies this far below the base.</summary>
    private const float OriginDepth = Ground.BaseHeight;
    private const float ContainerSink = 7.1f;
    private const float ContainerLift = 1.35f;
    private const float ContainerTiltDrop = 1.65f;
    private const float TrashBoxLift = 0.6f;

    [Setting]
    public Ground? terrain;

    [Setting]
    public List<SceneObject> containerTemplates = [];

    [Copied]
    private int containerCount = 10;

    [Copied]
    private List<SceneObject> ruinedHouseTemplates = [];

    [field: Copied]
    public int ruinedHouseCount { get; private set; } = 5;

    [Copied]
    private List<SceneObject> bungalowTemplates = [];

    [field: Copied]
    public int bungalowCount { get; private set; } = 3;

    [Setting]
    public SceneObject? explosiveBarrelTemplate;

    [Setting]
    public int explosiveBarrelCount = 15;

    [Setting]
    public SceneObject? trashBoxTemplate;

    [Setting]
    public int trashBoxCount = 10;

    [Setting]
    public Vector2 xBounds = new(-62.3f, 205.9f);

    [Setting]
    public Vector2 zBounds = new(-43.4f, 221);

    /// <summary>The sampled height, above the terrain's origin, that counts as the flat base.</summary>
    [Copied]
    private float baseTerrainHeight = Ground.BaseHeight;

    protected override void OnStart()
    {
        terrain ??= World.Ground;
        PlaceObjects(containerTemplates, containerCount, PlaceContainer);
        if (explosiveBarrelTemplate is { } barrel)
            PlaceObjects([barrel], explosiveBarrelCount, PlaceExplosiveBarrel);
        if (trashBoxTemplate is { } trash)
            PlaceObjects([trash], trashBoxCount, PlaceTrashBox);
    }

    public void PlaceObjects(IReadOnlyList<SceneObject> templates, int count, Action<SceneObject> place)
    {
        if (templates.Count == 0)
            return;

        for (var i = 0; i < count; i++)
            place(World.Random.Pick(templates));
    }

    public void PlaceContainer(SceneObject template)
    {
        if (!TryGetValidPosition(template, out var at, out var rotation))
            return;

        var angles = rotation.Angles;
        var tilt = Turn(angles.X) + Turn(angles.Z);
        Create(
            template,
            at.Y - ContainerSink + ContainerLift - ContainerTiltDrop * MathF.Min(1, tilt / 180),
            at,
            rotation
        );
    }

    public void PlaceExplosiveBarrel(SceneObject template)
    {
        if (TryGetValidNavMeshPosition(template, out var at, out _))
            Create(template, at.Y - OriginDepth, at, Quaternion.Identity);
    }

    public void PlaceTrashBox(SceneObject template)
    {
        if (TryGetValidNavMeshPosition(template, out var at, out _))
            Create(template, at.Y + TrashBoxLift - OriginDepth, at, Quaternion.Identity);
    }

    /// <summary>Up to ten random places inside the bounds, and the first that nothing else occupies.</summary>
    public bool TryGetValidPosition(SceneObject template, out Vector3 position, out Quaternion rotation) =>
        TryPlaces(template, onFlatBase: false, out position, out rotation);

    /// <summary>The same, on the flat base alone.</summary>
    public bool TryGetValidNavMeshPosition(SceneObject template, out Vector3 position, out Quaternion rotation) =>
        TryPlaces(template, onFlatBase: true, out position, out rotation);

    /// <summary>A place inside the bounds; its height is the ground's above the terrain's origin.</summary>
    public Vector3 GetRandomPositionWithinBounds()
    {
        var x = World.Random.Between(xBounds.X, xBounds.Y);
        var z = World.Random.Between(zBounds.X, zBounds.Y);
        return new(x, terrain?.SampleHeight(new(x, 0, z)) ?? baseTerrainHeight, z);
    }

    /// <summary>Any heading, and a slight tilt of whole degrees from -5 to 4 on each other axis.</summary>
    public Quaternion GetRandomRotation()
    {
        var yaw = World.Random.Roll(0, 359);
        var pitch = World.Random.Roll(-5, 4);
        var roll = World.Random.Roll(-5, 4);
        return Quaternion.FromAngles(pitch, yaw, roll);
    }

    /// <summary>
    /// Whether anything but the terrain stands where the prop would: its collider's own box, turned, at the height
    /// where the prop will stand.
    /// </summary>
    public bool IsPositionOccupied(SceneObject template, Vector3 standing, Quaternion rotation)
    {
        if (template.Get<BoxCollider>() is not { } box)
            return false;

        var scale = template.LocalScale;
        var centre = standing + rotation.Rotate(box.Centre * scale);
        using var found = World.Physics.Overlap(Shape.Box(centre, box.Size * scale, rotation));
        foreach (var collider in found)
            if (collider.Object != terrain?.Object && collider.Object.Exists())
                return true;

        return false;
    }

    private bool TryPlaces(SceneObject template, bool onFlatBase, out Vector3 position, out Quaternion rotation)
    {
        for (var i = 0; i < Tries; i++)
        {
            var candidate = GetRandomPositionWithinBounds();
            var turn = GetRandomRotation();
            if (onFlatBase && !IsOnFlatBase(candidate.Y))
                continue;

            var standing = candidate with { Y = StandingHeight(template, candidate.Y, turn, onFlatBase) };
            if (IsPositionOccupied(template, standing, onFlatBase ? Quaternion.Identity : turn))
                continue;

            (position, rotation) = (candidate, turn);
            return true;
        }

        (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        return false;
    }

    private bool IsOnFlatBase(float sampled)
    {
        var rounded = MathF.Round(sampled);
        var tolerance = MathF.Max(
            1e-6f * MathF.Max(MathF.Abs(rounded), MathF.Abs(baseTerrainHeight)),
            8 * float.Epsilon
        );
        return MathF.Abs(rounded - baseTerrainHeight) < tolerance;
    }

    /// <summary>Where the prop's origin will be, so that its box is tested where it will stand.</summary>
    private float StandingHeight(SceneObject template, float sampled, Quaternion turn, bool onFlatBase)
    {
        if (!onFlatBase)
        {
            var angles = turn.Angles;
            return sampled
                - ContainerSink
                + ContainerLift
                - ContainerTiltDrop * MathF.Min(1, (Turn(angles.X) + Turn(angles.Z)) / 180);
        }

        return sampled - OriginDepth + (template == trashBoxTemplate ? TrashBoxLift : 0);
    }

    private void Create(SceneObject template, float height, Vector3 at, Quaternion rotation)
    {
        var placed = template.Copy(at with { Y = height }, rotation);
        placed.Active = true;
    }

    /// <summary>
    /// How far a container is raised for its tilt, read as turns from 0 to 360 degrees: a slight negative tilt reads
    /// as nearly a full turn and lowers it a little.
    /// </summary>
    public static float ContainerLiftFor(Quaternion rotation)
    {
        var angles = rotation.Angles;
        return ContainerLift - ContainerTiltDrop * MathF.Min(1, (Turn(angles.X) + Turn(angles.Z)) / 180);
    }

    /// <summary>An angle as a turn from 0 to 360 degrees.</summary>
    private static float Turn(float degrees) => (degrees % 360 + 360) % 360;
}
