using Veltmark.Game.Command;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Tutorial map 4: an MK2 without ammunition refills over a box until it has destroyed a buggy, passes the gate to
/// the second stage, runs dry against three weak enemies and refills from a field box, captures the supply centre
/// and calls in a drop, after which an MK1 arrives to clear the infantry, and the MK2, made sturdier, destroys the
/// two tanks sent at the weakened MK1. A moment after the last tank the map is recorded and the start menu opens.
/// </summary>
public sealed partial class TutorialMAP4HandlerSCR : Component
{
    public const int Map = 4;
    private const float Next = 0.3f;
    private const float MK2Low = 0.25f;
    private const float MK2Patched = 0.5f;

    /// <summary>The command view's glide to a new MK1, before it is introduced.</summary>
    private const float GlideToMK1 = 1;

    [Setting]
    public TtrlTaskPanelSCR taskPanelSCR = null!;

    [Setting]
    public TutorialLangAndTextsSCR langSCR = null!;

    [Setting]
    public TutorialHelperSCR ttrlHelperSCR = null!;

    [Copied]
    private LevelLoader? lvlLoader;

    [Setting]
    public Ttrl4StarterSCR? ttrl4StarterSCR;

    [Setting]
    public Ttrl4CheckerSCR? ttrl4CheckerSCR;

    [Setting]
    public MoveManager? movMan;

    [Setting]
    public SceneObject? ittA3EnemyCanvas;

    [Setting]
    public SceneObject? ittASupplyCanvas;

    [Setting]
    public SceneObject? ittAzEnInfantryCanvas;

    [Setting]
    public SceneObject? ittAzMK1Canvas;

    [Setting]
    public SceneObject? menjTovabbCanvas;

    [Setting]
    public SceneObject? ammoBox1canvas;

    [Setting]
    public SceneObject? ammoBox2canvas;

    [Setting]
    public SceneObject? friendMK2GO;

    /// <summary>Its parent stays inactive until the MK1 arrives.</summary>
    [Setting]
    public SceneObject? friendMK1GO;

    /// <summary>The wall between the two stages.</summary>
    [Setting]
    public BoxCollider? stage1_2falCOL;

    /// <summary>Where the MK1 arrived, and where another arrives if it is lost before lesson 11 has it selected.</summary>
    private (Vector3 Position, float Heading)? mk1Arrival;

    /// <summary>The MK1 that lesson 11 asks for, whose place its wreck takes when it is lost.</summary>
    private SceneObject? mk1Body;

    /// <summary>The steps whose completion has been counted; a second report of one changes nothing.</summary>
    private readonly HashSet<int> completed = [];

    protected override void OnCreate() => lvlLoader ??= Scene.Optional<LevelLoader>();

    protected override void OnStart() => After(2, Task1);

    /// <summary>
    /// Until the last fight, every lesson of the map is taught with the MK2, and only it can take the first box and pass
    /// the gate, so it does not fall: a player who takes long over the first lesson would otherwise lose it, empty, to
    /// the buggy, and be left with tasks that nothing can complete. Nearly gone, it is patched up to half its strength.
    /// In the last fight it is hardened instead.
    /// </summary>
    protected override void OnFrame()
    {
        if (ttrl4CheckerSCR?.friendMK2rootSCR is not null)
            return;

        if (RootOf(friendMK2GO) is { } mk2 && mk2.HP <= mk2.maxHP * MK2Low)
            mk2.SetHitPoints(mk2.maxHP * MK2Patched);
    }

    public void NextLevel() => SaveTutorialCompletion(Map);

    /// <summary>Records the map as finished and opens the start menu: this is the last map with lessons.</summary>
    public void SaveTutorialCompletion(int tutorialIndex)
    {
        TutorialRecords.Complete(World.Settings, tutorialIndex);
        lvlLoader?.LoadLevel(SceneAddresses.Start);
    }

    /// <summary>The unit component of a unit that is still on the field.</summary>
    public static Root3? RootOf(SceneObject? unit) =>
        unit.IfAlive() is { } alive ? alive.Get<Root3>() ?? alive.GetInChildren<Root3>() : null;

    /// <summary>The object that moves and fights for a placed unit, if it is still on the field.</summary>
    public static SceneObject? BodyOf(SceneObject? unit) => RootOf(unit)?.Object;

    /// <summary>The rounds of a unit's main gun, or none for a unit that is gone.</summary>
    public static int? RoundsOf(SceneObject? unit) => StockOf(unit)?.mainGunAmmo;

    /// <summary>Gives a unit that is still on the field so many rounds, and shows them on its bar.</summary>
    public static void SetRounds(SceneObject? unit, int rounds)
    {
        if (StockOf(unit) is not { } stock)
            return;

        stock.SetRounds(rounds);
        stock.SetOutOfAmmo(rounds < 1);
        stock.rngAttack?.Get<UnitBars>()?.ammoSlider?.Value = rounds;
    }

    private static ammoStock? StockOf(SceneObject? unit) =>
        unit.IfAlive() is { } alive ? alive.Get<ammoStock>() ?? alive.GetInChildren<ammoStock>() : null;

    /// <summary>Counts a step's completion once: true the first time.</summary>
    private bool Done(int task) => completed.Add(task);

    private void Say(int task) => taskPanelSCR.OnlyText(langSCR.GiveNextTastText(Map, task));

    private static void Show(SceneObject? arrows, bool shown) => arrows.IfAlive()?.Active = shown;
}
