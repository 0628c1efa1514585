using Veltmark.Game.Economy;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The split front: raiders come every 45 s from six places in turn, each sent to its own target, and in pairs once
/// the convoy has set off; the player's money centres are paid at eight mission times; and the convoy of eleven
/// scouts leaves the western depot three seconds apart for the goal in the east, with the save closed while it forms.
/// </summary>
public sealed class EnemyCommanderVezR12 : LightVehicleCommander
{
    public const int Convoy = 11;
    public const int SpawnPoints = 6;

    /// <summary>The map's points by their names in the map file.</summary>
    public const string SpawnPointName = "spawn-";
    public const string TargetPointName = "target-";
    public const string ConvoyStartName = "convoy-start";
    public const string ConvoyEndName = "convoy-end";

    private const int StartMoney = 120;
    private const float FirstSpawnAt = 30;
    private const float SpawnEvery = 45;
    private const float SingleSendDelay = 0.5f;
    private const float PairSendDelay = 0.8f;
    private const float SecondSendDelay = 0.5f;
    private const float ScaleDelay = 0.3f;
    private const float SaveClosedFor = 31;
    private const float FirstElementAt = 0.5f;
    private const float ElementEvery = 3;
    private const float ElementSendDelay = 0.5f;

    private static readonly float[] PaymentsAt = [90, 180, 360, 540, 720, 900, 1080, 1500];

    [Copied]
    private SceneObject? mx5PrefConvoy;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    [Copied]
    private SceneObject? clonedEnemy;

    [Copied]
    private SceneObject? clonedEnemy2;

    [field: Copied]
    public int penzOsszegPerEpulet { get; private set; } = 45;

    [field: Copied]
    public SceneObject? convoyStartPoint { get; private set; }

    [Copied]
    private SceneObject? convoyEndPoint;

    /// <summary>A convoy loss has been shown.</summary>
    [field: Copied]
    public bool destMegvolt { get; private set; }

    /// <summary>Target points 0 to 5, paired by number with spawn points 0 to 5.</summary>
    [Copied]
    private SceneObject?[] enTrgtPoint = new SceneObject?[SpawnPoints];

    [Copied]
    private SceneObject?[] enSpwnPoint = new SceneObject?[SpawnPoints];

    /// <summary>The raiders come in pairs: set when the convoy sets off, and forgotten by a restored battle.</summary>
    [field: Copied]
    public bool duplazzonE { get; private set; }

    /// <summary>From now on the raiders come in pairs.</summary>
    public void SendInPairs() => duplazzonE = true;

    /// <summary>The spawn point used last.</summary>
    [Copied]
    private int hanyasSpwPoint;

