using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The open gate: creatures come through it on the gate's spawn points, which copy this commander's two templates
/// and count their periods from the mission time that it reads with the difficulty. The finish zone ends the map.
/// </summary>
public sealed class EnemyCommanderVezR19 : MissionCommander
{
    private const float ReadDelay = 0.3f;

    [field: Copied]
    public SceneObject? enAliPrefCreature { get; private set; }

    [field: Copied]
    public SceneObject? enAliPrefTitan { get; private set; }

    /// <summary>The mission time 0.3 s after the start.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        enAliPrefCreature ??= Scene.Template(TemplateNames.Creature);
        enAliPrefTitan ??= Scene.Template(TemplateNames.Titan);
        After(ReadDelay, ReadMissionTime);
    }

    private void ReadMissionTime() => elteltIdo = MissionTime;
}
