using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The shooting and reloading lesson: the gun's controls stay hidden until a commander drives in, then show with the
/// message, and the idle enemy nearest the zone is left with a breath of life. Every entry does so again. The lesson is
/// learned when the enemies that its companion watches are gone.
/// </summary>
public sealed class ShootTeachMutScr : TeachingZone
{
    private const float HideAfter = 0.8f;
    private const float Fragile = 0.1f;

    [field: Copied]
    public BoxCollider? boxColl { get; private set; }

    [Setting]
    public SceneObject? messageCanvas;

    /// <summary>The enemy weakened at the last entry; none when no idle enemy was found.</summary>
    [field: Copied]
    public Root3? enemyRoot { get; private set; }

    [Copied]
    private SceneObject? fegyverValtoGomb;

    [Copied]
    private SceneObject? relSlider;

    [Copied]
    private SceneObject? silentModeBtn;

    [Copied]
    private EnemyCommanderSCR? enemyAI;

    protected override IEnumerable<SceneObject?> Messages => [messageCanvas];

    private IEnumerable<SceneObject?> Controls => [fegyverValtoGomb, relSlider, silentModeBtn];

    protected override void OnCreate()
    {
        boxColl = Get<BoxCollider>();
        enemyAI = Scene.Find<EnemyCommanderSCR>();
        (fegyverValtoGomb, relSlider, silentModeBtn) = (
            LessonControls.GunSwitch(Scene),
            LessonControls.ReloadGauge(Scene),
            LessonControls.SilentButton(Scene)
        );
        After(HideAfter, BtnEltuntetes);
    }

    /// <summary>"Hiding the buttons".</summary>
    public void BtnEltuntetes()
    {
        foreach (var control in Controls)
            Hide(control);
    }

    protected override void OnEnter(Collider other)
    {
        if (!IsCommander(other))
            return;

        Show(messageCanvas);
        foreach (var control in Controls)
            Show(control);
        enemyRoot = NearestIdleEnemy.Of(enemyAI, Position);
        enemyRoot?.SetHitPoints(Fragile);
    }

    public void DelMessage() => Object.Destroy();
}

/// <summary>
/// Watches the enemy of the shooting lesson; when it is gone, the next one in its own area query takes its place, and
/// with none left the lesson is over.
/// </summary>
public sealed class ShootTeachMutScrKieg : Component
{
    [field: Copied]
    public SceneObject? enemyVehicle { get; private set; }

    /// <summary>Takes the vehicle that its companion found nearest, for the lesson to watch.</summary>
    public void TakeEnemy(SceneObject? enemy) => enemyVehicle = enemy;

    [Copied]
    private ShootTeachMutScr? shootScr;

    /// <summary>A search is under way.</summary>
    [Copied]
    private bool nincsJarmu;

    [field: Copied]
    public EnemyCounterAreaSCR? enemyCounterAreaSCR { get; private set; }

    protected override void OnCreate()
    {
        shootScr ??= Get<ShootTeachMutScr>();
        enemyCounterAreaSCR ??= Get<EnemyCounterAreaSCR>();
    }

    protected override void OnFrame()
    {
        if (!enemyVehicle.Exists() && !nincsJarmu)
            JarmuKereses();
    }

    /// <summary>"Vehicle search", in the area that its query was given.</summary>
    public void JarmuKereses()
    {
        nincsJarmu = true;
        if (enemyCounterAreaSCR is { } area)
            area.KeressKoronBelul(
                area.holKeresse,
                area.keresesiKorSugara,
                area.kivantMinDbSzam,
                area.kivantMaxDbSzam,
                area.enemyE
            );
        enemyVehicle = enemyCounterAreaSCR?.talaltEgys1.IfAlive();
        if (enemyVehicle is null)
        {
            shootScr.IfAlive()?.DelMessage();
            return;
        }

        nincsJarmu = false;
    }
}

/// <summary>Hands the shooting lesson's watcher its first enemy: the idle one nearest the zone.</summary>
public sealed class ShootTeachScrMutKieg2 : Component
{
    [Copied]
    private EnemyCommanderSCR? enemyAI;

    [Copied]
    private ShootTeachMutScrKieg? shootTeachSCR;

    protected override void OnCreate()
    {
        enemyAI = Scene.Find<EnemyCommanderSCR>();
        shootTeachSCR = Get<ShootTeachMutScrKieg>();
    }

    protected override void OnStart() => shootTeachSCR?.TakeEnemy(NearestIdleEnemy.Of(enemyAI, Position)?.Object);
}