    [field: Copied]
    public SceneObject? enPrefMut { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMutPi { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMutRock { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        mx5PrefConvoy ??= Scene.Template(TemplateNames.MissionScout12);
        convoyStartPoint ??= Object.Find(ConvoyStartName);
        convoyEndPoint ??= Object.Find(ConvoyEndName);
        for (var point = 0; point < SpawnPoints; point++)
        {
            enSpwnPoint[point] ??= Object.Find(SpawnPointName + point);
            enTrgtPoint[point] ??= Object.Find(TargetPointName + point);
        }
        FindVehicles();
        enPrefMut ??= Scene.Template(EnemyKinds.BioSoldier);
        enPrefMutPi ??= Scene.Template(EnemyKinds.BioPistolSoldier);
        enPrefMutRock ??= Scene.Template(EnemyKinds.RocketSoldier);
        After(0.3f, GetTimetable);
    }

    /// <summary>The start money, the raiders' clock and the payments, from the mission time reached.</summary>
    public void GetTimetable()
    {
        if (IsFreshStart)
            gamiMan?.MoneyCH(StartMoney);
        var now = MissionTime;
        Every(SpawnEvery, SendEnemy, first: FirstSpawnAt - now);
        foreach (var time in PaymentsAt)
            AtMissionTime(time, MakeMoney);
        GetDiffictulty();
        WatchRestoredConvoy();
    }

    /// <summary>One raider, or a pair, at the next spawn point in turn.</summary>
    public void SendEnemy()
    {
        hanyasSpwPoint = hanyasSpwPoint >= SpawnPoints - 1 ? 0 : hanyasSpwPoint + 1;
        var template = World.Random.Roll(1, 7) switch
        {
            1 => enPrefBuggy,
            2 => enPrefCar,
            3 => enPrefPickup,
            4 => enPrefWagon,
            5 => enPrefMut,
            6 => enPrefMutPi,
            _ => enPrefMutRock,
        };
        if (template is null || enSpwnPoint[hanyasSpwPoint].IfAlive() is not { } spawn)
            return;

        var (point, paired) = (hanyasSpwPoint, duplazzonE);
        clonedEnemy = Made(template, spawn.Position);
        clonedEnemy2 = paired ? Made(template, spawn.Position) : null;
        After(paired ? PairSendDelay : SingleSendDelay, () => SendEnemy(point));
        After(ScaleDelay, SetDifficulty);
    }

    /// <summary>The raider made last goes to the target of its spawn point, and its double half a second behind it.</summary>
    public void SendEnemy(int point)
    {
        SendTo(clonedEnemy, point);
        if (duplazzonE)
            After(SecondSendDelay, () => SendEnemyB(point));
    }

    /// <summary>The second of a pair goes to the same target.</summary>
    public void SendEnemyB(int point) => SendTo(clonedEnemy2, point);

    private void SendTo(SceneObject? raider, int point)
    {
        if (enTrgtPoint[point].IfAlive() is { } target)
            enemyCommanderSCR?.MoveEnemyPosition(raider, target.Position);
    }

    public void SetDifficulty()
    {
        ScaleToDifficulty(clonedEnemy);
        if (duplazzonE)
            ScaleToDifficulty(clonedEnemy2);
    }

    /// <summary>Every money centre that the player holds has 45 more to pay out.</summary>
    public void MakeMoney()
    {
        foreach (var centre in Scene.FindAll<ZaszloPenz>())
        {
            if (centre.elfoglalva >= -9 || centre.Get<penzTermelScript>() is not { } income)
                continue;
            income.ittTaroltOsszeg += penzOsszegPerEpulet;
            income.AllowPayment();
        }
    }

    /// <summary>The convoy sets off: the save closes while its eleven scouts leave the depot.</summary>
    public void StartTheConvoy()
    {
        saveGameSCR?.LockSaving(true);
        After(SaveClosedFor, SetBackSvgBtn);
        for (var element = 0; element < Convoy; element++)
            After(FirstElementAt + ElementEvery * element, CloneKonvElem);
    }

    /// <summary>
    /// Opens the save again once the convoy has formed, unless a scout has already arrived: the goal closed it then
    /// for good, since a battle saved after an arrival would come back without it and could no longer be won.
    /// </summary>
    public void SetBackSvgBtn()
    {
        if (Scene.Find<r12convArrivedSCR>() is { hanyadikErtbe: > 0 })
            return;
        saveGameSCR?.LockSaving(false);
    }

    /// <summary>One scout of the convoy at the depot, sent on to the goal half a second later.</summary>
    public void CloneKonvElem()
    {
        if (mx5PrefConvoy is null || convoyStartPoint.IfAlive() is not { } start)
            return;

        clonedVehicle = mx5PrefConvoy.Copy(start.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        Watch(clonedVehicle);
        After(ElementSendDelay, SendConvoyElem);
    }

    public void SendConvoyElem()
    {
        if (clonedVehicle.IfAlive() is { } scout && convoyEndPoint.IfAlive() is { } end)
            enemyCommanderSCR?.MoveFriendPosition(scout, end.Position);
    }

    /// <summary>The loss of the convoy, shown once.</summary>
    public void ConvoyLost()
    {
        if (destMegvolt)
            return;

        destMegvolt = true;
        Lose();
    }

    /// <summary>A restored battle brings its scouts back without their loss handlers; each gets its own again.</summary>
    private void WatchRestoredConvoy()
    {
        if (IsFreshStart)
            return;
        foreach (var unit in Scene.FindAll<Root3>().ToList())
        {
            if (unit.milyenJarmu == UnitKinds.MX5 && SelectOnClick.IsBarred(unit.Object))
                Watch(unit.Object);
        }
    }

    private static void Watch(SceneObject element)
    {
        var scout = element.GetInChildren<Root3>(includeInactive: true)?.Object ?? element;
        if (scout.Get<R12convoyElemKezelo>() is null)
            scout.Add<R12convoyElemKezelo>();
    }

    private SceneObject Made(SceneObject template, Vector3 at)
    {
        var made = template.Copy(at, Quaternion.Identity);
        made.Active = true;
        return made;
    }
}
