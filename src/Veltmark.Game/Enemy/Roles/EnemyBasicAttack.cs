using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>Melee for enemies without a gun, against the player's units.</summary>
public sealed class EnemyBasicAttack() : HandToHand(TagSet.Player, STATE.Moving, restsWhileMoving: false)
{
    protected override void OnStart() => SetUp();
}

/// <summary>A suicide charger's contact charge: it hurts what it touches, and itself.</summary>
public sealed class EnemyPiciKiegScript : Component
{
    private const float BodyCharge = 20;
    private const float PartCharge = 10;
    private const float OwnCharge = 15;

    protected override void OnEnter(Collider other)
    {
        if (Object.Parent?.Get<Root3>() is not { } charger)
            return;

        if (other.Object.Is(TagSet.Player | TagSet.Enemy) && other.Object.Get<Root3>() is { } unit && unit != charger)
            unit.TakeDamage(BodyCharge, DamageKinds.Suicide, charger.Object);
        else if (
            other.Object.Is(TagSet.PlayerParts | TagSet.EnemyPart)
            && other.Object.Parent?.Get<Root3>() is { } owner
            && owner != charger
        )
            owner.TakeDamage(PartCharge, DamageKinds.Suicide, charger.Object);
        else
            return;

        charger.TakeDamage(OwnCharge, DamageKinds.Suicide, charger.Object);
    }
}

/// <summary>An enemy armoured bus, which lets out up to four soldiers when it is destroyed.</summary>
public sealed class EnemyBusSCR : Component
{
    private const float Scatter = 2;

    [Setting]
    public SceneObject? enSoldierBu;

    [Setting]
    public SceneObject? enSoldierPi;

    /// <summary>One more than the most soldiers it may let out; 0 or 1 lets out none.</summary>
    [Setting]
    public int maxContSoldiers = 5;

    protected override void OnDisabled(Cause cause)
    {
        // Clearing the map for a restore or a skirmish set-up releases nobody, nor does leaving it.
        if (cause != Cause.Destroyed && cause != Cause.SwitchedOff)
            return;

        var count = World.Random.Roll(0, maxContSoldiers - 1);
        for (var i = 0; i < count; i++)
        {
            var template = World.Random.Chance(0.5f) ? enSoldierBu : enSoldierPi;
            if (template is null)
                continue;

            var scatter = World.Random.InCircle() * Scatter;
            var at = Position + new Vector3(scatter.X, 0, 0);
            at.Y = World.Ground is { } ground ? ground.SurfaceAt(at).Y : 0;
            template.Copy(at, Quaternion.FromHeading(World.Random.Roll(0, 359))).Active = true;
        }
    }
}
