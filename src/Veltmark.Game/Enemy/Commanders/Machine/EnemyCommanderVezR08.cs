using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The escape route: on every sixteenth second of mission time a raider vehicle leaves the far end of the road and
/// drives down it towards the column. The wagon comes twice as often as the others.
/// </summary>
public sealed class EnemyCommanderVezR08 : MissionCommander
{
    private const float FirstAttackAt = 1;
    private const float ScaleDelay = 0.3f;
    private const int Draws = 5;

    [field: Copied]
    public SceneObject? spawnPoint1 { get; private set; }

    [field: Copied]
    public SceneObject? spawnPoint2 { get; private set; }

    [field: Copied]
    public SceneObject? movePoint1 { get; private set; }

    [field: Copied]
    public SceneObject? movePoint2 { get; private set; }

    /// <summary>Where every raider is sent; the other points are the map's own.</summary>
    [field: Copied]
    public SceneObject? movePoint3 { get; private set; }

    [field: Copied]
    public SceneObject? enemyCar { get; private set; }

    [field: Copied]
    public SceneObject? enemyBuggy { get; private set; }

    [field: Copied]
    public SceneObject? enemyWagon { get; private set; }

    [field: Copied]
    public SceneObject? enemyPickUp { get; private set; }

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    /// <summary>The mission time at the map's start.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>"Segment length": the seconds between two raiders.</summary>
    [Setting]
    public float idoSzakasz = 16;

    /// <summary>The mission time last seen, in whole seconds, half to even.</summary>
    [field: Copied]
    public float hatraLevoIdoKerekitve { get; private set; }

    /// <summary>"Had it": the boundary of this second has been handled.</summary>
    [Copied]
    private bool megvolt;

    /// <summary>"Which segment": how many boundaries have been seen; the first one only starts the count.</summary>
    [field: Copied]
    public int hanyadikSzakasz { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        spawnPoint1 ??= Object.Find(nameof(spawnPoint1));
        spawnPoint2 ??= Object.Find(nameof(spawnPoint2));
        movePoint1 ??= Object.Find(nameof(movePoint1));
        movePoint2 ??= Object.Find(nameof(movePoint2));
        movePoint3 ??= Object.Find(nameof(movePoint3));
        enemyCar ??= Scene.Template(EnemyKinds.Car);
        enemyBuggy ??= Scene.Template(EnemyKinds.Buggy);
        enemyWagon ??= Scene.Template(EnemyKinds.Wagon);
        enemyPickUp ??= Scene.Template(EnemyKinds.Pickup);
        elteltIdo = saveGameSCR?.elteltIdo ?? 0;
        After(FirstAttackAt, AttackProba);
    }

    protected override void OnFrame()
    {
        hatraLevoIdoKerekitve = RoundHalfEven(elteltIdo + Time.SinceLoad);
        if (hatraLevoIdoKerekitve % idoSzakasz != 0)
        {
            megvolt = false;
            return;
        }
        if (megvolt)
            return;

        megvolt = true;
        if (hanyadikSzakasz == 0)
        {
            hanyadikSzakasz = 1;
            return;
        }
        AttackProba();
        hanyadikSzakasz++;
    }

    /// <summary>"Attack attempt": one raider from the far end, sent down the road.</summary>
    public void AttackProba()
    {
        var template = World.Random.Roll(0, Draws - 1) switch
        {
            3 => enemyCar,
            2 => enemyBuggy,
            1 => enemyPickUp,
            _ => enemyWagon,
        };
        if (template is null || !spawnPoint1.Exists())
            return;

        clonedVehicle = template.Copy(spawnPoint1!.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        if (movePoint3.Exists())
            enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle, movePoint3!.Position);
        After(ScaleDelay, SetDifficulty);
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);
}
