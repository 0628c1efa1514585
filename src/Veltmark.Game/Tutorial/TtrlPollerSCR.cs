using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial;

/// <summary>What a lesson's poller waits for.</summary>
public enum TutorialWatch
{
    /// <summary>The driven commander's joystick is pushed.</summary>
    Joystick,

    /// <summary>The command view's joystick is pushed.</summary>
    CameraJoystick,

    /// <summary>Every watched object is gone: boxes picked up, enemies killed.</summary>
    AllGone,

    /// <summary>The snipers of the second ambush are gone; they come out when the poller starts.</summary>
    Snipers,

    /// <summary>The barrel has blown; it finishes off the two tanks beside it.</summary>
    Barrel,

    /// <summary>The capture point has been taken.</summary>
    Capture,

    /// <summary>Selection slot 1 holds a unit of the kind <see cref="TtrlPollerSCR.tankNeve"/>.</summary>
    FirstSelected,

    /// <summary>
    /// Selection slots 1 to 4 all hold units of the kind <see cref="TtrlPollerSCR.tankNeve"/>; as many slots as there
    /// are such units left, once fewer than four stand.
    /// </summary>
    FourSelected,

    /// <summary>Selection slots 1 to 4 are empty.</summary>
    SelectionDropped,

    /// <summary>The account's money is down to 19 or less.</summary>
    MoneySpent,

    /// <summary>The infantry that attacks the new MK1 is gone: this completes two steps.</summary>
    MK1Defended,

    /// <summary>Two tanks attack the new MK1; the poller waits for the MK1 to fall and completes nothing.</summary>
    MK1Attacked,

    /// <summary>Nothing: the poller completes no step, and only keeps a unit of <see cref="TtrlPollerSCR.keptStanding"/> standing.</summary>
    KeptOnly,
}

/// <summary>
/// A lesson's poller: it looks at its condition once a frame, also while the game is paused, and completes its
/// step once, after its delay in game time. A condition that stops holding meanwhile does not cancel it.
/// </summary>
public sealed class TtrlPollerSCR : Component
{
    public const int MostMoneyLeft = 19;
    public const float BarrelBlastAfter = 0.4f;
    public const float BarrelOnwardAfter = 3.5f;
    public const float BarrelDamage = 50;
    public const float CaptureShownAfter = 0.5f;
    public const int CapturedBelow = -9;

    /// <summary>The new MK2s that the team lessons make a team of.</summary>
    private const int Team = 4;

    /// <summary>Seconds of game time between two looks for a unit of <see cref="keptStanding"/>.</summary>
    private const float KeptStandingEvery = 1;

    private static readonly Vector3 FirstFallback = new(190.7019f, -0.003417969f, 134.5271f);
    private static readonly Vector3 SecondFallback = new(198.7f, -0.003417969f, 133.8f);

    [Setting]
    public TutorialFoVezerloSCR ttrleFoVezSCR = null!;

    [Setting]
    public TutorialWatch watch;

    /// <summary>Seconds of game time between the condition and the completion.</summary>
    [Setting]
    public float delay = 1;

    /// <summary>What it watches: boxes, enemies, the barrel.</summary>
    [Setting]
    public List<SceneObject> watched = [];

    /// <summary>The two tanks that the barrel blast finishes, or the two units that attack the new MK1.</summary>
    [Setting]
    public SceneObject? enTank1;

    [Setting]
    public SceneObject? enTank2;

    /// <summary>The enemy named as the barrel blast's causer.</summary>
    [Setting]
    public SceneObject? enMK6;

    /// <summary>The expected kind of a selection.</summary>
    [Setting]
    public string tankNeve = "";

    /// <summary>
    /// The kind of unit that the lesson is taught with and that the lessons' money, spent by now, could not buy again:
    /// while the poller waits, the factory puts one out whenever none stands. None when empty.
    /// </summary>
    [Setting]
    public string keptStanding = "";

