using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Weapons;

/// <summary>
/// On the river base the east bank's row of sandbags runs north to south from 102 to 108, a step west of a soldier
/// behind it, and blocks its line to the far bank: to fire across the river it has to walk round the row's end.
/// </summary>
public sealed class SoldierCoverTests
{
    private const string Map = "Robot10";
    private const float RowSouth = 101;
    private const float RowNorth = 109;
    private static readonly Vector3 BehindTheRow = new(98.5f, 0, 106);
    private static readonly Vector3 FarBank = new(77, 0, 104);
    private static readonly Vector3 OutOfReach = new(0, 0, 95);

    [Theory]
    [InlineData(EnemyKinds.BioPistolSoldier)]
    [InlineData(UnitKinds.PistolSoldier)]
    public void A_soldier_whose_line_a_row_of_sandbags_blocks_walks_round_its_end_and_fires(string soldierKind)
    {
        using var game = MapCheck.Started(Map);
        var target = OnlyOneTargetOnTheFarBank(game, enemySoldier: soldierKind == EnemyKinds.BioPistolSoldier);
        var soldier = game.Scene.Spawn(soldierKind, BehindTheRow, heading: 270).GetInChildren<Root3>()!;
        var shots = 0;
        game.Scene.Add("Ear").Add(new ShotCounter(soldier.Object, () => shots++));

        var fired = game.RunUntil(() => shots > 0, seconds: 15);

        Assert.True(
            fired,
            $"{soldierKind} never fired at {target.milyenJarmu}; it stood at {soldier.Position.XZ} in {soldier.currentState}"
        );
        Assert.True(soldier.Position.Z is < RowSouth or > RowNorth, $"it fired from {soldier.Position.XZ}");
    }

    /// <summary>
    /// The waves stop, and the armies of both banks leave but the first commander, out of the fight; an enemy
    /// soldier's target is the commander, a player's soldier's an enemy tank, either with its gun off on the far bank.
    /// </summary>
    private static Root3 OnlyOneTargetOnTheFarBank(Sandbox game, bool enemySoldier)
    {
        game.Scene.Require<EnemyCommanderVezR10>().Enabled = false;
        foreach (var tag in new[] { Tags.Unit, Tags.SecondCommander, Tags.Enemy })
        {
            foreach (var unit in game.Scene.FindAllTagged(tag))
                unit.Destroy();
        }

        var commander = game.Scene.FindTagged(Tags.FirstCommander)!.Require<Root3>();
        commander.Object.Require<RangedAttack>().Enabled = false;
        commander.Object.Position = enemySoldier ? FarBank : OutOfReach;
        var target = enemySoldier
            ? commander
            : game.Scene.Spawn(EnemyKinds.MK4, FarBank, heading: 90).GetInChildren<Root3>()!;
        if (!enemySoldier)
            target.Object.Require<EnemyRangedAttack>().Enabled = false;
        target.SetMaxHitPoints(100_000);
        target.SetHitPoints(100_000);
        game.Run(0.5f);
        return target;
    }

    private sealed class ShotCounter(SceneObject soldier, Action shot) : Component
    {
        protected override void OnCreate() => Scene.Events.On<ShotFired>(this, fired =>
            {
                if (fired.Shooter.Object == soldier || fired.Shooter.Object.Parent == soldier)
                    shot();
            });
    }
}
