using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Map 4's watch over the MK2's ammunition, the boxes, the enemies, the supply centre and the selection. Each check
/// is its own repeating test, which tells the handler when its condition holds and stops; several run at once. A
/// unit that is gone is neither read nor changed nor ordered, and a check goes on testing what it waits for.
/// </summary>
public sealed class Ttrl4CheckerSCR : Component
{
    private const float Often = 1;
    private const float EnemiesEvery = 2;
    private const float EmptyPause = 15;
    private const float BoxArrowsLife = 3.5f;
    private const int BoxServedBelow = 896;

    /// <summary>Where a new box for the empty MK2 may appear.</summary>
    public static readonly Vector3[] BoxPlaces =
    [
        new(-28.12f, 0.5f, 12.91f),
        new(-50.07f, 0.5f, 13.11f),
        new(-35.2f, 0.5f, 17.8f),
    ];

    /// <summary>Where the arrows over a new box stand, from the box.</summary>
    public static readonly Vector3 BoxArrowsFromBox = new(-5.77f, 0, -5.62f);

    [Setting]
    public TutorialMAP4HandlerSCR? ttrlMapHandlerSCR;

    [Setting]
    public AmmoBox2Scr? ammoBox2SCR;

    [Setting]
    public ZaszloSupply? supplySCR;

    [Setting]
    public SupplyScript? supplyLoadSCR;

    [Setting]
    public EnemyCommanderSCR? enCommVezSCR;

    [field: Copied]
    public Root3? friendMK2rootSCR { get; private set; }

    [Setting]
    public SceneObject? ammoBoxGO;

    [Setting]
    public SceneObject? pickUpThisBoxCanvas;

    [field: Copied]
    public SceneObject? clonedPickUpThisBoxCanvas { get; private set; }

    [Setting]
    public SceneObject? enBuggyGO;

    [Setting]
    public SceneObject? enBus1GO;

    [Setting]
    public SceneObject? enBus2GO;

    [Setting]
    public SceneObject? enCraneGO;

    [Setting]
    public SceneObject? enInf1GO;

    [Setting]
    public SceneObject? enInf2GO;

    [Setting]
    public SceneObject? enInf3GO;

    [Setting]
    public SceneObject? enTank1GO;

    [Setting]
    public SceneObject? enTank2GO;

    public Button? SupplyButton => supplyLoadSCR?.Get<CallInLooks>()?.supplyBTN;

    private TutorialMAP4HandlerSCR Handler => ttrlMapHandlerSCR!;

    private SceneObject? MK2 => ttrlMapHandlerSCR?.friendMK2GO;

    private SceneObject? MK1 => ttrlMapHandlerSCR?.friendMK1GO;

    public void StartCheckingMK2Ammo() => Every(Often, CheckMK2ammo, first: 0);

    public void StopCheckingMK2ammo() => Cancel(CheckMK2ammo);

    /// <summary>A new box waits for the empty MK2 for a while before the next may come.</summary>
    public void PauseCheckingMK2ammo()
    {
        StopCheckingMK2ammo();
        Every(Often, CheckMK2ammo, first: EmptyPause);
    }

    public void CheckMK2ammo()
    {
        World.Log.Info("-+-+-+ CheckMK2ammo lefut +-+-+-");
        if (!enBuggyGO.Exists())
        {
            StopCheckingMK2ammo();
            Handler.Task2BCompleted();
        }
        else if (TutorialMAP4HandlerSCR.RoundsOf(MK2) < 1)
        {
            CloneAmmoBox();
            PauseCheckingMK2ammo();
        }
    }

    /// <summary>A box at one of three places, with arrows over it for a few seconds.</summary>
    public void CloneAmmoBox()
    {
        if (ammoBoxGO is null)
            return;

        var place = BoxPlaces[World.Random.Roll(1, BoxPlaces.Length) - 1];
        var box = ammoBoxGO.Copy(place, ammoBoxGO.Rotation);
        box.Active = true;
        if (pickUpThisBoxCanvas is null)
            return;

        var arrows = pickUpThisBoxCanvas.Copy(pickUpThisBoxCanvas.Position, pickUpThisBoxCanvas.Rotation);
        arrows.SetParent(box);
        arrows.LocalPosition = BoxArrowsFromBox;
        arrows.Active = true;
        clonedPickUpThisBoxCanvas = arrows;
        After(BoxArrowsLife, DestroyAmmoBoxCanvas);
    }

    public void DestroyAmmoBoxCanvas() => clonedPickUpThisBoxCanvas.IfAlive()?.Destroy();

    public void StartCheckingMK2Ammo2() => Every(Often, CheckMK2ammo2, first: 0);

