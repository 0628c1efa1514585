using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The dam convoy: once the start box is opened it rolls out seven slow tankers, one every seven seconds, and sends
/// them over the dam. Markers keep the tally in the scene, so that a saved battle keeps it too: a start marker for
/// each tanker still to come, a tanker on its way, or an end marker for each that arrived. When the three no longer
/// add up to seven, a tanker was lost and so is the mission.
/// </summary>
public sealed class EnemyCommanderVezR06 : MissionCommander
{
    public const int Convoy = 7;
    public const float ConvoySpeed = 1.1f;
    public const float ConvoyHitPoints = 11;

    /// <summary>Start markers are numbered 1 to 7, end markers 8 to 14, and the start box is 15.</summary>
    public const int FirstEndMarker = Convoy + 1;
    public const int LastEndMarker = 2 * Convoy;
    public const string StartBox = "Zona15";

    public static readonly Vector3 ConvoyStart = new(-71.5f, 0, 25.9f);
    public static readonly Vector3 ConvoyGoal = new(223.98f, 0, 157.2f);

    private const float FirstTanker = 3.5f;
    private const float LateSpeed = 2;
    private const float TankerEvery = 7;
    private const float DispatchDelay = 0.5f;
    private const float StartBoxCheckDelay = 0.1f;
    private const float PanelDelay = 0.5f;
    private const float FactoryDelay = 0.9f;
    private const string Factory = "/ZaszloGyarROB 1";

    /// <summary>The end panel, opened as a defeat when a tanker is lost.</summary>
    [field: Copied]
    public SceneObject? msnCompHatter { get; private set; }

    /// <summary>The tanker that the convoy is made of.</summary>
    [Copied]
    private SceneObject? cloneMK8pref;

    /// <summary>Tankers accounted for: made, on their way or arrived.</summary>
    [field: Copied]
    public int hanyadik { get; private set; }

    /// <summary>Slots 1 to 7 hold a start marker, 8 to 14 an end marker; slot 0 is not used.</summary>
    [field: Copied]
    public SceneObject?[] mk8zona { get; private set; } = new SceneObject?[LastEndMarker + 1];

    /// <summary>The tankers on their way, in slots 1 to 7.</summary>
    [Copied]
    private SceneObject?[] clonedMK8waiting = new SceneObject?[Convoy + 1];

    /// <summary>1 where the slot of the same number holds an object that exists, refreshed every frame.</summary>
    [Copied]
    private int[] mk8zonaNum = new int[LastEndMarker + 1];

    [Copied]
    private int[] clonedMK8waitingNum = new int[Convoy + 1];

    [field: Copied]
    public int hanyKezdoZonaVan { get; private set; }

    [field: Copied]
    public int hanyZaroZonaVan { get; private set; }

    [field: Copied]
    public int hanyTankVan { get; private set; }

    /// <summary>What marks a start or end slot as taken.</summary>
    [Copied]
    private SceneObject? emptyGOkonvojnak;

    [field: Copied]
    public bool missionFailed { get; private set; }

    /// <summary>The stocktaking has run, and the loss check with it.</summary>
    [field: Copied]
    public bool keslKesz { get; private set; }

    /// <summary>The stocktaking has started; it runs once.</summary>
    [Copied]
    private bool objSzambaVetelMarFut;

