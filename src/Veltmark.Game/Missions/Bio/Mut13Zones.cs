using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The convoy's start at the southern depot: the first unit of the player's team to drive in starts the four
/// elements, and the zone is gone a moment later. A restored battle's units, made again inside it, start nothing.
/// </summary>
public sealed class Mut13zonaVez : MissionZone
{
    private const float LoadCheckAt = 0.3f;
    private const float LoadGraceEnds = 0.9f;
    private const float Ending = 0.1f;
    private static readonly float[] LaterElements = [5.7f, 11.4f, 17.1f];

    /// <summary>"Not because of the load": entries are ignored while it is set.</summary>
    [Copied]
    private bool loadMiattNe = true;

    private bool started;

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void OnStart()
    {
        base.OnStart();
        After(LoadCheckAt, LoadMiattCHK);
        After(LoadGraceEnds, LoadMiattNeStorno);
    }

    public void LoadMiattCHK() =>
        loadMiattNe = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>()?.loadbolMegy ?? false;

    public void LoadMiattNeStorno() => loadMiattNe = false;

    public void DestroyThis()
    {
        CancelAll();
        Object.Destroy();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (loadMiattNe || started || enemyCommanderPalyaSpecScript is not EnemyCommanderVezM13 commander)
            return;

        started = true;
        commander.StartTheConvoy();
        foreach (var delay in LaterElements)
            commander.After(delay, commander.StartTheConvoy);
        After(Ending, DestroyThis);
    }

    /// <summary>A unit already standing in the zone when entries begin to count starts the convoy too.</summary>
    protected override void OnStay(Collider other)
    {
        if (FiresOn.Contains(other.Tag))
            Fire(other.Object);
    }
}

/// <summary>
/// The convoy checker: it tracks the convoy's trailers, and opens the end panel as a defeat as soon as more of them
/// are gone than have arrived. Only a trailer that was tracked and then disappeared, or that lost its truck and so
/// can never reach the depot, counts as gone; the convoy has four, and the fifth slot stays empty.
/// </summary>
public sealed class M13convojCkhSCR : Component
{
    private const int Slots = 5;
    private const float SecondLook = 1;

    [Copied]
    private SceneObject? convojElem1;

    [Copied]
    private SceneObject? convojElem2;

    [Copied]
    private SceneObject? convojElem3;

    [Copied]
    private SceneObject? convojElem4;

    [field: Copied]
    public SceneObject? convojElem5 { get; private set; }

    [Copied]
    private MissionCompletedInMapSCR? msnComplScr;

    [Setting]
    public M13ConvoyArrivalPointSCR? convojErkezesiSCR;

    /// <summary>"The user has been told": the defeat has been shown.</summary>
    [Copied]
    private bool userTajekoztatva;

    /// <summary>"How many vanished".</summary>
    [field: Copied]
    public int hanyTuntEl { get; private set; }

    /// <summary>Which slots have held a trailer; an empty slot is never counted as gone.</summary>
    private readonly bool[] tracked = new bool[Slots];

    protected override void OnStart()
    {
        msnComplScr ??= Scene.Find(ScenePaths.MapControllers)?.Get<MissionCommander>()?.msnCompSCR;
        if (!AllSet())
        {
            UzCHK();
            if (!AllSet())
                After(SecondLook, UzCHK);
        }
    }

    /// <summary>Takes the first five trailers that the map holds into the slots.</summary>
    public void UzCHK()
    {
        var trailers = Scene.FindAll<TrailScript>().Take(Slots).Select(trail => trail.Object).ToList();
        for (var slot = 0; slot < Slots; slot++)
            SetElement(slot, slot < trailers.Count ? trailers[slot] : null);
    }

    protected override void OnFrame()
    {
        var gone = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            tracked[slot] |= Element(slot) is not null;
            if (tracked[slot] && (!Element(slot).Exists() || Stranded(Element(slot)!)))
                gone++;
        }

        hanyTuntEl = gone;
        if (gone == 0 || userTajekoztatva || gone <= (convojErkezesiSCR?.hanyErkezettBe ?? 0))
            return;

        userTajekoztatva = true;
        if (msnComplScr is { } panel)
            Scene.Events.Raise(new MissionEnded(Won: false, panel.Object));
    }

    /// <summary>
    /// A trailer left loose with no truck in its convoy group: the map has no other truck to tow it, so it will never
    /// arrive. One that a living truck has only let go may still be hooked again.
    /// </summary>
    private static bool Stranded(SceneObject trailer) =>
        trailer.Get<TrailScript>() is { csatlakoztatvaVanE: false }
        && (trailer.Parent?.Parent is not { } group || !group.GetAllInChildren<TruckScript>().Any());

    private bool AllSet()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (Element(slot) is null)
                return false;
        }

        return true;
    }

    /// <summary>One of the five slots, counted from 0.</summary>
    public SceneObject? Element(int slot) =>
        slot switch
        {
            0 => convojElem1,
            1 => convojElem2,
            2 => convojElem3,
            3 => convojElem4,
            _ => convojElem5,
        };

    public void SetElement(int slot, SceneObject? element)
    {
        switch (slot)
        {
            case 0:
                convojElem1 = element;
                break;
            case 1:
                convojElem2 = element;
                break;
            case 2:
                convojElem3 = element;
                break;
            case 3:
                convojElem4 = element;
                break;
            default:
                convojElem5 = element;
                break;
        }
    }
}

/// <summary>
/// The northern depot, the convoy's goal: each trailer that rolls in takes its whole group off the road and counts;
/// the save is closed from the first arrival to the fourth, which wins the mission.
/// </summary>
public sealed class M13ConvoyArrivalPointSCR : MissionZone
{
    /// <summary>"How many arrived".</summary>
    [field: Copied]
    public int hanyErkezettBe { get; private set; }
    protected override TagSet FiresOn => TagSet.Unit;

    private EnemyCommanderVezM13? Commander => enemyCommanderPalyaSpecScript as EnemyCommanderVezM13;

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<TrailScript>() is null || entrant.Parent?.Parent is not { } group || !IsConvoy(group.Name))
            return;

        hanyErkezettBe++;
        var save = Commander?.saveGameSCR;
        if (hanyErkezettBe == 1)
            save?.LockSaving(true);
        if (hanyErkezettBe == EnemyCommanderVezM13.ConvoySize)
        {
            save?.LockSaving(false);
            Commander?.msnComplSCR?.MissionCompletedFunct();
        }

        group.Destroy();
    }

    private static bool IsConvoy(string name) =>
        name is EnemyCommanderVezM13.ConvoyName or EnemyCommanderVezM13.ConvoyName + PartNames.CloneSuffix;
}
