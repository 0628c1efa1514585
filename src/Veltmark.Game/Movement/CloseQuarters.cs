/*
 * Handles whatever enters this collider using the speed of the movement component cached from its
 * parents at creation: enemy soldiers take damage, barrels are set off.
 */
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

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
        // A missing movement component also fails this pattern, so nothing is rammed; exactly 1.67
        // is still too slow.
        if (moveSCR is not { actSpeed: > RammingSpeed })
            return;

        if (other.Tag == Tags.Enemy && other.Object.Get<Root3>() is { emberE: true } soldier)
            soldier.TakeDamage(RunOver, DamageKinds.Magic, thisKir);
        else if (other.Tag == Tags.Barrel)
            other.Object.Get<HordoSCR>()?.GolyotKapott();
    }
}
