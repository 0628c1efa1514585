using Veltmark.Art.Models;
using Veltmark.Art.Models.Figures;
using Veltmark.Game;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Gives an object one of the <see cref="People"/> or <see cref="Creatures"/>.</summary>
public static class FigureBodies
{
    /// <summary>Adds the child "Figure", and gives its animator.</summary>
    public static Animator Add(SceneObject owner, Figure figure, string livery = Liveries.Neutral)
    {
        var root = owner.AddChild("Figure");
        var trunk = AddLimb(root, figure.Trunk, figure.Trunk.Joint, ShadowMode.Full);
        foreach (var limb in figure.Limbs)
            AddLimb(trunk, limb, limb.Joint - figure.Trunk.Joint, ShadowMode.MapOnly);
        return root.Add(new Animator { Animations = figure.MotionsAddress });

        SceneObject AddLimb(SceneObject parent, Limb limb, Vector3 at, ShadowMode shadow)
        {
            var part = parent.AddChild(limb.Name, at);
            part.Add(
                new MeshView
                {
                    Mesh = figure.AddressOf(limb),
                    Material = livery,
                    Shadow = shadow,
                }
            );
            return part;
        }
    }

    /// <summary>The soldier of one of the <see cref="UnitKinds"/> or <see cref="EnemyKinds"/>, who fights for that side.</summary>
    public static Animator AddSoldier(SceneObject owner, Side side, string kind, string livery)
    {
        var animator = Add(owner, SoldierOf(side, kind), livery);
        animator.Object.Add<SoldierPoser>();
        return animator;
    }

    private static Figure SoldierOf(Side side, string kind) =>
        kind switch
        {
            UnitKinds.PistolSoldier or EnemyKinds.MachinePistolSoldier or EnemyKinds.BioPistolSoldier => side
            == Side.Machine
                ? People.MachineGunner
                : People.BioGunner,
            UnitKinds.RocketSoldier or EnemyKinds.RocketSoldier => People.Rocketeer,
            UnitKinds.Hacker or EnemyKinds.Hacker => People.Hacker,
            UnitKinds.Medic or EnemyKinds.Medic => People.Medic,
            EnemyKinds.LaserSoldier => People.LaserSoldier,
            _ => side == Side.Machine ? People.MachineRifleman : People.BioRifleman,
        };
}
