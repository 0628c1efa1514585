using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// An explosive barrel, or a wall piece that only crumbles. Anything sets it off; its blast hurts all close round it
/// and sets the barrels near it off a moment later, so rows of barrels burn down as a chain. A tap on it makes the
/// selected units fire at it.
/// </summary>
public sealed class HordoSCR : Component, IClickable
{
    private const float SetUpDelay = 1.6f;
    private const float EffectHeight = 2;
    private const float Removal = 0.115f;
    private const float WallRemoval = 0.15f;
    private const float BlastRadius = 7;
    private const float BlastDamage = 9;
    private const float ShortestChain = 0.3f;
    private const float LongestChain = 0.9f;
    private const float SweepRadius = 0.2f;
    private const float SweepLength = 100;
    private const TagSet Hurt = TagSet.Fighters | TagSet.Vip | TagSet.Wolf;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Takes the battle's command, which it asks for the camera, the selection and the driven commander.</summary>
    public void TakeCommand(MoveManager? command) => movMan = command;

    /// <summary>The explosion's template.</summary>
    [Setting]
    public SceneObject? expo;

    [Copied]
    private bool vanAmmo;

    [Copied]
    private bool tavonBelulVan;

    [field: Copied]
    public bool tisztaCel { get; private set; }

    [Copied]
    private bool betoltve;

    /// <summary>A wall piece: it crumbles and leaves a crater, and hurts nothing.</summary>
    [field: Copied]
    public bool ezCsakFal { get; private set; }

    private bool isClickable;

    /// <summary>Sets the barrel off.</summary>
    public void GolyotKapott()
    {
        expo?.Copy(Position + Vector3.Up * EffectHeight, Quaternion.Identity).Active = true;
        After(Removal, ExpoVisualClose);
        movMan?.craterManagerScript?.CreateCrater(Position, hordoE: true);
        if (movMan is not null)
            Scene.Events.Raise(new Exploded(this, Big: true, movMan.CameraDistance(Position)));
        if (ezCsakFal)
            return;

        using var found = World.Physics.OverlapSphere(Position, BlastRadius, ~Layer.Detector);
        foreach (var collider in found)
        {
            if (collider.Tag == Tags.Barrel && collider.Object.Get<HordoSCR>() is { } barrel)
            {
                if (!barrel.IsPending(barrel.GolyotKapott))
                    barrel.After(World.Random.Between(ShortestChain, LongestChain), barrel.GolyotKapott);
            }
            else if (
                Hurt.Contains(collider.Tag)
                && collider.Object.Get<Root3>() is { shieldE: false, shieldjeVanE: false } unit
            )
                unit.TakeDamage(BlastDamage, DamageKinds.Barrel, Object);
        }
    }

    public void ExpoVisualClose()
    {
        if (ezCsakFal)
            After(WallRemoval, ExpoLater);
        else
            Object.Destroy();
    }

    public void ExpoLater() => Object.Destroy();

    public void Indulas()
    {
        movMan ??= Scene.Find<MoveManager>();
        isClickable = !ezCsakFal;
    }

    public void OnClicked()
    {
        if (isClickable)
            UserKattintott();
    }

    /// <summary>Every selected unit that is loaded, in range and in sight fires one shot at the barrel.</summary>
    public void UserKattintott()
    {
        if (movMan is null)
            return;

        var selected = movMan.selectedFriends.Where(unit => unit.Exists()).ToArray();
        if (selected.Length == 0)
        {
            if ((movMan.actKirGameOBJ ?? movMan.DrivenCommander()) is { } commander)
                Try(commander);
            return;
        }

        foreach (var unit in selected)
            Try(unit!);
    }

    public void ChkAmmo(SceneObject egysegObj) => vanAmmo |= egysegObj.Get<ammoStock>() is { mainGunAmmo: > 0 };

    public void ChkRangeDistance(SceneObject egysegObj)
    {
        if (egysegObj.Get<RangedAttack>() is not { } brain)
            return;

        betoltve |= brain.atkReady;
        tavonBelulVan |= egysegObj.Position.DistanceTo(Position) <= brain.range;
    }

    /// <summary>The line is clear when the second thing met from the barrel is one of the player's units.</summary>
    /// <summary>
    /// The line is clear when the first thing met on the way from the barrel, the barrel and the ground aside, is one
    /// of the player's units or a part of this one.
    /// </summary>
    public void ChkTisztaCel(SceneObject egysegObj)
    {
        var direction = egysegObj.Position - Position;
        var length = MathF.Min(direction.Length() + SweepRadius, SweepLength);
        using var hits = World.Physics.CastAll(Shape.Sphere(Position, SweepRadius), direction, length);
        foreach (var hit in hits)
        {
            if (hit.Object.IsWithin(Object) || hit.Tag == Tags.Terrain)
                continue;

            tisztaCel |= TagSet.Player.Contains(hit.Tag) || hit.Object.IsWithin(egysegObj.Root);
            return;
        }
    }

    public void LovesAHordora(SceneObject egysegObj)
    {
        if (egysegObj.Get<RangedAttack>() is not { } brain)
            return;

        if (brain.reloadSp == 0)
            brain.SetReload(brain.myRoot.atkSpeed);
        brain.Unload();
        brain.reloadSlider?.Stop();
        brain.TrackReload(brain.HolTartAReload(brain.reloadSp));
        brain.ShootAt(Object);
    }

    protected override void OnCreate() => After(SetUpDelay, Indulas);

    private void Try(SceneObject unit)
    {
        vanAmmo = tavonBelulVan = tisztaCel = betoltve = false;
        ChkAmmo(unit);
        if (!vanAmmo)
            return;

        ChkRangeDistance(unit);
        if (!tavonBelulVan)
            return;

        ChkTisztaCel(unit);
        if (tisztaCel && betoltve)
            LovesAHordora(unit);
    }
}
