using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The salt flats: five minutes in the pickup raids the player's base, and once the money centre falls the ridge
/// squad goes for the four snipers that guard it.
/// </summary>
public sealed class EnemyCommanderVezR03 : MissionCommander
{
    private const float EasingDelay = 1;
    private const float RaidAt = 300;
    private const float SpottingDelay = 0.5f;
    private const float AttackDelay = 4;
    private const float SniperReach = 3;

    private static readonly (float X, float Z)[] SniperPosts =
    [
        (-36.52f, -27.08f),
        (-36.26f, -32.64f),
        (-41.75f, -32.9f),
        (-42.01f, -27.08f),
    ];

    /// <summary>Each of the ridge squad's first four slots goes for the snipers in its own order.</summary>
    private static readonly int[][] Preferences =
    [
        [0, 1, 2, 3],
        [1, 0, 2, 3],
        [2, 1, 0, 3],
        [3, 1, 2, 0],
    ];

    /// <summary>The player's four snipers, as found half a second after the money centre fell.</summary>
    [field: Copied]
    public SceneObject? playerSniper1 { get; private set; }

    [field: Copied]
    public SceneObject? playerSniper2 { get; private set; }

    [field: Copied]
    public SceneObject? playerSniper3 { get; private set; }

    [field: Copied]
    public SceneObject? playerSniper4 { get; private set; }

    public void EnemyHPCsokk() => EaseEnemies(enemy => enemy.SetArmour(0));

    /// <summary>"The pickup attacks the player's base".</summary>
    public void PickUpTamadjaPlayerBazisat()
    {
        enemyCounterAreaSCR?.KeressKoronBelul(new(151.22f, 0, -32.94f), 3, 0, 2, true);
        enemyCommanderSCR?.MoveEnemyPosition(enemyCounterAreaSCR?.talaltEgys1.IfAlive(), new(-53.3f, 0, 23.8f));
    }

    /// <summary>"The money centre is taken": the attack on the snipers is prepared.</summary>
    public void PenzgyarElfoglalva() => After(SpottingDelay, PlayerSniperMegtamadasElokeszitese);

    /// <summary>
    /// "Preparing the attack on the player's snipers". A post where nobody stands leaves its sniper as it was: slot 1
    /// still holds an earlier query's unit then, which may be anyone's.
    /// </summary>
    public void PlayerSniperMegtamadasElokeszitese()
    {
        var snipers = new[] { playerSniper1, playerSniper2, playerSniper3, playerSniper4 };
        foreach (var (index, post) in SniperPosts.Index())
        {
            enemyCounterAreaSCR?.KeressKoronBelul(new(post.X, 0, post.Z), SniperReach, 0, 2, false);
            if (enemyCounterAreaSCR is { nyersTalSzam: >= 1, talaltEgys1: { } found })
                snipers[index] = found;
        }

        (playerSniper1, playerSniper2, playerSniper3, playerSniper4) = (snipers[0], snipers[1], snipers[2], snipers[3]);
        After(AttackDelay, EnemyTamadjaPlayerSnipereket);
    }

    /// <summary>"The enemy attacks the player's snipers": each slot takes the first of its snipers still standing.</summary>
    public void EnemyTamadjaPlayerSnipereket()
    {
        enemyCounterAreaSCR?.KeressKoronBelul(new(-21.3f, 0, 158.6f), 10.53f, 0, 5, true);
        var snipers = new[] { playerSniper1, playerSniper2, playerSniper3, playerSniper4 };
        foreach (var (slot, order) in Preferences.Index())
        {
            var attacker = enemyCounterAreaSCR?.Found[slot].IfAlive();
            var target = order.Select(sniper => snipers[sniper]).FirstOrDefault(sniper => sniper.Exists());
            if (attacker is not null && target is not null)
                enemyCommanderSCR?.AttackThisTank(attacker, target);
        }
    }

    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(2, 0);
        (account.bonusObjStr[0], account.bonusObjStr[1]) = ("Get money", "Capture the factory");
    }

    protected override void Begin()
    {
        AtMissionTime(RaidAt, PickUpTamadjaPlayerBazisat);
        After(EasingDelay, EnemyHPCsokk);
    }
}
