using Veltmark.Game.Economy;
using Veltmark.Game.Missions.Machine;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The three lines: won when the last of the three targets has been taken. Each target wakes the spawn point of its
/// region, which the map keeps switched off until then; the spawn points copy this commander's templates.
/// </summary>
public sealed class EnemyCommanderVezR21 : MissionCommander
{
    private const float CheckDelay = 1;

    [field: Copied]
    public SceneObject? enPrefWagon { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMK2 { get; private set; }

    [field: Copied]
    public SceneObject? enPrefCreature { get; private set; }

    /// <summary>The spawn points of the first, second and third region.</summary>
    [field: Copied]
    public SceneObject? egyesSpawner { get; private set; }

    [field: Copied]
    public SceneObject? kettesSpawner { get; private set; }

    [field: Copied]
    public SceneObject? harmasSpawner { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void OnCreate()
    {
        egyesSpawner ??= Object.Find("egyesSpawner");
        kettesSpawner ??= Object.Find("kettesSpawner");
        harmasSpawner ??= Object.Find("harmasSpawner");
        base.OnCreate();
    }

    protected override void Begin()
    {
        enPrefWagon ??= Scene.Template(EnemyKinds.Wagon);
        enPrefMK2 ??= Scene.Template(EnemyKinds.MK2);
        enPrefCreature ??= Scene.Template(TemplateNames.Creature);

        // A battle saved in the second between the last target and its count would wait for a count that never comes.
        if (!IsFreshStart)
            After(CheckDelay, DobozCHK);
    }

    /// <summary>The spawn point of a region, 1 to 3; none for any other number.</summary>
    public SceneObject? SpawnerOf(int region) =>
        region switch
        {
            1 => egyesSpawner,
            2 => kettesSpawner,
            3 => harmasSpawner,
            _ => null,
        };

    /// <summary>"Took a box": the targets are counted a second later.</summary>
    public void DoboztFelvett() => After(CheckDelay, DobozCHK);

    /// <summary>"Box check": with no target left, the mission is won.</summary>
    public void DobozCHK()
    {
        if (Scene.FindAll<R21CelObjSCR>().Length == 0)
            Win();
    }
}