    /// <summary>The unit given back is handed to the team lessons, which select it in place of the one that was lost.</summary>
    [Setting]
    public bool givesToTeam;

    [Setting]
    public CapturePoint? capturePoint;

    [Setting]
    public BattleAccount? gamiMan;

    /// <summary>Shown when the poller starts, and while the capture has not begun.</summary>
    [Setting]
    public SceneObject? canvas1;

    /// <summary>Shown once the capture has begun.</summary>
    [Setting]
    public SceneObject? canvas2;

    /// <summary>Shown or removed at the end: the next lesson's zone, a blocker.</summary>
    [Setting]
    public SceneObject? afterwards;

    /// <summary>"The capture has begun".</summary>
    [Copied]
    private bool capElkezdve;

    private bool seen;

    /// <summary>The unit that the factory put out last in place of those lost.</summary>
    private SceneObject? givenBack;

    public void CloseThis()
    {
        ttrleFoVezSCR.TaskCompleted(true);
        if (watch == TutorialWatch.MK1Defended)
            ttrleFoVezSCR.TaskCompleted(true);
        if (watch is TutorialWatch.Snipers or TutorialWatch.AllGone or TutorialWatch.Barrel)
            Object.Destroy();
        else
            Destroy();
    }

    /// <summary>The barrel's blast: the tanks lose their armour and take its damage.</summary>
    public void HordoFelrobbant()
    {
        foreach (var tank in (SceneObject?[])[enTank1, enTank2])
            if (RootOf(tank) is { } root)
            {
                root.SetArmour(1);
                root.TakeDamage(BarrelDamage, DamageKinds.TutorialBarrel, enMK6);
            }

        After(BarrelOnwardAfter, MehetTovabb);
    }

    public void MehetTovabb()
    {
        afterwards?.Active = true;
        canvas1?.Destroy();
        CloseThis();
    }

    public void CaptureStarted()
    {
        canvas1?.Destroy();
        canvas2?.Active = true;
    }

    public void CaptureEnded()
    {
        canvas2?.Destroy();
        ttrleFoVezSCR.TaskCompleted(true);
        afterwards?.Active = true;
        Object.Destroy();
    }

    protected override void OnStart()
    {
        if (keptStanding != "")
            Every(KeptStandingEvery, KeepOneStanding, first: 0);
        var command = ttrleFoVezSCR.enCommVez;
        switch (watch)
        {
            case TutorialWatch.Snipers:
                afterwards?.Destroy();
                foreach (var sniper in watched)
                {
                    sniper.Active = true;
                    command?.AttackThisTank(sniper, ttrleFoVezSCR.movMan.kir2GO);
                }

                break;
            case TutorialWatch.Capture:
                canvas1?.Active = true;
                break;
            case TutorialWatch.MK1Defended:
                foreach (var attacker in (SceneObject?[])[enTank1, enTank2])
                {
                    // The attackers wait out of the battle until their attack begins.
                    attacker.IfAlive()?.Active = true;
                    command?.AttackThisTank(attacker.IfAlive(), ttrleFoVezSCR.buildedMK1);
                }

                break;
            case TutorialWatch.MK1Attacked:
                foreach (
                    var (tank, fallback) in ((SceneObject?, Vector3)[])
                        [(enTank1, FirstFallback), (enTank2, SecondFallback)]
                )
                {
                    tank.IfAlive()?.Active = true;
                    if (ttrleFoVezSCR.buildedMK1.Exists())
                        command?.AttackThisTank(tank.IfAlive(), ttrleFoVezSCR.buildedMK1);
                    else
                        command?.MoveEnemyPosition(tank.IfAlive(), fallback);
                }

                break;
        }
    }