    public void CheckMK2ammo2() => When(TutorialMAP4HandlerSCR.RoundsOf(MK2) < 1, CheckMK2ammo2, Handler.Task4B);

    public void StartCheckingAmmoBox2() => Every(Often, CheckAmmoBox2, first: 0);

    public void CheckAmmoBox2() =>
        When(ammoBox2SCR is { } box && box.sajatKeszlet < BoxServedBelow, CheckAmmoBox2, Handler.Task4BCompleted);

    /// <summary>The three enemies are weakened, and the MK2 is given two rounds: too few for all three.</summary>
    public void StartCheckingEnemies()
    {
        foreach (var (unit, hp) in new[] { (enBus1GO, 4f), (enBus2GO, 4f), (enCraneGO, 5f) })
            TutorialMAP4HandlerSCR.RootOf(unit)?.SetHitPoints(hp);
        TutorialMAP4HandlerSCR.SetRounds(MK2, 2);
        Every(EnemiesEvery, CheckEnemies, first: 0);
    }

    public void CheckEnemies() =>
        When(!enBus1GO.Exists() && !enBus2GO.Exists() && !enCraneGO.Exists(), CheckEnemies, Handler.Task4Completed);

    public void StartCheckingSupplyCap() => Every(Often, CheckSupplyCap, first: 0);

    public void CheckSupplyCap() => When(supplySCR?.IsHeld ?? true, CheckSupplyCap, Handler.Task5Completed);

    public void StartCheckingSupplyLoad() => Every(Often, CheckSupplyLoad, first: 0);

    public void CheckSupplyLoad() =>
        When(
            SupplyButton is { Interactable: true } button && button.Object.IsActive,
            CheckSupplyLoad,
            Handler.Task6Completed
        );

    public void StartCheckingSupplyUnLoad() => Every(Often, CheckSupplyUnLoad, first: 0);

    public void CheckSupplyUnLoad() =>
        When(SupplyButton is not { Interactable: true }, CheckSupplyUnLoad, Handler.Task8Completed);

    public void StartCheckUnSelected() => Every(Often, CheckUnSelected, first: 0);

    public void CheckUnSelected() => When(!Selected(0).Exists(), CheckUnSelected, Handler.Task10Completed);

    public void StartCheckSelectedMK1() => Every(Often, CheckSelectedMK1, first: 0);

    public void CheckSelectedMK1()
    {
        if (TutorialMAP4HandlerSCR.RootOf(MK1) is not { meghal: false })
            Handler.MK1Lost();
        When(
            TutorialMAP4HandlerSCR.RootOf(Selected(0))?.milyenJarmu == UnitKinds.MK1 && !Selected(1).Exists(),
            CheckSelectedMK1,
            Handler.Task11Completed
        );
    }

    public void StartCheckEnInfantry() => Every(Often, CheckEnInfantry, first: 0);

    public void CheckEnInfantry() =>
        When(!enInf1GO.Exists() && !enInf2GO.Exists() && !enInf3GO.Exists(), CheckEnInfantry, Handler.Task12Completed);

    /// <summary>The last fight: the MK2 is made sturdier, and both enemy tanks go for the MK1, now without armour.</summary>
    public void SendEnTankToDestMK1()
    {
        friendMK2rootSCR = TutorialMAP4HandlerSCR.RootOf(MK2);
        friendMK2rootSCR?.SetArmour(5);
        enCommVezSCR?.AttackThisTank(TutorialMAP4HandlerSCR.BodyOf(enTank1GO), TutorialMAP4HandlerSCR.BodyOf(MK1));
        if (TutorialMAP4HandlerSCR.RootOf(MK1) is { } mk1)
        {
            mk1.SetArmour(0);
            mk1.SetHitPoints(5);
        }
        After(0.5f, SendEnTankToDestMK1Second);
    }

    public void SendEnTankToDestMK1Second()
    {
        enCommVezSCR?.AttackThisTank(TutorialMAP4HandlerSCR.BodyOf(enTank2GO), TutorialMAP4HandlerSCR.BodyOf(MK1));
    }

    public void StartCheckTankBattle() => Every(Often, CheckTankBattle, first: 2);

    public void CheckTankBattle()
    {
        if (friendMK2rootSCR.IfAlive() is { } mk2 && mk2.HP < 5)
            mk2.SetArmour(10);
        When(!enTank1GO.Exists() && !enTank2GO.Exists(), CheckTankBattle, Handler.Task14Completed);
    }

    private SceneObject? Selected(int slot) => ttrlMapHandlerSCR?.movMan?.selectedFriends[slot].IfAlive();

    private void When(bool holds, Action check, Action then)
    {
        if (!holds)
            return;

        Cancel(check);
        then();
    }
}

