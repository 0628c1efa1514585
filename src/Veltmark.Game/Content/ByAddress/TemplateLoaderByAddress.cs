/*
 * Brings one scenery template into the scene shortly after creation and takes it away again with
 * the component. OnCreate notes the scene's name and schedules StartActing, which runs
 * LoadAllPrefabsInOrder; that calls BetoltEsHelyez, where PosRotScaKezelo first settles goPos,
 * goRot and goSca, and a copy is placed from them once the template has loaded. Since the
 * placement lies in shared fields, loads must run one after another.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Content;

/// <summary>Loads the first tutorial maps' scenery template by address after the scene starts, and places it.</summary>
public sealed class TemplateLoaderByAddress : Component
{
    public const string TutorialObjects = "Tutorial1PalyaObjs";

    private const float StartAfter = 0.9f;

    /// <summary>
    /// The scenes in which PosRotScaKezelo sets the placement. Elsewhere the template is still
    /// loaded, and placed by the values the fields already hold.
    /// </summary>
    private static readonly string[] PlacedOn =
    [
        SceneAddresses.FirstMapTutorial,
        "TutorialMAP1clone",
        "TutorialMAP2",
        "TutorialMAP2clone",
    ];

    [Copied]
    private string prefab1Address = TutorialObjects;

    /// <summary>Kept for scenes that name them; only the first template is loaded.</summary>
    [field: Copied]
    public string prefab2Address { get; private set; } = "CloudLight";

    [field: Copied]
    public string prefab3Address { get; private set; } = "PalyaSzeleSotetito";

    [field: Copied]
    public List<SceneObject> spawnedInstances { get; private set; } = [];

    [field: Copied]
    public string sceneName { get; private set; } = "";

    [Copied]
    private Vector3 goPos;

    [Copied]
    private Vector3 goRot;

    [Copied]
    private Vector3 goSca = Vector3.One;

    protected override void OnCreate()
    {
        sceneName = Scene.Name;
        After(StartAfter, StartActing);
    }

    protected override void OnRemoved(Cause cause)
    {
        // Copies that are already gone by other means are skipped.
        foreach (var instance in spawnedInstances.Where(instance => instance.Exists()))
            instance.Destroy();
    }

    public void StartActing() => Run(LoadAllPrefabsInOrder());

    public IEnumerable<Wait> LoadAllPrefabsInOrder()
    {
        yield return Wait.For(BetoltEsHelyez(prefab1Address, 1));
        yield return Wait.Seconds(0.1f);
    }

    public IEnumerable<Wait> BetoltEsHelyez(string prefabAddress, int objType)
    {
        PosRotScaKezelo(sceneName, objType);
        var load = World.Loader.LoadTemplate(prefabAddress);
        yield return Wait.For(load);
        if (load.Result is not { } template)
        {
            World.Log.Error("Sikertelen betöltés: " + prefabAddress);
            yield break;
        }

        // goRot holds degrees by axis, while the quaternion wants radians in the order yaw (Y),
        // pitch (X), roll (Z): (90, 0, 0) is a quarter turn of pitch.
        var turn = goRot * Maths.ToRadians;
        var instance = template.Copy(goPos, Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z));
        instance.LocalScale = goSca;
        spawnedInstances.Add(instance);
    }

    public void PosRotScaKezelo(string sceneNeve, int objType)
    {
        if (!PlacedOn.Contains(sceneNeve))
            return;
        (goPos, goRot, goSca) = objType switch
        {
            1 => (Vector3.Zero, Vector3.Zero, Vector3.One),
            2 => (new(77, 50, 94), new(90, 0, 0), Vector3.One),
            3 => (new(76, -7.6f, 96), new(90, 0, 0), new(1000, 1000, 1)),
            _ => (goPos, goRot, goSca),
        };
    }
}