    [Copied]
    private ZaszloGyar? gyarScript;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        emptyGOkonvojnak ??= Object;
        cloneMK8pref ??= Scene.Template(TemplateNames.MissionTanker6);
        After(StartBoxCheckDelay, InditoBoxKeslCHK);
        After(PanelDelay, GetMsnFailedHatter);
        After(FactoryDelay, GyarBugFixLoadhoz);
    }

    /// <summary>A marker of the map, or its copy in a restored battle.</summary>
    public SceneObject? Marker(int number) =>
        Scene.Find($"{ScenePaths.MapControllers}/Zona{number}") ?? Scene.Find($"/Zona{number}{PartNames.CloneSuffix}");

    /// <summary>"Start box check": a battle restored after the convoy set off takes stock at once.</summary>
    public void InditoBoxKeslCHK()
    {
        if (Marker(15) is null)
            ObjSzambaVetel();
    }

    public void GetMsnFailedHatter() => msnCompHatter = msnComplSCR?.msnCompHatter;

    /// <summary>The old factory's counter is lowered by one at every start, restored or not.</summary>
    public void GyarBugFixLoadhoz()
    {
        gyarScript = (Scene.Find(Factory) ?? Scene.Find(Factory + PartNames.CloneSuffix))?.Get<ZaszloGyar>();
        if (gyarScript is { } factory)
            factory.SetCounter(factory.elfoglalva - 1);
    }

    /// <summary>"Stocktaking": counts the markers and the tankers on their way, and sets the rest of the convoy off.</summary>
    public void ObjSzambaVetel()
    {
        if (objSzambaVetelMarFut)
            return;
        objSzambaVetelMarFut = true;

        hanyKezdoZonaVan = TakeMarkers(1, Convoy);
        hanyZaroZonaVan = TakeMarkers(FirstEndMarker, LastEndMarker);
        hanyTankVan = 0;
        foreach (var unit in Scene.FindAllTagged(Tags.Unit))
        {
            if (unit.Get<Root3>()?.milyenJarmu != UnitKinds.MK8)
                continue;
            hanyTankVan++;
            if (hanyTankVan > Convoy)
                continue;
            (clonedMK8waiting[hanyTankVan], clonedMK8waitingNum[hanyTankVan]) = (unit, 1);
            if (unit.Get<KirMovement>() is { } drive)
                SetSpeed(drive);
            if (!IsFreshStart && unit.Get<Root3>() is { } tanker)
                KeepFrail(tanker);
        }

        hanyadik = hanyTankVan + hanyZaroZonaVan;
        if (hanyKezdoZonaVan > 0)
            Every(TankerEvery, MK8gyartas, first: FirstTanker);
        keslKesz = true;
    }

    /// <summary>
    /// "Late, because of the load": a second stocktaking for a restored battle, which the map does not call. It takes
    /// each start marker, or else the end marker of the same tanker's arrival; a tanker with neither is on its way or
    /// lost. What it found goes on to <see cref="LetszamEllLoadUtan"/>.
    /// </summary>
    public void KeslLoadMiatt()
    {
        var unaccounted = 0;
        for (var slot = 1; slot <= Convoy; slot++)
        {
            mk8zona[slot] = Marker(slot);
            if (mk8zona[slot] is not null)
                continue;

            mk8zona[slot + Convoy] = Scene.Find($"/Zona{slot + Convoy}{PartNames.CloneSuffix}");
            if (mk8zona[slot + Convoy] is null)
                unaccounted++;
        }

        hanyadik = Convoy - unaccounted;
        LetszamEllLoadUtan();
    }

    /// <summary>
    /// A save brings a tanker back with its kind's full hit points as its most, which the convoy's frail ones never
    /// had: one no stronger than the convoy's gets the convoy's most back, and its bar shows it so.
    /// </summary>
    private static void KeepFrail(Root3 tanker)
    {
        if (tanker.HP > ConvoyHitPoints)
            return;
        tanker.SetMaxHitPoints(ConvoyHitPoints);
        tanker.ShowBar(ConvoyHitPoints, tanker.HP);
    }

    /// <summary>"Count check after the load": the tankers on their way join the tally, faster, and the rest follow.</summary>
    public void LetszamEllLoadUtan()
    {
        var found = 0;
        foreach (var unit in Scene.FindAllTagged(Tags.Unit))
        {
            if (unit.Get<Root3>()?.milyenJarmu != UnitKinds.MK8)
                continue;
            found++;
            if (found > Convoy)
                continue;
            (clonedMK8waiting[found], clonedMK8waitingNum[found]) = (unit, 1);
            if (unit.Get<KirMovement>() is { } drive)
            {
                drive.SetSpeeds(LateSpeed, LateSpeed);
                drive.SetSpeed(LateSpeed);
            }
        }

        hanyadik += found;
        if (hanyadik <= Convoy - 1)
            Every(FirstTanker, MK8gyartas, first: FirstTanker);
        keslKesz = true;
    }

    /// <summary>"Tanker production": the next tanker leaves the start, and its start marker goes.</summary>
    public void MK8gyartas()
    {
        hanyadik++;
        if (hanyadik > Convoy)
        {
            Cancel(MK8gyartas);
            return;
        }

        if (cloneMK8pref is null)
            return;
        var made = cloneMK8pref.Copy(ConvoyStart, Quaternion.Identity);
        made.Active = true;
        var tanker = made.GetInChildren<Root3>(includeInactive: true)?.Object ?? made;
        (clonedMK8waiting[hanyadik], clonedMK8waitingNum[hanyadik]) = (tanker, 1);
        Marker(hanyadik)?.Destroy();
        (mk8zona[hanyadik], mk8zonaNum[hanyadik]) = (null, 0);
        enemyCommanderSCR?.MoveFriendPosition(made, ConvoyGoal);
        After(DispatchDelay, SendThisKieg);
    }

    /// <summary>"Send this one on": the newest tanker drives off with the convoy's speed and armour.</summary>
    public void SendThisKieg()
    {
        if (hanyadik is < 1 or > Convoy || clonedMK8waiting[hanyadik].IfAlive() is not { } tanker)
            return;

        if (tanker.GetInChildren<Root3>(includeInactive: true) is { } unit)
        {
            unit.ChangeState(Root3.STATE.Moving);
            unit.SetMaxHitPoints(ConvoyHitPoints);
            unit.SetHitPoints(ConvoyHitPoints);
        }
        if (tanker.GetInChildren<KirMovement>(includeInactive: true) is { } drive)
            SetSpeed(drive);
    }

    protected override void OnFrame()
    {
        if (!keslKesz)
            return;

        var sum = 0;
        for (var slot = 1; slot <= LastEndMarker; slot++)
            sum += mk8zonaNum[slot] = mk8zona[slot].Exists() ? 1 : 0;
        for (var slot = 1; slot <= Convoy; slot++)
            sum += clonedMK8waitingNum[slot] = clonedMK8waiting[slot].IfAlive() is not null ? 1 : 0;
        if (sum > Convoy - 1 || missionFailed)
            return;

        missionFailed = true;
        Lose();
    }

    /// <summary>Marks the slots whose marker exists, and counts them.</summary>
    private int TakeMarkers(int first, int last)
    {
        var found = 0;
        for (var slot = first; slot <= last; slot++)
        {
            var exists = Marker(slot) is not null;
            (mk8zona[slot], mk8zonaNum[slot]) = exists ? (emptyGOkonvojnak, 1) : (null, 0);
            found += mk8zonaNum[slot];
        }
        return found;
    }

    private static void SetSpeed(KirMovement drive)
    {
        drive.SetSpeeds(ConvoySpeed, ConvoySpeed);
        drive.SetSpeed(ConvoySpeed);
    }
}