/// <summary>
/// Map 4's opening, switched on by the first step: the MK2 is emptied, and the command view opens as if the player
/// had tapped its button, then glides over the first stage.
/// </summary>
public sealed class Ttrl4StarterSCR : Component
{
    private const int Caller = SmoothMoveRTScam.GoToCaller;

    /// <summary>Where the command view looks first: the MK2, the box and the buggy.</summary>
    public static readonly Vector3 FirstStage = new(-38.6f, 0, 19.1f);

    public Root3? enBuggyRoot;

    [Setting]
    public Root3? frMK2Root;

    [Setting]
    public SmoothMoveRTScam? smoothRTSmoverSCR;

    [Setting]
    public Button? RTSmodeBTN;

    protected override void OnStart()
    {
        if (frMK2Root.IfAlive() is { } mk2)
            TutorialMAP4HandlerSCR.SetRounds(mk2.Object, 0);
        After(0.1f, TurnOnRTScam);
    }

    public void TurnOnRTScam()
    {
        if (RTSmodeBTN is { Interactable: true } button && button.Object.IsActive)
            button.Click();
        After(0.8f, MoveRTScam);
    }

    public void MoveRTScam() => MoveCamToPos(FirstStage);

    /// <summary>The glide ends by itself on arrival, or when the player takes the joystick.</summary>
    public void MoveCamToPos(Vector3 moveCamToThisPos) => smoothRTSmoverSCR?.GlideTo(moveCamToThisPos, Caller);

    public void CloseThis()
    {
        smoothRTSmoverSCR?.Enabled = false;
        Destroy();
    }
}

/// <summary>
/// A zone of map 4 that reports the first unit of the player to arrive, half a second later, once; the zone's own part
/// then goes.
/// </summary>
public abstract class TutorialMapFourZone : Component
{
    private const float ReportAfter = 0.5f;
    protected const float RemovalAfter = 0.5f;

    [Setting]
    public TutorialMAP4HandlerSCR? ttrlMapHandlerSCR;

    [field: Copied]
    public bool utasitasElkuldve { get; private set; }

    protected abstract void FirstReport();

    protected abstract void Remove();

    protected override void OnEnter(Collider other)
    {
        if (TagSet.Unit.Contains(other.Tag) && !IsPending(Reported))
            After(ReportAfter, Reported);
    }

    private void Reported()
    {
        if (!utasitasElkuldve)
        {
            utasitasElkuldve = true;
            FirstReport();
        }
        Remove();
    }
}

/// <summary>The MK2 reaches the first ammunition box; the zone goes.</summary>
public sealed class Ttrl4ammoBoxPckupSCR : TutorialMapFourZone
{
    protected override void FirstReport() => ttrlMapHandlerSCR?.Task2Completed();

    protected override void Remove() => Object.Destroy(RemovalAfter);
}

/// <summary>
/// The gate between the two stages, which the third step opens. The first unit through is reported; the gate then
/// stands again a little behind it, so that the way back stays shut, and only its watch goes.
/// </summary>
public sealed class Ttrl4stage12ValtoSCR : TutorialMapFourZone
{
    private const float StepBack = 5;

    protected override void FirstReport()
    {
        ttrlMapHandlerSCR?.Task3Completed();
        var local = Object.LocalPosition;
        Object.Position = local with { Z = local.Z - StepBack };
        Get<BoxCollider>()?.IsTrigger = false;
    }

    protected override void Remove() => After(RemovalAfter, Destroy);
}

/// <summary>A barrier across a pass: a row of barriers that stops units while it is solid, and stands aside while not.</summary>
public sealed class StageWall : Component
{
    private const string Piece = "scenery/barrier";
    private const float PieceWidth = 3;
    private const float Height = 8;

    /// <summary>How wide and how deep it is.</summary>
    [Setting]
    public Vector2 size = new(20, 2);

    private BoxCollider? wall;
    private SceneObject? look;

    public BoxCollider Wall =>
        wall ??= Get<BoxCollider>() ?? Object.Add(new BoxCollider { Size = new(size.X, Height, size.Y) });

    protected override void OnCreate()
    {
        _ = Wall;
        look = Object.AddChild("Look");
        var pieces = Math.Max(1, (int)MathF.Round(size.X / PieceWidth));
        for (var i = 0; i < pieces; i++)
            look.AddChild($"Barrier{i + 1}", new Vector3((i - (pieces - 1) / 2f) * PieceWidth, 0, 0))
                .Add(new MeshView { Mesh = Piece, Shadow = ShadowMode.Full });
    }

    protected override void OnFrame() => look?.Active = !Wall.IsTrigger;
}
