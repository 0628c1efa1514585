using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Movement;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Units;

/// <summary>The identity and health of every unit, building, tower, civilian and shield. It has no frame step.</summary>
[Priority(Create = CreateOrder.Root, Start = StartOrder.Root)]
public sealed partial class Root3 : Component
{
    private const float NearTheView = 20;
    private const float WreckChance = 0.5f;
    private const float AnimatorRestart = 0.5f;
    private const string TrailerGroupMark = "Trail";

    [field: Copied]
    public STATE currentState { get; private set; }

    /// <summary>Its bar's first text is there to hide: the first state change after its start hides it for good.</summary>
    private bool stateTextShown;

    /// <summary>The unit's kind: one of the <see cref="UnitKinds"/> or <see cref="EnemyKinds"/>.</summary>
    [field: Copied]
    public string milyenJarmu { get; private set; } = "";

    /// <summary>The units inside its detector.</summary>
    [field: Copied]
    public SightList detected { get; private set; } = new();

    /// <summary>The damage of a blow by hand, give or take <see cref="atkVar"/>.</summary>
    [field: Copied]
    public int atk { get; private set; } = 10;

    [field: Copied]
    public int atkVar { get; private set; } = 2;

    /// <summary>Seconds between attacks.</summary>
    [field: Copied]
    public float atkSpeed { get; private set; } = 2.5f;

    [field: Copied]
    public float reach { get; private set; } = 3;

    /// <summary>It is a shield.</summary>
    [field: Copied]
    public bool shieldE { get; private set; }

    /// <summary>It carries a shield.</summary>
    [field: Copied]
    public bool shieldjeVanE { get; private set; }

    /// <summary>It has picked up binoculars.</summary>
    [field: Copied]
    public bool tavcsoVanE { get; private set; }

    /// <summary>It belongs to the bio side.</summary>
    [field: Copied]
    public bool mutantE { get; private set; }

    /// <summary>The player leads the bio side on this map.</summary>
    [Setting]
    public bool mutantPalya;

    /// <summary>It is infantry.</summary>
    [field: Copied]
    public bool emberE { get; private set; }

    /// <summary>It is neither the player's nor an enemy.</summary>
    [field: Copied]
    public bool civilE { get; private set; }

    /// <summary>It is a trailer of a trailer's group, or an enemy's trailer that stands alone.</summary>
    [field: Copied]
    public bool trailerE { get; private set; }

    /// <summary>It is a truck.</summary>
    public bool truckE => JobIs(UnitJob.Tows);

    /// <summary>It is an enemy soldier.</summary>
    public bool thisISenemy => enemys && definition?.Form == KindForm.Soldier;

    /// <summary>It is a watch tower that the player has built, or a soldier dug in as one.</summary>
    [field: Copied]
    public bool orToronyE { get; private set; }

    /// <summary>It is an enemy's medic.</summary>
    public bool enemyMedicE => enemys && JobIs(UnitJob.Heals);

    /// <summary>It is an enemy's hacker.</summary>
    public bool enemyHackerE => enemys && JobIs(UnitJob.Hacks);

    /// <summary>It is a building.</summary>
    [field: Copied]
    public bool epuletE { get; private set; }

    /// <summary>It is an enemy commander's vehicle.</summary>
    [field: Copied]
    public bool enCommanderE { get; private set; }

    /// <summary>It counts as visible to weapon brains.</summary>
    [field: Copied]
    public bool lathatoVagyokE { get; private set; }

    /// <summary>It was saved with an order, and so keeps its state when it starts.</summary>
    [field: Copied]
    public bool loadbolMegy { get; private set; }

    /// <summary>Its number in a saved battle.</summary>
    [field: Copied]
    public int egyediSorszamMenteshez { get; private set; }

    /// <summary>It is in the power-saving sleep.</summary>
    [field: Copied]
    public bool eppenTakarekosModbanVan { get; private set; }

    /// <summary>A player unit's move marker.</summary>
    [Setting]
    public SceneObject myPointer = null!;

    /// <summary>A player unit's drive.</summary>
    [Setting]
    public KirMovement kirXmovement = null!;

    /// <summary>An enemy's or civilian's drive.</summary>
    [Setting]
    public EnemyMove enemyMovement = null!;

    [Setting]
    public EnemySpecModul? enSpecModul;

    /// <summary>An enemy soldier's animation driver.</summary>
    [Setting]
    public Component? soldierAnimatSCR;

    [field: Copied]
    public MoveManager movMan { get; private set; } = null!;

    /// <summary>The battle's account, of whichever side.</summary>
    [Setting]
    public BattleAccount gamMan = null!;

    [field: Copied]
    public AchievementCheckerOnMAP? achiCHKonMAP { get; private set; }

    /// <summary>Its kind's row, which its template was built from; none for a unit that a test builds by hand.</summary>
    [Copied]
    private UnitDefinition? definition;

    /// <summary>It is the enemy's unit of its kind, not the player's.</summary>
    [Copied]
    private bool enemys;

    /// <summary>Its kind's row, which its template was built from.</summary>
    public UnitDefinition? Definition => definition;

    public enum STATE
    {
        Idle,
        Moving,
        Combat,
        Following,
        Attacking,
        Selected,
    }

    /// <summary>
    /// Makes it a unit of a kind of <see cref="UnitDefinitions"/>, the enemy's or the player's: its side, and whether it
    /// is a civilian, a shield, a building, a tower the player built or a trailer, come from the row, as do the flags
    /// that read it.
    /// </summary>
    public void Define(UnitDefinition kind, bool enemys)
    {
        (definition, this.enemys) = (kind, enemys);
        civilE = kind.Civilian;
        mutantE = kind.Side == Side.Bio && !kind.Civilian;
        shieldE = kind.Form == KindForm.Shield;
        epuletE = kind.IsStructure;
        orToronyE = !enemys && kind.Form == KindForm.Tower;
        trailerE = JobIs(UnitJob.Towed);
    }

