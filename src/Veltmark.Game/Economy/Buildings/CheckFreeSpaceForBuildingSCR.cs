using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>
/// A ghost's footprint: it snaps to the grid, and allows placing only on free ground of an allowed height within reach
/// of the primary factory.
/// </summary>
public sealed class CheckFreeSpaceForBuildingSCR : Component
{
    private static readonly HashSet<string> Blocking =
    [
        Tags.Terrain,
        Tags.Obstacle,
        Tags.WayPoint,
        Tags.ToolBox,
        Tags.Enemy,
        Tags.Unit,
        Tags.FirstCommander,
        Tags.SecondCommander,
        "enemy",
        Tags.Civilian,
        Tags.Crystal,
        Tags.Cargo,
        Tags.Barrel,
        Tags.Smoke,
        Tags.FactoryBox,
    ];

    [Setting]
    public PlaceTowerScript placeTowerSCR = null!;

    [Setting]
    public BoxCollider thisCollider = null!;

    /// <summary>What now blocks the footprint.</summary>
    [Copied]
    private List<SceneObject> ezekMiattNemLista = [];

    [Setting]
    public PlaceBuildingKozelsegChkSCR kozelsegChecker = null!;

    [Setting]
    public SceneObject jobbAlsoChker = null!;

    [Setting]
    public SceneObject balAlsoChker = null!;

    [Setting]
    public SceneObject jobbFelsoChker = null!;

    [Setting]
    public SceneObject balFelsoChker = null!;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    [Copied]
    private float gridSize = 1;

    [Copied]
    private SceneObject thisParentTransf = null!;

    /// <summary>
    /// The ghost rides on the command view, which pans after the rules of each frame. The footprint stands apart from
    /// it, so that nothing but its own snap ever moves it, and it is on the grid in every picture.
    /// </summary>
    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        thisParentTransf = Object.Parent!;
        if (!Object.IsTemplate)
            Object.SetParent(null);
    }

    public Vector3 SnapToGrid(Vector3 point) => new(Snap(point.X), Position.Y, Snap(point.Z));

    /// <summary>What the ghost's panel says when the building may not stand where it is.</summary>
    public const string InTheWay = "Something is in the way";
    public const string TooFar = "Too far from the factory";
    public const string BadGround = "Needs level, dry ground";

    /// <summary>Makes the place button usable, if the factory is near enough.</summary>
    public void EpithetIde() => placeTowerSCR.ShowPlaceable(kozelsegChecker.epithetoIde, TooFar);

    public void NemEpithetIde() => placeTowerSCR.ShowPlaceable(false);

    protected override void OnFrame()
    {
        kozelsegChecker.MerdATavot();
        Position = SnapToGrid(thisParentTransf.Position);
        // A blocker destroyed or switched off inside raises no exit.
        ezekMiattNemLista.RemoveAll(blocker => !blocker.Exists() || !blocker.IsActive);
        if (ezekMiattNemLista.Count > 0)
            placeTowerSCR.ShowPlaceable(false, InTheWay);
        else if (!kozelsegChecker.epithetoIde)
            placeTowerSCR.ShowPlaceable(false, TooFar);
        else if (!AllCornersOnAllowedGround())
            placeTowerSCR.ShowPlaceable(false, BadGround);
        else
            EpithetIde();
    }

    protected override void OnEnter(Collider other)
    {
        if (Enabled && Blocking.Contains(other.Tag))
            ezekMiattNemLista.Add(other.Object);
    }

    protected override void OnExit(Collider other) => ezekMiattNemLista.Remove(other.Object);

    private bool AllCornersOnAllowedGround()
    {
        foreach (var corner in (ReadOnlySpan<SceneObject>)[jobbAlsoChker, balAlsoChker, jobbFelsoChker, balFelsoChker])
        {
            var height = World.Ground?.SampleHeight(corner.Position) ?? Ground.BaseHeight;
            if (movMan is null || !movMan.IsAllowedHeight(MathF.Round(height, MidpointRounding.ToEven)))
                return false;
        }

        return true;
    }

    private float Snap(float value) => MathF.Round(value / gridSize, MidpointRounding.ToEven) * gridSize;
}

/// <summary>Whether the ghost stands within reach of the primary factory.</summary>
public sealed class PlaceBuildingKozelsegChkSCR : Component
{
    public const float Reach = 45;

    [field: Copied]
    public bool epithetoIde { get; private set; }

    [field: Copied]
    public SceneObject? primaryGyar { get; private set; }

    protected override void OnCreate() =>
        primaryGyar = Scene.Find(ScenePaths.MapObjects)?.Get<GyartasScriptManager>()?.primaryGyar;

    // Without a primary factory there is nothing to measure against, and nothing may be placed.
    public void MerdATavot() =>
        epithetoIde = primaryGyar.Exists() && Position.DistanceTo(primaryGyar.Position) <= Reach;
}
