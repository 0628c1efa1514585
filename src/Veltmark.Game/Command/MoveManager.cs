using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>
/// The battle's command centre: the commanders, the selection, the teams, the orders and the view looked through. Its
/// fields are the battle's shared state; each of its jobs is done by a small collaborator.
/// </summary>
[Priority(Create = CreateOrder.MoveManager)]
public sealed partial class MoveManager : Component
{
    public const int SlotCount = 9;

    /// <summary>The gap between two taps of a team or formation button that makes a double tap.</summary>
    public const float doubleClickThreshold = 0.35f;

    private const float FirstCommanderRefresh = 0.1f;
    private const float MuzzleEffectsDelay = 1;

    /// <summary>The commander that the player drives.</summary>
    public enum SELECTED
    {
        kir1,
        kir2,
    }

    [Setting]
    public SceneObject kir1GO = null!;

    [Setting]
    public SceneObject kir2GO = null!;

    [field: Copied]
    public SELECTED selectedKir { get; private set; }

    /// <summary>The driven commander, and its unit.</summary>
    [field: Copied]
    public SceneObject? actKirGameOBJ { get; private set; }

    [field: Copied]
    public Root3? selectedKirRoot { get; private set; }

    [Setting]
    public KirMovement? kir1Movement;

    [Setting]
    public KirMovement? kir2Movement;

    [Setting]
    public SceneObject? kir1Pointer;

    [Setting]
    public SceneObject? kir2Pointer;

    /// <summary>The driven commander's joystick drive.</summary>
    [field: Copied]
    public kirMovement2? kirMozgatoScript { get; private set; }

    /// <summary>A follow of commander 1 or 2 has just been ordered: for two seconds nobody starts a fight.</summary>
    [field: Copied]
    public bool mostKertekAkovetestK1 { get; private set; }

    [field: Copied]
    public bool mostKertekAkovetestK2 { get; private set; }

    /// <summary>The player leads the bio side.</summary>
    [field: Copied]
    public bool mutantE { get; private set; }

    /// <summary>The map is a bio-side map.</summary>
    [field: Copied]
    public bool mutantPalya { get; private set; }

    /// <summary>The three ground heights on which an order may end: 0, 7 and -7 unless the map says otherwise.</summary>
    [field: Copied]
    public float terrainMagassagEzenAPalyan { get; private set; }

    [field: Copied]
    public float terrainMagassagEzenAPalyan2 { get; private set; }

    [field: Copied]
    public float terrainMagassagEzenAPalyan3 { get; private set; }

    /// <summary>Under this distance a move order counts as already arrived.</summary>
    [field: Copied]
    public float minMovRange { get; private set; } = PlayerOrders.ArrivedWithin;

    /// <summary>A mission's countdown, in seconds, which mission scripts set and the battle save keeps.</summary>
    [field: Copied]
    public float elteltIdo2 { get; private set; }

    /// <summary>Sets the mission's countdown to this many seconds.</summary>
    public void SetCountdown(float seconds) => elteltIdo2 = seconds;

    /// <summary>Takes this many seconds off the mission's countdown.</summary>
    public void RunCountdown(float seconds) => elteltIdo2 -= seconds;

    /// <summary>The view that every tap ray starts from and every sound is heard at: the camera the player looks through.</summary>
    [field: Copied]
    public IView? actCam { get; private set; }

    /// <summary>Takes the view the player now looks through.</summary>
    public void LookThrough(IView? view) => actCam = view;

    /// <summary>The command view, which looks down on the battlefield.</summary>
    [Setting]
    public ICommandView? commandView;

    /// <summary>Hands the drive to commander 1 or 2.</summary>
    public void SetDriven(SELECTED which) => selectedKir = which;

    /// <summary>Takes the driven commander and its unit.</summary>
    public void Drive(SceneObject commander, Root3 unit) => (actKirGameOBJ, selectedKirRoot) = (commander, unit);

    /// <summary>Sets the distance under which a move order counts as already arrived.</summary>
    public void SetArrivalRange(float range) => minMovRange = range;

    /// <summary>A minimap or list drag is going on: the battlefield takes no taps.</summary>
    [field: Copied]
    public bool isMiniMapClick { get; private set; }

    /// <summary>A minimap or list drag begins or ends.</summary>
    public void SetMapDrag(bool dragging) => isMiniMapClick = dragging;

    /// <summary>The command view's aim point, where building shortcuts put their building.</summary>
    [Setting]
    public SceneObject? rtsCamPosJeloloGO;

