using Veltmark.Game.Economy;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>The village: every supply box towed in meets the second bonus objective, and wins the mission a second later.</summary>
public sealed class Mut06zonaVez : MissionZone
{
    private const float WinDelay = 1;
    private static readonly Vector3 Village = new(195.9f, 0, -24.5f);

    protected override TagSet FiresOn => TagSet.Cargo;

    /// <summary>The village waits for the supply, so it is not for sale: neither a recycling job nor the refinery takes it.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        foreach (var box in Scene.FindAll<AmmoBox2Scr>())
            box.Get<RoncsScript>()?.Keep();
    }

    public void MissionCompleted() =>
        Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>()?.MissionCompletedFunct();

    protected override void Fire(SceneObject entrant)
    {
        Account?.bonusObj[1] = true;
        Announce("Bonus objective #2 completed", Village);
        After(WinDelay, MissionCompleted);
    }
}

/// <summary>The supply money: paid on the first frame, once.</summary>
public sealed class Mut06zonaVez2 : MissionZone
{
    private const int Supply = 120;

    protected override TagSet FiresOn => TagSet.None;

    protected override void Fire(SceneObject entrant) { }

    protected override void OnFrame()
    {
        Account?.MoneyCH(Supply);
        Object.Destroy();
    }
}

/// <summary>
/// The supply site: while a box lies within its reach the supply waits; once none does, it has been picked up. The
/// player's first unit there swaps the hint for the one that says how to tow.
/// </summary>
public sealed class Mut06zonaVez3 : MissionZone, IObjectiveZone, IHintedZone
{
    private const float Reach = 20;
    private static readonly Vector3 Site = new(-27.02f, 0, 235.78f);

    /// <summary>"Are they still here": a supply box is at the site.</summary>
    [Copied]
    private bool ittVannakEMeg;

    /// <summary>The hint that leads to the site, and the one that says how to tow.</summary>
    [Setting]
    public SceneObject? elsoCanvas;

    [Setting]
    public SceneObject? masodikCanvas;

    protected override TagSet FiresOn => TagSet.Cargo;

    protected override void OnStart()
    {
        base.OnStart();
        using var found = World.Physics.OverlapSphere(Object.Position, Reach);
        ittVannakEMeg |= found.Any(collider => collider.Tag == Tags.Cargo);
    }

    protected override void Fire(SceneObject entrant) => ittVannakEMeg = true;

    protected override void OnEnter(Collider other)
    {
        base.OnEnter(other);
        if (other.Tag != Tags.Unit)
            return;

        elsoCanvas?.Destroy();
        masodikCanvas?.Active = true;
    }

    protected override void OnExit(Collider other)
    {
        if (other.Tag == Tags.Cargo)
            ittVannakEMeg = false;
    }

    protected override void OnFrame()
    {
        // A crane had come for the supply and hooked it before a restored battle was saved, though it has pulled out
        // of the site since: the towing hint shows, as its arrival had made it.
        if (elsoCanvas.Exists() && SupplyHooked())
            HintsAsEnded();
        if (ittVannakEMeg)
            return;

        if (Account is { } account)
            Meet(account);
        Announce("Bonus objective #1 completed", Site);
        // The supply is on its way, so the hint that sends the crane to it goes, also where a restored battle showed it
        // again because the crane had pulled out of the zone before the save.
        HintsAsEnded();
        Object.Destroy();
    }

    public void Meet(BattleAccount account) => account.bonusObj[0] = true;

    private bool SupplyHooked()
    {
        foreach (var cargo in Scene.Tagged(Tags.Cargo))
            if (cargo.Get<RoncsScript>() is { csatlakoztatvaVanE: true })
                return true;
        return false;
    }

    public void HintsAsEnded() => IHintedZone.HandOver(elsoCanvas, masodikCanvas);
}

/// <summary>The river road: the culvert pair comes for the one that drove in.</summary>
public sealed class Mut06zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (109.9f, -3.6f), radius: 5.5f, most: 3).Attack(entrant, entrant);
}

