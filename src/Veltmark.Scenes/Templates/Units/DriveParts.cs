using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units.Animation;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>A unit's drive, and for those on foot the driver of their animation. Buildings have a drive too.</summary>
internal static class DriveParts
{
    public static void Add(UnitTemplate unit)
    {
        var (body, root, type) = (unit.Object, unit.Root, unit.Type);
        if (type.IsPlayers)
            root.kirXmovement = body.Add(new KirMovement { rngAttackScr = body.Require<RangedAttack>() });
        else
            root.enemyMovement = body.Add<EnemyMove>();

        if (type.Role == UnitRole.Commander)
            body.Add<kirMovement2>();
        else if (type is { Form: UnitForm.Soldier, IsPlayers: true })
            body.Add<CharAnimSCRv1>();
        else if (type.Form == UnitForm.Soldier)
            root.soldierAnimatSCR = body.Add<CharAnimSCRv1ENEMY>();
        else if (type.Role == UnitRole.Civilian)
            body.Add<CharAnimSCRv1CIVIL>();
    }
}
