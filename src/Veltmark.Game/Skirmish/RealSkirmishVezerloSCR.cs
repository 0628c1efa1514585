using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Text;
using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// The skirmish opponent. It takes its factory, earns money, builds round its base, produces, defends what it holds
/// and sends ever larger waves at the player. Destroying one of its two commander vehicles wins the battle.
/// </summary>
public sealed partial class RealSkirmishVezerloSCR : MissionCommander
{
    private const float ThinkInterval = 2;
    private const float DifficultyDelay = 0.5f;

    /// <summary>By difficulty: how many times its own hit points a commander has, and the money to start with.</summary>
    private static readonly float[] CommanderToughness = [1, 2, 3];
    private static readonly float[] StartingMoney = [110, 130, 150];

    /// <summary>The options of the battle, read once from the player side's file.</summary>
    public SkirmishValues? datas;

    /// <summary>The opponent fields machine units.</summary>
    public bool robEnemy;
    public SceneObject? enemyTankFactory;
    public SceneObject? playerTankFactory;
    public SceneObject? enemyCV1GO;
    public SceneObject? enemyCV2GO;

    /// <summary>Where the opponent starts, and the player.</summary>
    public Vector3 enStartPoint = TerrainBeallitoSCR.EnemyStart;
    public Vector3 plStartPoint = TerrainBeallitoSCR.PlayerStart;

    /// <summary>The opponent's money, which its money centres and its income feed.</summary>
    public float enemyMoney = 130;

    /// <summary>Units at home that no order has taken yet.</summary>
    public List<SceneObject> homeTeam = [];

    /// <summary>What the opponent has built, in order.</summary>
    public List<SceneObject> placedBuildings = [];
    public int waveCount;
    public int waveSize = 3;
    public bool battleOver;

    /// <summary>The capture points of the map, with the unit sent to take each.</summary>
    public List<CapturePoint> capturePoints = [];
    public Dictionary<CapturePoint, SceneObject> captureOrders = [];

    /// <summary>The seconds left until the unit in production is ready; below 0 when none is.</summary>
    public float eztGyartjaEppen = -1;
    public float nextAttackIn;
    public float nextBuildIn;

    /// <summary>The player side's option file lies on the battle; both sides' leftovers go.</summary>
    private bool PlayerIsBio => gamiMan is GamificationManagerMUT;

    /// <summary>Notes that a unit has fallen: the opponent's own leave its home team at once.</summary>
    public void UnitDestroyed(bool jatekosE, Vector3 ittTortent)
    {
        if (!jatekosE)
            homeTeam.RemoveAll(unit => !unit.Exists());
    }

    protected override void Begin()
    {
        datas = PlayerIsBio
            ? Get<SkirmishDatasSVmutSCR>() ?? Object.Add<SkirmishDatasSVmutSCR>()
            : Get<SkirmishDatasSVrobSCR>() ?? Object.Add<SkirmishDatasSVrobSCR>();
        var fromFile = datas switch
        {
            SkirmishDatasSVrobSCR machine => machine.TakeSkirmishDatas(),
            SkirmishDatasSVmutSCR bio => bio.TakeSkirmishDatas(),
            _ => false,
        };
        if (!fromFile)
            datas.SetPlayable(enemyIsMachine: PlayerIsBio);
        World.Data.Delete(PlayerIsBio ? SkirmishRobDatas.FileName : SkirmishMutDatas.FileName);
        robEnemy = datas.EnemyIsMachine;
        nextAttackIn = AttackInterval;
        SetUp();
        After(DifficultyDelay, SetDifficulty);
        Every(ThinkInterval, Think);
    }

    private float AttackInterval => Math.Max(10, datas?.enAttckWave ?? 30) * (difficulty == 0 ? 1.5f : 1);

    /// <summary>The opponent's turn: it wins or loses, counts its money, then builds, produces, defends and attacks.</summary>
    public void Think()
    {
        if (battleOver)
            return;

        if (!IsAlive(enemyCV1GO) || !IsAlive(enemyCV2GO))
        {
            battleOver = true;
            Announce("Enemy commander destroyed", (enemyCV1GO ?? enemyCV2GO)?.Position ?? enStartPoint);
            Win();
            return;
        }

        homeTeam.RemoveAll(unit => !IsAlive(unit));
        Earn(ThinkInterval);
        TakeFactory();
        Produce(ThinkInterval);
        Build(ThinkInterval);
        Capture();
        Defend();
        Attack(ThinkInterval);
    }

    public static bool IsAlive(SceneObject? unit) => unit.Exists() && unit.Get<Root3>() is not { HP: <= 0 };

    /// <summary>Once the battle's difficulty is known: the commanders' strength and the money; an easy opponent waits longer.</summary>
    public void SetDifficulty()
    {
        difficulty = saveGameSCR?.difficulty ?? LanguageFile.Load(World.Data).difficulty;
        var level = Math.Clamp(difficulty, 0, 2);
        enemyMoney = StartingMoney[level];
        foreach (var commander in new[] { enemyCV1GO, enemyCV2GO })
        {
            if (IsAlive(commander) && commander!.Get<Root3>() is { } unit)
                (unit.maxHP, unit.HP) = (unit.maxHP * CommanderToughness[level], unit.HP * CommanderToughness[level]);
        }
    }
}