/// <summary>
/// The south-western camp: its first unit makes for the first commander at once and the rest follow a second
/// apart, each to where the commander is by then. Only a full camp of nine is done with after one charge.
/// </summary>
public sealed class Mut06zonaVez6 : MissionZone
{
    private const int Camp = 9;
    private Guards camp;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    public void Attack2() => Charge(2);

    public void Attack3() => Charge(3);

    public void Attack4() => Charge(4);

    public void Attack5() => Charge(5);

    public void Attack6() => Charge(6);

    public void Attack7() => Charge(7);

    public void Attack8() => Charge(8);

    public void Attack9()
    {
        Charge(9);
        Object.Destroy();
    }

    protected override void Fire(SceneObject entrant)
    {
        camp = Guards(at: (34.2f, -38.1f), radius: 15, most: Camp);
        Charge(1);
        Action[] calls = [Attack2, Attack3, Attack4, Attack5, Attack6, Attack7, Attack8, Attack9];
        foreach (var (index, call) in calls.Index())
        {
            if (camp.Unit(index + 2) is not null)
                After(index + 1, call);
        }
    }

    private void Charge(int slot)
    {
        if (FirstCommander.IfAlive() is { } commander)
            camp.SendTo((commander.Position.X, commander.Position.Z), slot);
    }
}

/// <summary>The eastern road: the pumping station's squad attacks.</summary>
public sealed class Mut06zonaVez7 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (199.7f, 110.8f), radius: 17, most: 4).Attack(FirstCommander, entrant, FirstCommander);
}

/// <summary>The central crossing: the quarry's squad and the southern post attack.</summary>
public sealed class Mut06zonaVez8 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (122, 134.6f), radius: 17, most: 4).Attack(FirstCommander, FirstCommander, entrant);
        Guards(at: (141.7f, 48.6f), radius: 9, most: 3).Attack(FirstCommander, entrant);
    }
}

/// <summary>The southern fields: the farm pair comes for the first commander.</summary>
public sealed class Mut06zonaVez9 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (137.3f, 23.2f), radius: 15, most: 3).Attack(1, 2, FirstCommander);
}

/// <summary>
/// The north-eastern depot: its first unit attacks at once, two more follow at the first commander, and the rest
/// fall back along the northern road to cut off the way home.
/// </summary>
public sealed class Mut06zonaVez10 : MissionZone
{
    private static readonly (float, float)[] Fallback =
    [
        (88, 205.8f),
        (85.4f, 212),
        (82.6f, 218),
        (108.7f, 204.4f),
        (66.7f, 205),
    ];

    private Guards depot;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    public void Attack2() => depot.Attack(2, FirstCommander);

    public void Attack3() => depot.Attack(3, FirstCommander);

    protected override void Fire(SceneObject entrant)
    {
        depot = Guards(at: (209.1f, 227.9f), radius: 17, most: 9).Attack(1, entrant);
        if (depot.Unit(2) is not null)
            After(1, Attack2);
        if (depot.Unit(3) is not null)
            After(2, Attack3);
        for (var slot = 4; slot <= 8; slot++)
            depot.SendTo(Fallback[slot - 4], slot);
    }
}

/// <summary>The old factory, off the roads: taking it is the secret objective.</summary>
public sealed class Mut06zonaVez5 : CaptureWatch, IObjectiveZone
{
    [Copied]
    private SceneObject? gyarGO;

    [field: Copied]
    public ZaszloGyar? gyarSCR { get; private set; }

    protected override CapturePoint? Point => gyarSCR;

    protected override void OnStart()
    {
        base.OnStart();
        (gyarGO, gyarSCR) = FindPoint<ZaszloGyar>(CaptureNames.Factory);
    }

    public void Meet(BattleAccount account) => account.secretObj[0] = true;

    protected override void Taken()
    {
        if (Account is { } account)
            Meet(account);
        Announce("Secret Objective #1 completed", Object.Position);
    }
}
