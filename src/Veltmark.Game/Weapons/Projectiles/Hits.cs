using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

// What a shot does to what it touches.
public abstract partial class Projectile
{
    /// <summary>The unit tags of every side.</summary>
    protected const TagSet Units = TagSet.Fighters | TagSet.Vip;

    /// <summary>A unit or one of its parts.</summary>
    protected const TagSet UnitsOrParts = Units | TagSet.Parts;

    /// <summary>The unit that a collider belongs to: a part's is its parent's.</summary>
    protected static Root3? UnitOf(Collider collider) =>
        TagSet.Parts.Contains(collider.Tag) ? collider.Object.Parent?.Get<Root3>() : collider.Object.Get<Root3>();

    /// <summary>Sets off a barrel or a wreck. Whether the collider was one.</summary>
    protected static bool SetOff(Collider collider)
    {
        switch (collider.Tag)
        {
            case Tags.Barrel:
                collider.Object.Get<HordoSCR>()?.GolyotKapott();
                return true;
            case Tags.Wreck:
                collider.Object.Get<RoncsJarmuSCR>()?.GolyotKapott();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Hits the unit of a collider that is not of the shooter's side.</summary>
    protected bool HitFoe(Collider collider, float amount, string kind)
    {
        if (!UnitsOrParts.Contains(collider.Tag) || IsOwn(collider.Tag) || UnitOf(collider) is not { } unit)
            return false;

        unit.TakeDamage(amount, kind, creator.IfAlive());
        return true;
    }

    /// <summary>
    /// Hurts every unit within <see cref="expoRadius"/> of <paramref name="centre"/> by what
    /// <paramref name="amountFor"/> gives it, none for one that the blast cannot touch, and sets off barrels and
    /// wrecks on the way; the shooter's side is spared where <paramref name="sparesOwn"/>. It counts the units killed.
    /// </summary>
    protected int HurtAround(Vector3 centre, bool sparesOwn, string kind, Func<Root3, float?> amountFor)
    {
        var killed = 0;
        using var found = Around(centre, expoRadius);
        foreach (var collider in found)
        {
            if (SetOff(collider) || !Units.Contains(collider.Tag) || (sparesOwn && IsOwn(collider.Tag)))
                continue;

            if (collider.Object.Get<Root3>() is not { } unit || amountFor(unit) is not { } amount)
                continue;

            unit.TakeDamage(amount, kind, creator.IfAlive());
            if (unit.meghal)
                killed++;
        }

        return killed;
    }

    /// <summary>
    /// Whether the probe only grazes the ground. Every aim point lies on the ground, so a shot that stopped at the
    /// first touch would fall short of any target a few metres off; the ground stops it once it is in it.
    /// </summary>
    protected bool Grazes(Collider collider) =>
        collider.Tag == Tags.Terrain && World.Ground is { } ground && Position.Y > ground.SurfaceAt(Position).Y;

    /// <summary>The squared distance from the active camera, which is what sounds are given.</summary>
    protected float HeardFrom(Root3? listener, Vector3 at) => listener?.movMan?.CameraDistance(at) ?? float.MaxValue;
}
