using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Animation;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>The machine side's dig-in: the soldier's own turret carries the gun, and its figure goes under cover.</summary>
public sealed class BuildBTNScriptRobot() : DigInOrder(Side.Machine);

/// <summary>The bio side's dig-in: the soldier stands visible in its emplacement.</summary>
public sealed class BuildingBTNscript() : DigInOrder(Side.Bio);

/// <summary>
/// A soldier's dig-in: armed by the build button, the next click on open ground sends it there, and on arrival it
/// becomes a fixed emplacement for good, with half as much range and armour again.
/// </summary>
public abstract class DigInOrder(Side side) : Component, IOrderTaker
{
    public const string Caption = "Build";

    /// <summary>The nest's gun, which the soldier's turret turns on the machine side.</summary>
    public const string NestGun = "TowerResz";
    public const float Strengthening = 1.5f;
    private const float PickDelay = 0.5f;
    private const float BuildDelay = 0.5f;
    private const float DustTime = 1.2f;
    private const float EmplacementMass = 50000;
    private const float MachineBarHeight = 1.35f;
    private static readonly Vector3 DustScale = new(0.4f, 1, 0.4f);
    private static readonly Vector3 MachineMuzzle = new(0, 1.1f, 1.2f);

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Armed; walking to the place; converting, for that moment only.</summary>
    [field: Copied]
    public bool buildStart { get; private set; }

    /// <summary>The order is no longer armed: the selection moved on.</summary>
    public void Disarm() => buildStart = false;

    [field: Copied]
    public bool buildMove { get; private set; }

    [Copied]
    private bool builded;

    /// <summary>The emplacement bodies by soldier kind: gunner, pistol, rocket, laser.</summary>
    [Setting]
    public SceneObject? toronyAgyu;

    [Setting]
    public SceneObject? toronyPi;

    [Setting]
    public SceneObject? toronyR;

    [Setting]
    public SceneObject? toronyL;

    /// <summary>The soldier's kind, taken when the order is armed.</summary>
    [Copied]
    private string milyenKatona = "";

    /// <summary>Digs in as this kind of soldier, as if the order had been armed by one.</summary>
    public void DigInAs(string kind) => milyenKatona = kind;

    /// <summary>
    /// A restored battle's soldier who was on his way to dig in as this kind: he walks on to his marker, where the
    /// restored move has put it, and digs in there.
    /// </summary>
    public void ResumeWalk(string kind) => (milyenKatona, buildMove) = (kind, true);

    /// <summary>How high the soldier's figure stands in its emplacement.</summary>
    [field: Copied]
    public float katonaMagassaga { get; private set; }

    [field: Copied]
    public SceneObject? porolasEffekt { get; private set; }

    /// <summary>The machine side's own turret parts.</summary>
    [field: Copied]
    public SceneObject? sajatTower { get; private set; }

    [field: Copied]
    public SceneObject? sajatToronyHV { get; private set; }

    [field: Copied]
    public Units.Health.HPBarPosition? hpBarPosManager { get; private set; }

    /// <summary>Brought back dug in by a restore, and to dig in again as it starts.</summary>
    [Copied]
    private bool restoredDugIn;

    /// <summary>The clicked place, read half a second later as the pick.</summary>
    private Vector3? clicked;
    private MapPick pick;

    /// <summary>How near the place the soldier must come before it digs in.</summary>
    public float ArrivalDistance => side == Side.Machine ? 3 : 0.5f;

