using Veltmark.Game.Units;

namespace Veltmark.Game.Environment.Scenery;

/// <summary>
/// Contaminated ground that grows for three seconds, lasts a while and goes. Every unit inside loses a share of its
/// hit points every two seconds, soldiers more than vehicles.
/// </summary>
public sealed class RadiationZone : Component
{
    private const TagSet Victims = TagSet.Fighters;
    private const float GrowTime = 3;
    private const float FullScale = 40;
    private const float FullSize = 23;
    private const float Tick = 2;
    private const float SoldierShare = 0.25f;
    private const float VehicleShare = 0.15f;

    /// <summary>What paints the zone on the ground, as large as <see cref="GroundMark.Radius"/> says.</summary>
    [Setting]
    public GroundMark? projector;

    /// <summary>Seconds; drawn when it starts.</summary>
    [Setting]
    public float duration = 20;

    /// <summary>The units inside, each with its damage routine.</summary>
    [Copied]
    private Dictionary<Root3, Routine> activeRadiations = [];

    protected override void OnStart()
    {
        duration = World.Random.Roll(11, 28);
        Object.LocalScale = Vector3.One;
        projector?.Radius = 1;
        Run(GrowEffect());
        Object.Destroy(duration);
    }

    protected override void OnEnter(Collider other)
    {
        if (!other.Is(Victims) || other.Object.Get<Root3>() is not { } unit || activeRadiations.ContainsKey(unit))
            return;

        var damage = unit.HP * (unit.emberE ? SoldierShare : VehicleShare);
        activeRadiations[unit] = Run(ApplyRadiationEffect(unit, damage));
    }

    protected override void OnExit(Collider other)
    {
        if (!other.Is(Victims) || other.Object.Get<Root3>() is not { } unit)
            return;

        if (activeRadiations.Remove(unit, out var routine))
            routine.Stop();
    }

    protected override void OnRemoved(Cause cause)
    {
        foreach (var routine in activeRadiations.Values)
            routine.Stop();
        activeRadiations.Clear();
    }

    private IEnumerable<Wait> GrowEffect()
    {
        for (var elapsed = 0f; elapsed < GrowTime; elapsed += Time.Delta)
        {
            Grow(Maths.Clamp01(elapsed / GrowTime));
            yield return Wait.Frame;
        }

        Grow(1);
    }

    private void Grow(float t)
    {
        Object.LocalScale = new(1 + (FullScale - 1) * t);
        projector?.Radius = 1 + (FullSize - 1) * t;
    }

    /// <summary>The first tick comes on entry, the next every two seconds, each worth what the entry fixed.</summary>
    private IEnumerable<Wait> ApplyRadiationEffect(Root3 target, float damage)
    {
        for (var elapsed = 0f; ; elapsed += Tick)
        {
            if (elapsed >= duration || !target.Exists())
            {
                activeRadiations.Remove(target);
                yield break;
            }

            if (Object.Exists())
                target.TakeDamage(damage, DamageKinds.Radiation, Object);
            yield return Wait.Seconds(Tick);
        }
    }
}
