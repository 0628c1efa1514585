/*
 * Gives soldiers the parts they need to dig in, and builds the nest that appears round them.
 * Register stores one nest template per side, and Add looks the right one up while a soldier's own
 * template is being built. The standing gun and the obstacle that Add puts on the body begin
 * disabled, so a fresh soldier walks and fights as usual.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Units;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>The soldiers that can dig in, their order, their standing gun, and the sandbag nest they dig.</summary>
public static class DigInParts
{
    public const string Nest = "DigInNest";
    public const string BioNest = Nest + "Mut";
    private const float GunHeight = 0.55f;
    private const float GunScale = 0.8f;
    private const int Sandbags = 4;
    private const float NestRadius = 1.35f;
    private const float SandbagScale = 0.7f;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Nest, nest => NestAt(nest, withGun: true));
        catalog.AddTemplate(BioNest, nest => NestAt(nest, withGun: false));
    }

    /// <summary>
    /// Leaves a unit untouched unless it is a player's own soldier whose definition has a DigIn
    /// entry.
    /// </summary>
    public static void Add(UnitTemplate unit)
    {
        var type = unit.Type;
        if (type is not { IsPlayers: true, Role: UnitRole.Own, Form: UnitForm.Soldier })
            return;
        if (type.Definition.DigIn is null)
            return;

        var body = unit.Object;
        // The cast gives both branches the common type DigInOrder, through which the nests are set
        // below.
        var order =
            type.Side == Side.Machine ? (DigInOrder)body.Add<BuildBTNScriptRobot>() : body.Add<BuildingBTNscript>();
        // The order has four nest slots, and all of them get the same template, since the nest is
        // square.
        var nest = unit.Scene.Template(type.Side == Side.Machine ? Nest : BioNest);
        (order.toronyAgyu, order.toronyPi, order.toronyR, order.toronyL) = (nest, nest, nest, nest);
        // Needs the body's RangedAttack, so Add must run after the weapon has been fitted.
        var standing = WeaponParts.StandingGun(unit, body.Require<RangedAttack>());
        standing.Enabled = false;
        body.Add(new Obstacle { Size = new(2.4f, 1, 2.4f), Enabled = false });
    }

    /// <summary>Sandbags piled in a square round the soldier; the machine side's nest has a gun that the soldier turns.</summary>
    private static void NestAt(SceneObject nest, bool withGun)
    {
        if (withGun)
        {
            var gun = nest.AddChild(DigInOrder.NestGun, Vector3.Up * GunHeight);
            gun.LocalScale = new(GunScale);
            gun.Add(
                new MeshView
                {
                    Mesh = "buildings/machine-light-turret",
                    Material = Art.Models.Liveries.Machine,
                    Shadow = ShadowMode.Full,
                }
            );
        }

        for (var side = 0; side < Sandbags; side++)
        {
            // Spreads the piles evenly: with four, the headings are 0, 90, 180 and 270. Each pile
            // is then turned a further 90 degrees, so it lies across its direction from the
            // centre.
            var heading = side * 360f / Sandbags;
            var bags = nest.AddChild($"Sandbags{side + 1}", Vector3.FromHeading(heading) * NestRadius);
            (bags.Heading, bags.LocalScale) = (heading + 90, new(SandbagScale));
            bags.Add(new MeshView { Mesh = "scenery/sandbags", Shadow = ShadowMode.Full });
        }
    }
}