    private void Show(string caption) => Scene.Events.Raise(new JobCaptionShown(JobButtons.Build, caption));

    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        buildStart = buildMove = builded = false;
        porolasEffekt ??= Get<KirMovement>()?.porolasEffekt;
    }

    /// <summary>
    /// A restored battle's soldier that stood dug in: it counts as an emplacement at once, and its nest goes up as it
    /// starts, once its values are in.
    /// </summary>
    public void RestoreDugIn()
    {
        if (Get<Root3>() is not { } unit)
            return;

        restoredDugIn = true;
        unit.MarkDugIn();
    }

    protected override void OnStart()
    {
        if (!restoredDugIn || Get<Root3>() is not { } unit)
            return;

        restoredDugIn = false;
        milyenKatona = unit.milyenJarmu;
        Emplace(unit, restored: true);
    }

    /// <summary>The build button. An emplacement never digs in again.</summary>
    public void BuildBTNclicked()
    {
        if (Get<Root3>() is { orToronyE: true })
            return;

        SelectOnlyBuild();
        (buildStart, clicked) = (true, null);
        pick.Rearm();
        Show(TowingVehicle.ArmedCaption);
    }

    /// <summary>Selects this soldier alone, without its voice, and notes its kind.</summary>
    public void SelectOnlyBuild()
    {
        if (movMan is not { } command)
            return;

        command.SelectAlone(Object);
        milyenKatona = Get<Root3>()?.milyenJarmu ?? "";
    }

    protected override void OnFrame()
    {
        if (buildStart)
            Listen();
        if (buildMove && !builded)
            Walk();
    }

    /// <summary>The place pick: open ground only, and only with the soldier still selected.</summary>
    public void HovaEpitsem()
    {
        if (clicked is not { } point || !buildStart || movMan is not { } command)
            return;

        clicked = null;
        if (command.selectedFriends[0] is null || Get<Root3>() is not { myPointer: not null } soldier)
            return;
        if (Get<KirMovement>() is null || !Order.DigIn(soldier, point).Give(Scene))
            return;

        Show(Caption);
        Diagnose("buildBTNscr - indulok építkezni");
    }

    /// <summary>A dig-in order walks the soldier to the place, where he digs in once he stands there.</summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        if (
            order.Kind != OrderKind.DigIn
            || movMan is not { } command
            || unit.myPointer is not { } pointer
            || Get<KirMovement>() is not { } drive
        )
            return false;

        command.MoveToPoint(pointer, drive.pointerSprite, drive, order.Point);
        buildStart = false;
        buildMove = true;
        return true;
    }

    /// <summary>Turns the machine side's heavy turret round to face back along the hull.</summary>
    public void ToronyRendezDelayed()
    {
        if (side != Side.Machine)
            return;

        sajatToronyHV?.LocalRotation = Quaternion.FromHeading(180);
        Diagnose("bulid btn script robot / ToronyRendezDelayed lefutott");
    }

    private void Diagnose(string line)
    {
        if (side == Side.Machine)
            World.Log.Info(line);
    }

    public void Porolj()
    {
        if (porolasEffekt is not { } dust)
            return;

        dust.LocalScale = DustScale;
        dust.Active = true;
        After(DustTime, PortSzuntess);
    }

    public void PortSzuntess() => porolasEffekt?.Active = false;

    public void CancelConstruction() => buildStart = buildMove = builded = false;

    /// <summary>The conversion into an emplacement; it happens once.</summary>
    public void Buildkedj()
    {
        if (builded || Get<Root3>() is not { } unit || unit.orToronyE)
            return;

        builded = true;
        Emplace(unit, restored: false);
        buildStart = buildMove = builded = false;
    }

    /// <summary>
    /// The nest, the standing gun and the stillness of an emplacement. A restored one keeps the selection that the
    /// battle brings back, and the armour that it was saved with, which was strengthened already.
    /// </summary>
    private void Emplace(Root3 unit, bool restored)
    {
        var (template, height) = BodyFor(milyenKatona);
        var emplacement = template is null ? null : PutUp(template);
        if (emplacement?.Find(NestGun) is { } gun && side == Side.Machine)
            MountGun(gun);

        // Shown and hidden with the soldier.
        Get<VisiblyOptimizer>()?.ShowAlong(emplacement);
        if (Object.Find(PartNames.Body)?.Find(SoldierFigure) is { } figure)
        {
            figure.LocalPosition = Vector3.Up * height;
            if (side == Side.Machine)
                figure.Active = false;
        }

        Get<CharAnimSCRv1>()?.Enabled = false;
        var moving = Get<RangedAttack>();
        if (Get<RangedAttackTW>() is { } standing)
        {
            standing.SetRange((moving?.range ?? standing.range) * Strengthening);
            standing.Enabled = true;
        }

        moving?.Enabled = false;
        Object.Find(PartNames.HPBar)?.LocalPosition = new(0, 1.8f, -1);
        HoldStill();
        Get<SelectOnClick>()?.Destroy();
        if (!restored)
        {
            for (var slot = 1; slot <= 5; slot++)
                movMan?.SelectFriendZero(slot);
            unit.SetArmour(unit.def * Strengthening);
        }

        unit.MarkDugIn();
        if (side == Side.Machine)
            hpBarPosManager?.SetHeight(MachineBarHeight);
    }

    /// <summary>A click while armed is remembered, and read as the pick half a second later.</summary>
    private void Listen()
    {
        if (pick.Next(World, movMan) is not { Tag: Tags.Terrain } hit)
            return;

        World.Input.UsePress();
        clicked = hit.Point;
        After(PickDelay, HovaEpitsem);
    }

    private void Walk()
    {
        if (Get<Root3>() is not { myPointer: { } pointer } root || Get<KirMovement>() is not { } drive)
            return;

        Diagnose("buildBTNscr - úton vagyok építkezni");
        if (Position.DistanceTo(pointer.Position) > ArrivalDistance)
            return;

        root.ChangeState(Root3.STATE.Idle);
        drive.agent?.IsStopped = true;
        drive.toronyManager?.LockTurret();
        drive.pointerSprite?.Active = false;
        if (IsPending(Buildkedj))
            return;

        After(BuildDelay, Buildkedj);
        Porolj();
    }

    private (SceneObject? Template, float Height) BodyFor(string kind) =>
        kind switch
        {
            UnitKinds.Soldier => (toronyAgyu, katonaMagassaga),
            UnitKinds.PistolSoldier => (toronyPi, katonaMagassaga),
            UnitKinds.RocketSoldier => (toronyR, katonaMagassaga),
            UnitKinds.Hacker => (toronyL, katonaMagassaga),
            _ => (toronyAgyu, katonaMagassaga),
        };

    private SceneObject PutUp(SceneObject template)
    {
        var body = template.Copy(Position, Quaternion.Identity);
        body.SetParent(Object);
        body.Position = Position;
        body.Active = true;
        return body;
    }

    /// <summary>The soldier's turret now turns the nest's gun, and fires from its muzzle; its own gun is put away.</summary>
    private void MountGun(SceneObject gun)
    {
        if (Object.Find(PartNames.Tower) is not { } turret)
            return;

        foreach (var part in turret.Children)
            part.Get<MeshView>()?.Enabled = false;
        var (at, scale) = (gun.Position, gun.LocalScale);
        gun.SetParent(turret);
        (gun.Position, gun.LocalRotation, gun.LocalScale) = (at, Quaternion.Identity, scale);
        turret.Find(PartNames.Muzzle)?.LocalPosition = MachineMuzzle;
    }

    /// <summary>It never moves again, and others path round it.</summary>
    private void HoldStill()
    {
        if (Get<KirMovement>() is { } drive)
        {
            drive.SetSpeed(0);
            drive.SetSpeeds(0, 0);
            drive.Enabled = false;
        }

        if (Get<Body>() is { } body)
            (body.IsKinematic, body.Mass, body.Frozen) = (true, EmplacementMass, Frozen.Rotation);
        if (Get<Agent>() is { } agent)
        {
            agent.TurnRate = 0;
            agent.Enabled = false;
        }

        Get<Obstacle>()?.Enabled = true;
    }

    private const string SoldierFigure = "Figure";
}