    protected override void OnFrame()
    {
        if (watch == TutorialWatch.Capture)
        {
            WatchCapture();
            return;
        }

        if (seen || !Holds())
            return;

        seen = true;
        if (watch is TutorialWatch.Joystick or TutorialWatch.CameraJoystick)
            ttrleFoVezSCR.SzuntesdMegAkarikat();
        if (watch == TutorialWatch.Barrel)
            After(BarrelBlastAfter, HordoFelrobbant);
        else if (watch == TutorialWatch.MK1Attacked)
            Object.Destroy(delay);
        else
            After(delay, CloseThis);
    }

    private bool Holds()
    {
        var slots = ttrleFoVezSCR.movMan.selectedFriends;
        return watch switch
        {
            TutorialWatch.Joystick => ttrleFoVezSCR.movMan.kirMozgatoScript?.joystick is { } stick
                && (stick.Horizontal != 0 || stick.Vertical != 0),
            TutorialWatch.CameraJoystick => CommandCameras.Of(ttrleFoVezSCR.movMan)?.rtsCamMover?.joystick is { } stick
                && (MathF.Abs(stick.Horizontal) > 0.01f || MathF.Abs(stick.Vertical) > 0.01f),
            TutorialWatch.AllGone or TutorialWatch.Snipers or TutorialWatch.Barrel => watched.All(one => !one.Exists()),
            TutorialWatch.FirstSelected => KindOf(slots[0]) == tankNeve,
            TutorialWatch.FourSelected => TeamSelected(slots),
            TutorialWatch.SelectionDropped => slots.Take(4).All(slot => !slot.Exists()),
            TutorialWatch.MoneySpent => gamiMan is { } account && account.penz <= MostMoneyLeft,
            TutorialWatch.MK1Defended => !enTank1.Exists() && !enTank2.Exists(),
            TutorialWatch.MK1Attacked => !ttrleFoVezSCR.buildedMK1.Exists(),
            _ => false,
        };
    }

    /// <summary>The counter below 0 means the player has begun to take it; below -9, taken.</summary>
    private void WatchCapture()
    {
        if (capturePoint is not { } point)
            return;

        if (!capElkezdve && point.elfoglalva < 0)
        {
            capElkezdve = true;
            After(CaptureShownAfter, CaptureStarted);
        }
        else if (capElkezdve && !seen && point.elfoglalva < CapturedBelow)
        {
            seen = true;
            After(CaptureShownAfter, CaptureEnded);
        }
    }

    /// <summary>The first slots hold as many units of the watched kind as stand, four at most, and at least one.</summary>
    private bool TeamSelected(SceneObject?[] slots)
    {
        var standing = Standing(tankNeve);
        return standing > 0 && slots.Take(Math.Min(Team, standing)).All(slot => KindOf(slot) == tankNeve);
    }

    /// <summary>
    /// The units of a kind that the player has: a newcomer who has lost one of the four new MK2s has spent the money
    /// that would build another, and is asked for those that are left.
    /// </summary>
    private int Standing(string kind)
    {
        var standing = 0;
        foreach (var unit in Scene.Tagged(Tags.Unit))
            if (KindOf(unit) == kind)
                standing++;
        return standing;
    }

    /// <summary>
    /// A newcomer who has lost every unit that the lesson is taught with has no money left to build another: the
    /// factory puts one out, unpaid, and the lesson goes on with it.
    /// </summary>
    private void KeepOneStanding()
    {
        if (
            seen
            || givenBack.Exists()
            || Standing(keptStanding) > 0
            || Products.Making(keptStanding) is not { } product
        )
            return;

        givenBack = Scene.FindAll<GyartasScript>().FirstOrDefault(factory => factory.Held)?.PutOut(product);
        if (givesToTeam && RootOf(givenBack) is { } unit)
            ttrleFoVezSCR.TeamUnitGivenBack(unit.Object);
    }

    private static string? KindOf(SceneObject? unit) => RootOf(unit)?.milyenJarmu;

    private static Root3? RootOf(SceneObject? unit) =>
        unit.IfAlive()?.Get<Root3>() ?? unit.IfAlive()?.GetInChildren<Root3>();
}
