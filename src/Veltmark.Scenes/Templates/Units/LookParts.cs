/*
 * Picks the body of a unit from its role, form and tag, and hands figures and vehicles to the
 * shared body builders. Towers and buildings are put together here from meshes, on named parts
 * that other steps can find again.
 */
using Veltmark.Art.Models;
using Veltmark.Art.Models.Buildings;
using Veltmark.Art.Models.Figures;
using Veltmark.Game;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>What is seen of a unit: its body, its figure or its building.</summary>
internal static class LookParts
{
    public static void Add(UnitTemplate unit)
    {
        var type = unit.Type;
        // The first match wins. Commanders also count as the player's and would otherwise get an
        // ordinary body, and the VIP test must precede the last two to give the neutral livery.
        // Other mobile civilians fall through to the enemy's look.
        if (type.Role == UnitRole.Commander)
            UnitBodies.AddCommander(unit.Object, type.Side);
        else if (type.Form == UnitForm.Creature)
            FigureBodies.Add(unit.Part(PartNames.Body), FigureBodies.CreatureOf(type.Definition));
        else if (!type.IsMobile)
            AddStructure(unit);
        else if (type.Tag == Tags.Vip)
            UnitBodies.AddModel(unit.Object, type.Side, type.Kind, Liveries.Neutral);
        else if (type.IsPlayers)
            UnitBodies.AddOwn(unit.Object, type.Side, type.Kind);
        else
            UnitBodies.AddEnemy(unit.Object, type.Side, type.Kind);
    }

    private static void AddStructure(UnitTemplate unit)
    {
        var type = unit.Type;
        if (type.Form == UnitForm.Building)
        {
            Show(unit.Part(PartNames.Body), type, BuildingLooks.ModelOf(type.Definition), ShadowMode.Full);
            return;
        }

        // Any gun but the bullet gives the light tower. A machine design with bullets shows
        // buildings/machine-heavy-tower under buildings/machine-heavy-turret.
        var weight = type.Gun == Guns.Bullet ? "heavy" : "light";
        var turret = unit.Part(PartNames.Tower);
        turret.LocalPosition = Vector3.Up * BuildingCatalog.TurretHeight;
        Show(unit.Part(PartNames.Body), type, $"{weight}-tower", ShadowMode.Full);
        Show(turret, type, $"{weight}-turret", ShadowMode.MapOnly);
        if (type.IsPlayers)
            UnitBodies.AddAssembly(unit.Object, type.Side).valasztottTank3 = type.Kind;
    }

    /// <summary>
    /// The mesh follows the design's side, the livery also who fields it, so both owners of one
    /// design share a shape but not a colour.
    /// </summary>
    private static void Show(SceneObject part, UnitType type, string model, ShadowMode shadow) =>
        part.Add(
            new MeshView
            {
                Mesh = $"buildings/{(type.Side == Side.Machine ? "machine" : "bio")}-{model}",
                Material = type.IsPlayers ? UnitBodies.OwnLivery(type.Side) : UnitBodies.EnemyLivery(type.Side),
                Shadow = shadow,
            }
        );
}
