using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>A fast-driving commander runs over enemy soldiers and sets off barrels.</summary>
public sealed class ElutesSCR : Component
{
    private const float RammingSpeed = 1.67f;
    private const float RunOver = 100;

    [Copied]
    private SceneObject? thisKir;

    [Copied]
    private kirMovement2? moveSCR;

    protected override void OnCreate()
    {
        moveSCR = Object.GetInParents<kirMovement2>();
        thisKir = moveSCR?.Object;
    }

    protected override void OnEnter(Collider other)
    {
        if (moveSCR is not { actSpeed: > RammingSpeed })
            return;

        if (other.Tag == Tags.Enemy && other.Object.Get<Root3>() is { emberE: true } soldier)
            soldier.TakeDamage(RunOver, DamageKinds.Magic, thisKir);
        else if (other.Tag == Tags.Barrel)
            other.Object.Get<HordoSCR>()?.GolyotKapott();
    }
}

/// <summary>A one-shot launcher that a scene fires: one copy of its projectile, with no target.</summary>
public sealed class kirAttack2 : Component
{
    [field: Copied]
    public SceneObject? ideLoK1 { get; private set; }
    public SceneObject? orra;
    public SceneObject? bullet;

    /// <summary>Fire once at the next frame.</summary>
    [Copied]
    private bool lohet;

    protected override void OnFrame()
    {
        if (!lohet || bullet is null || orra is null)
            return;

        var from = ideLoK1?.Position ?? orra.Position - orra.Forward;
        Shots.Copy(bullet, orra.Position, orra.Position, from).Active = true;
        lohet = false;
    }
}
