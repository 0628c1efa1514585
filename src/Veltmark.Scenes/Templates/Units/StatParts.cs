/*
 * Chooses the source of a unit's values: constants for a VIP, a loader and deliverer pair for the
 * player's units, and one fixed component for all others. The pair refer to each other, and the
 * side of the design selects the variant of each class.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>The components that give a unit its values.</summary>
internal static class StatParts
{
    /// <summary>A protected civilian's values, which no table holds.</summary>
    private const float VipHitPoints = 40;
    private const float VipArmour = 1;

    public static void Add(UnitTemplate unit)
    {
        if (unit.Type.Tag == Tags.Vip)
        {
            // Maximum and current points get the same value, so a VIP starts at full health.
            unit.Root.SetMaxHitPoints(VipHitPoints);
            unit.Root.SetHitPoints(VipHitPoints);
            unit.Root.SetArmour(VipArmour);
        }
        else if (unit.Type.IsPlayers)
            AddPlayers(unit);
        else
            unit.Object.Add(FixedStats(unit.Type));
    }

    private static void AddPlayers(UnitTemplate unit)
    {
        var isBio = unit.Type.Side == Side.Bio;
        // The explicit type argument gives the conditional its target type, so both variants are
        // held as the base type.
        var loader = unit.Object.Add<SpecLoader>(isBio ? new TankSpecOnlyMUT() : new TankSpecOnly());
        var deliverer = unit.Object.Add<StatDeliverer>(
            isBio ? new MMOLoadingDeliverScriptMUT() : new MMOLoadingDeliverScript()
        );
        (loader.loadingDeliver, deliverer.tankMMOScript, deliverer.Enabled) = (deliverer, loader, false);
        if (unit.Type.Role == UnitRole.Commander)
        {
            // A commander's deliverer is switched back on once its bonuses are linked both ways.
            // The return keeps it from getting the engine and recorder of ordinary units.
            var bonuses = deliverer.mmoEngine = unit.Object.Add(Bonuses(unit.Type));
            (bonuses.loadingDeliver, deliverer.Enabled) = (deliverer, true);
            unit.Scene.Wire(() => bonuses.gamiMan = unit.Scene.Require<BattleAccount>());
            return;
        }

        unit.Object.Add<OwnUnitStats>(isBio ? new MMOEngineXMUT() : new MMOEngineX()).tankMMOspecTulLoader = loader;
        var recorder = unit.Object.Add<UnitTypeRecorder>(isBio ? new ManageThisGOscrMUT() : new ManageThisGOscr());
        (recorder.loadingDeliver, recorder.Enabled) = (deliverer, false);
    }

    /// <summary>
    /// A tag other than FirstCommander selects the second class of its side: a Bio commander with
    /// another tag gets MMOengine2MUT2.
    /// </summary>
    private static CommanderStats Bonuses(UnitType type) =>
        (type.Side, type.Tag) switch
        {
            (Side.Machine, Tags.FirstCommander) => new MMOengine(),
            (Side.Machine, _) => new MMOengine2(),
            (_, Tags.FirstCommander) => new MMOengineMUT(),
            _ => new MMOengine2MUT2(),
        };

    /// <summary>
    /// Four templates have classes of their own. The rest, civilians included, share one class that
    /// is told the kind.
    /// </summary>
    private static EnemyStats FixedStats(UnitType type) =>
        type.Template switch
        {
            TemplateNames.SmallCreature => new MMOEngEnemyPici(),
            TemplateNames.FixedTower => new MMOEngEnemyTower(),
            TemplateNames.Creature => new MMOengCivilCreature(),
            TemplateNames.Titan => new MMOengCivilTitan(),
            _ => new MMOengEnemy { milyenUnit = type.Kind },
        };
}
