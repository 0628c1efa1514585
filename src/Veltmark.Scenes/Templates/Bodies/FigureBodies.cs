using Veltmark.Art.Models;
using Veltmark.Art.Models.Figures;
using Veltmark.Game;
using Veltmark.Game.Kinds;
using static Veltmark.Scenes.Templates.Bodies.KindLooks;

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

    /// <summary>The figure of each soldier and creature of the kinds, keyed as its kind's row is.</summary>
    private static readonly KindLook<Figure>[] Figures =
    [
        Look(Side.Machine, UnitKinds.Soldier, People.MachineRifleman),
        Look(Side.Machine, UnitKinds.PistolSoldier, People.MachineGunner),
        Look(Side.Bio, UnitKinds.Soldier, People.BioRifleman),
        Look(Side.Bio, UnitKinds.PistolSoldier, People.BioGunner),
        Look(Side.Bio, UnitKinds.RocketSoldier, People.Rocketeer),
        Look(Side.Bio, UnitKinds.Hacker, People.Hacker) with
        {
            Foe = People.LaserSoldier,
        },
        Look(Side.Bio, UnitKinds.Medic, People.Medic),
        Look(Side.Bio, EnemyKinds.Hacker, People.Hacker),
        Look(Side.Bio, TemplateNames.SmallCreature, Creatures.Mite),
        Look(Side.Bio, TemplateNames.Creature, Creatures.Stalker),
        Look(Side.Bio, TemplateNames.Titan, Creatures.Titan),
    ];

    /// <summary>The soldier of one of the <see cref="UnitKinds"/> or <see cref="EnemyKinds"/>, who fights for that side.</summary>
    public static Animator AddSoldier(SceneObject owner, Side side, string kind, string livery)
    {
        var animator = Add(owner, SoldierOf(side, kind), livery);
        animator.Object.Add<SoldierPoser>();
        return animator;
    }

    /// <summary>The figure of a creature's kind.</summary>
    public static Figure CreatureOf(UnitDefinition kind) =>
        KindLooks.Find(Figures, kind, enemys: true) ?? throw new UnknownAddressException("figure", kind.Enemy ?? "");

    /// <summary>
    /// A soldier or creature of the kinds without a figure, and a figure for no such kind, each by its line.
    /// </summary>
    public static IEnumerable<string> Problems() => Problems(Figures, UnitDefinitions.Every);

    public static IEnumerable<string> Problems(
        IReadOnlyList<KindLook<Figure>> figures,
        IEnumerable<UnitDefinition> kinds
    ) => KindLooks.Problems(figures, "figure", row => row.Form is KindForm.Soldier or KindForm.Creature, kinds);

    /// <summary>A kind outside the table, as a scene of models may show, is its side's rifleman.</summary>
    private static Figure SoldierOf(Side side, string kind)
    {
        var (row, enemys) = KindLooks.RowOf(side, kind);
        return (row?.Form == KindForm.Soldier ? KindLooks.Find(Figures, row, enemys) : null)
            ?? (side == Side.Machine ? People.MachineRifleman : People.BioRifleman);
    }
}