    private bool JobIs(UnitJob job) => definition?.JobOf(enemys) == job;

    /// <summary>The squared distance from the active camera, which is what sounds are given.</summary>
    public float CameraDistance => movMan.CameraDistance(Position);

    /// <summary>Any state but idle wakes a sleeper.</summary>
    /// <summary>Seconds between its attacks.</summary>
    public void SetAttackSpeed(float seconds) => atkSpeed = seconds;

    /// <summary>Whether it carries a shield now.</summary>
    public void SetCarriesShield(bool carries) => shieldjeVanE = carries;

    /// <summary>It has picked up binoculars, and keeps them.</summary>
    public void TakeBinoculars() => tavcsoVanE = true;

    /// <summary>It walks: a soldier's legs say so when they start.</summary>
    public void MarkInfantry() => emberE = true;

    /// <summary>It has dug in as a watch tower.</summary>
    public void MarkDugIn() => orToronyE = true;

    /// <summary>It is an enemy commander's vehicle from now on.</summary>
    public void MakeEnemyCommander() => enCommanderE = true;

    /// <summary>It was saved with an order, and so keeps its state when it starts.</summary>
    public void KeepSavedState() => loadbolMegy = true;

    /// <summary>Its number in a saved battle.</summary>
    public void SetSaveId(int id) => egyediSorszamMenteshez = id;

    /// <summary>Puts it into the power-saving sleep, or marks it awake; what sleeps or wakes with it is the caller's.</summary>
    public void SetAsleep(bool asleep) => eppenTakarekosModbanVan = asleep;

    /// <summary>Puts it in this state and nothing more: it neither wakes nor hides its first text, as its drive's own step.</summary>
    public void SetState(STATE state) => currentState = state;

    /// <summary>Gives it its kind's name: one of the <see cref="UnitKinds"/> or <see cref="EnemyKinds"/>.</summary>
    public void SetKind(string kind) => milyenJarmu = kind;

    public void ChangeState(STATE state)
    {
        currentState = state;
        if (state != STATE.Idle && eppenTakarekosModbanVan)
            TakarekosModKikapcsolasa();
        if (stateTextShown)
        {
            stateTextShown = false;
            Scene.Events.Raise(this, new StateTextHidden(this));
        }
    }

    /// <summary>Wakes it from the power-saving sleep.</summary>
    public void TakarekosModKikapcsolasa() => UnitSleep.Wake(this);

    /// <summary>Whether the command view's camera rig is close to it.</summary>
    public bool IsWithinDistance() => movMan.commandView?.Aim is { } rig && rig.DistanceTo(Position) < NearTheView;

    /// <summary>Makes it count as visible, or not.</summary>
    public void LathatovaValt(bool lathatoE) => lathatoVagyokE = lathatoE;

    /// <summary>Plays the sound of picking up a box.</summary>
    public void ToolBoxFelvetelHang()
    {
        if (movMan is not null)
            Scene.Events.Raise(new PickedUp(Object, CameraDistance));
    }

    /// <summary>Shows a text that floats above it.</summary>
    public void Say(string text, float height) => Scene.Events.Raise(new TextFloated(text, Position, height));

    protected override void OnCreate()
    {
        if (Object.Name != TemplateNames.AimMarker + PartNames.CloneSuffix)
        {
            TakeSide();
            trailerE = Object.Parent?.Name.Contains(TrailerGroupMark) ?? (trailerE && this.Is(TagSet.Enemy));
        }

        emberE = getHit = false;
        FindServices();
    }

    protected override void OnStart()
    {
        stateTextShown = true;
        if (!loadbolMegy)
            ChangeState(STATE.Idle);
        StartHealth();
        if (shieldE)
            (def, shieldjeVanE, milyenJarmu) = (0, false, UnitKinds.Shield);
        else
            TakeUniqueName();

        lathatoVagyokE = true;
        if (emberE && thisISenemy)
            EnemySoldierIgazitas1();
        if (roncsJarmuGO is not null)
            leszRoncs = World.Random.Chance(WreckChance);
    }

    protected override void OnEnabled() => TellSight();

    protected override void OnDisabled(Cause cause)
    {
        TellSight();
        detected.LetGo();
        World.Shared<Departures>().Count++;
    }

    /// <summary>A scene whose name tells no side leaves all this as the template has it.</summary>
    private void TakeSide()
    {
        if (Side.OfScene(Scene.Name) is not { } side)
            return;

        var (isOwn, isEnemy) = (this.IsPlayerUnit(), this.Is(TagSet.Enemy));
        mutantPalya = side == Side.Bio;
        mutantE = mutantPalya ? isOwn : isEnemy;
        civilE |= !isOwn && !isEnemy;
    }

    private void FindServices()
    {
        movMan = Scene.Find<MoveManager>()!;
        gamMan = Scene.Find<BattleAccount>()!;
        achiCHKonMAP = Scene.Find<AchievementCheckerOnMAP>();
    }

    private void TakeUniqueName()
    {
        Object.Name = Object.Id.ToString();
        myPointer.IfAlive()?.Name = Object.Name + PartNames.MoveMarkerSuffix;
    }

    /// <summary>Restarts an enemy soldier's animation.</summary>
    private void EnemySoldierIgazitas1()
    {
        soldierAnimatSCR?.Enabled = false;
        After(AnimatorRestart, EnemySoldierIgazitas2);
    }

    private void EnemySoldierIgazitas2() => soldierAnimatSCR?.Enabled = true;
}
