using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The mountain: ten seconds in, the squad south of it closes the pass between the player's two teams.</summary>
public sealed class EnemyCommanderVezM05 : MissionCommander
{
    private const float AdvanceAt = 10;
    private static readonly (float X, float Z)[] Pass = [(52, 3.7f), (53.8f, 3.7f), (52, 2.3f), (53.8f, 2.3f)];

    /// <summary>"Initial enemy advance": four of the squad take the pass; a fifth stays.</summary>
    public void KezdetiEnemyEloreNyomulas()
    {
        enemyCounterAreaSCR?.KeressKoronBelul(new(51.3f, 0, 29.8f), 4.7f, 0, 5, true);
        foreach (var (index, place) in Pass.Index())
        {
            var unit = enemyCounterAreaSCR?.Found[index].IfAlive();
            enemyCommanderSCR?.MoveEnemyPosition(unit, new(place.X, 0, place.Z));
        }
    }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin() => After(AdvanceAt, KezdetiEnemyEloreNyomulas);
}