    [field: Copied]
    public InGameMenu? inGMenu { get; private set; }

    [Setting]
    public KillSCR killSCR = null!;

    [Setting]
    public CraterManagerSCR? craterManagerScript;

    /// <summary>The terrain's material, which the terrain painter hands in.</summary>
    [Setting]
    public object? terrainMaterial;

    private readonly TapDispatcher taps;
    private readonly SelectionSlots slots;
    private readonly Teams teams;
    private readonly PlayerOrders orders;
    private readonly Formations formations;
    private readonly CommanderSwitch commanders;
    private readonly DirectFire fire;
    private readonly ArmedActions actions;

    public MoveManager()
    {
        taps = new(this);
        slots = new(this);
        teams = new(this);
        orders = new(this);
        formations = new(this);
        commanders = new(this);
        fire = new(this);
        actions = new(this);
    }

    /// <summary>The driven commander's direct fire, which the tap dispatcher starts and releases.</summary>
    public DirectFire Fire => fire;

    /// <summary>The armed call-ins, which take the next battlefield tap.</summary>
    public ArmedActions Actions => actions;

    /// <summary>A commander's fire order waits for its turret to face the mark.</summary>
    public bool IsTapFireLoaded => lotavBetoltveLovesParancsOK || lotavBetoltveLovesParancsOK2;

    /// <summary>The commander that the player drives at present.</summary>
    public SceneObject DrivenCommander() => selectedKir == SELECTED.kir1 ? kir1GO : kir2GO;

    /// <summary>The squared distance of a place from the active camera, which is what sounds are given.</summary>
    public float CameraDistance(Vector3 place) => actCam is null ? 0 : Vector3.DistanceSquared(actCam.Position, place);

    /// <summary>Whether a ground point is one on which an order may end.</summary>
    public bool IsAllowedGround(Vector3 point) =>
        World.Ground is not { } ground || IsAllowedHeight(ground.SampleHeight(point));

    /// <summary>Whether a terrain height, to the nearest whole metre with halves to the even one, is an allowed one.</summary>
    public bool IsAllowedHeight(float height) =>
        MathF.Round(height, MidpointRounding.ToEven) is var rounded
        && (
            rounded == terrainMagassagEzenAPalyan
            || rounded == terrainMagassagEzenAPalyan2
            || rounded == terrainMagassagEzenAPalyan3
        );

    protected override void OnCreate()
    {
        formations.WriteDefaults();
        terrainMagassagEzenAPalyan = 0;
        if (terrainMagassagEzenAPalyan2 == 0)
            terrainMagassagEzenAPalyan2 = Ground.BaseHeight;
        if (terrainMagassagEzenAPalyan3 == 0)
            terrainMagassagEzenAPalyan3 = -Ground.BaseHeight;
        mutantE = Scene.FindTagged(Tags.FirstCommander)?.Get<Root3>()?.mutantE ?? false;
        mutantPalya = Sides.OfScene(Scene.Name) == Side.Bio;
        lovesVezAnimator = agyu?.Get<Animator>();
        lovesVezAnimator2 = agyu2?.Get<Animator>();
    }

    protected override void OnStart()
    {
        hanggal = true;
        After(FirstCommanderRefresh, GetSelectedKirRoot);
        attackedEnemy = null;
        mostKertekAkovetestK1 = mostKertekAkovetestK2 = false;
        lotavBetoltveLovesParancsOK = false;
        After(MuzzleEffectsDelay, AfterStart);
    }

    protected override void OnFrame() => taps.Step();

    /// <summary>Gives each commander's weapon brain the muzzle effect of its gun.</summary>
    public void AfterStart()
    {
        fire.SetDefaultMuzzleEffect(kir1GO, commanderTwo: false);
        fire.SetDefaultMuzzleEffect(kir2GO, commanderTwo: true);
    }

    /// <summary>Clears the first selection slot that holds a unit.</summary>
    public void Deselect(SceneObject unit) => slots.Deselect(unit);

    /// <summary>Closes the gaps in the selection and in each team that a dying unit is part of.</summary>
    public void CompactListsHolding(SceneObject unit)
    {
        foreach (
            var list in (ReadOnlySpan<SceneObject?[]>)
                [selectedFriends, t1selectedFriends, t2selectedFriends, t3selectedFriends]
        )
        {
            if (ContainsObject(list, unit))
                RearrangeSelectedFriends(list);
        }
    }
}
