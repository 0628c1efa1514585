using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>The ridge pass: its pair comes for the first commander.</summary>
public sealed class Rob03zonaVez : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (-30.9f, 179.2f), radius: 6.2f, most: 3).Attack(1, 2, FirstCommander);
        Object.Destroy();
    }
}

/// <summary>
/// The northern saltworks: until the player gets there, a buggy leaves it every ninety seconds or so for the nearest
/// of the player's units; once the player drives in, the yard and the gate fight and the buggies stop.
/// </summary>
public sealed class Rob03zonaVez3 : MissionZone
{
    private const float FirstBuggy = 180;
    private const float NextBuggy = 90;
    private const float OrderDelay = 0.5f;

    /// <summary>A buggy's order follows it by half a second, and the next buggy that order by a minute and a half.</summary>
    private const float Round = NextBuggy + OrderDelay;
    private const float DifficultyDelay = 0.3f;
    private const float ArmourShare = 3;
    private const float HitPointShare = 1.1f;
    private const float PlayerReach = 175;
    private static readonly Vector3 Yard = new(188.8f, 0, 236.1f);

    /// <summary>The enemy buggy that is sent, and the last one sent.</summary>
    [Setting]
    public SceneObject? enBuggyPrefab;

    [field: Copied]
    public SceneObject? enBuggyClone { get; private set; }

    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    [field: Copied]
    public int difficulty { get; private set; } = 1;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    public void GetDiffictulty() => difficulty = Scene.Find<SaveGameScript>()?.difficulty ?? difficulty;

    public void InstEnBuggy()
    {
        enBuggyClone = enBuggyPrefab?.Copy(Yard, Quaternion.Identity);
        if (enBuggyClone?.Get<Root3>() is { } buggy)
        {
            buggy.SetArmour(buggy.def / ArmourShare);
            buggy.SetHitPoints(buggy.HP / HitPointShare);
        }
        After(OrderDelay, AttackPlayerWithInstedBuggy);
    }

    /// <summary>A buggy destroyed in the half second before its order gets none, and the next one still comes.</summary>
    public void AttackPlayerWithInstedBuggy()
    {
        if (enBuggyClone.IfAlive() is { } buggy)
        {
            if (buggy.Get<Root3>() is { } unit)
                StartingDifficulty.Weaken(unit, difficulty);
            var target = Guards(at: (73, 35), radius: PlayerReach, most: 2, enemies: false).Unit(1);
            if (target is not null)
                Orders?.AttackThisTank(buggy, target);
        }

        After(NextBuggy, InstEnBuggy);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var played = Scene.Find<SaveGameScript>() is { loadbolMegy: true } save ? save.elteltIdo : 0;
        After(UntilNextBuggy(played), InstEnBuggy);
        After(DifficultyDelay, GetDiffictulty);
    }

    /// <summary>
    /// The seconds from a mission time to the next buggy of the round: the first at three minutes, then one every
    /// round. A restored battle goes on with its round rather than starting it again.
    /// </summary>
    public static float UntilNextBuggy(float played) =>
        played <= FirstBuggy ? FirstBuggy - played : Round - (played - FirstBuggy) % Round;

    protected override void Fire(SceneObject entrant)
    {
        Cancel(InstEnBuggy);
        Cancel(AttackPlayerWithInstedBuggy);
        Guards(at: (210.2f, 201.5f), radius: 8.21f, most: 4).Attack(entrant, entrant, entrant);
        Guards(at: (219.6f, 221.6f), radius: 7, most: 3).Attack(1, 2, FirstCommander);
        Object.Destroy();
    }
}

/// <summary>The money centre by the base: once the player holds it, the money flows and the ridge squad stirs.</summary>
public sealed class Rob03zonaVez2 : CaptureWatch, IObjectiveZone
{
    [Copied]
    private SceneObject? penzGyar;

    [field: Copied]
    public ZaszloPenz? penzGyarSCR { get; private set; }

    protected override CapturePoint? Point => penzGyarSCR;

    protected override void OnStart()
    {
        base.OnStart();
        (penzGyar, penzGyarSCR) = FindPoint<ZaszloPenz>(CaptureNames.MoneyCentre);
    }

    public void Meet(BattleAccount account) => account.bonusObj[0] = true;

    protected override void Taken()
    {
        if (Account is { } account)
            Meet(account);
        Announce("Bonus Objective #1 completed", Vector3.Zero);
        (enemyCommanderPalyaSpecScript as EnemyCommanderVezR03)?.PenzgyarElfoglalva();
    }
}

/// <summary>The factory in the middle: held by the player, it meets the second bonus objective.</summary>
public sealed class Rob03zonaVez4 : CaptureWatch, IObjectiveZone
{
    private const float SearchDelay = 1;

    [field: Copied]
    public SceneObject? factory { get; private set; }

    [field: Copied]
    public ZaszloGyar? gyarSCR { get; private set; }

    /// <summary>"Factory searched": the factory has been looked up.</summary>
    [Copied]
    private bool gyarKeresve;

    protected override CapturePoint? Point => gyarKeresve ? gyarSCR : null;

    public void FindTheFactory()
    {
        (factory, gyarSCR) = FindPoint<ZaszloGyar>(CaptureNames.MachineFactory);
        gyarKeresve = true;
    }

    protected override bool IsBeginning(int counter) => false;

    protected override void OnStart()
    {
        base.OnStart();
        After(SearchDelay, FindTheFactory);
    }

    public void Meet(BattleAccount account) => account.bonusObj[1] = true;

    protected override void Taken()
    {
        if (Account is { } account)
            Meet(account);
        Announce("Bonus Objective #2 completed", Vector3.Zero);
    }
}
