using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The nearby islands: a moment after the start every enemy shows the reach of its gun as a ring on the ground, and
/// from then on an idle one that sees the player's units calls its neighbours to them.
/// </summary>
public sealed class EnemyCommanderVezR09 : MissionCommander
{
    /// <summary>The template of the ring put under each enemy.</summary>
    public const string ProjectorTemplate = "EnemyRangeProjector";

    private const float DrawAt = 1;

    /// <summary>How far the ring lies beyond the gun's reach.</summary>
    private const float RingMargin = 0.5f;

    private static readonly Vector3 AboveTheUnit = new(0, 15, 0);

    /// <summary>"Projector": the template of the range ring.</summary>
    [Copied]
    private SceneObject? projektor;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        projektor ??= Scene.Template(ProjectorTemplate);
        After(DrawAt, EnemyLotavBerajzolas);
    }

    /// <summary>
    /// "Draw the enemies' range": a ring for every enemy, and its lookout switched on. An enemy without a gun brain or a
    /// lookout, such as a building, gets neither.
    /// </summary>
    public void EnemyLotavBerajzolas()
    {
        foreach (var enemy in Scene.FindAllTagged(Tags.Enemy))
        {
            if (enemy.Get<EnemyRangedAttack>() is not { } gun || enemy.Get<EnemyAlert>() is not { } lookout)
                continue;

            if (projektor is not null)
            {
                var ring = projektor.Copy(enemy.Position, Quaternion.Identity);
                ring.Active = true;
                ring.Get<GroundMark>()?.Radius = gun.range + RingMargin;
                ring.SetParent(enemy);
                ring.Rotate(90, 0, 0);
                ring.LocalPosition = AboveTheUnit;
            }
            lookout.Enabled = true;
        }
    }
}
