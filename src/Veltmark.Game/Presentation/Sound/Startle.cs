using Veltmark.Game.Enemy;
using Veltmark.Game.Environment.Wildlife;

namespace Veltmark.Game.Presentation.Sound;

/// <summary>What a loud noise does to those who are not in the fight.</summary>
public static class Startle
{
    /// <summary>Sends the civilians and wolves within a radius running.</summary>
    public static void AlertNearbyCivilians(World world, Vector3 dangerPoint, float radius)
    {
        // Most maps have nobody to startle, and this is on the path of every shot.
        if (world.Scene.Tagged(Tags.Vip).IsEmpty && world.Scene.Tagged(Tags.Wolf).IsEmpty)
            return;

        using var nearby = world.Physics.OverlapSphere(dangerPoint, radius);
        foreach (var collider in nearby)
        {
            if (collider.Tag == Tags.Vip)
                collider.Get<CivilWanderer>()?.FleeFrom(dangerPoint);
            else if (collider.Tag == Tags.Wolf)
                Scare(collider, dangerPoint);
        }
    }

    private static void Scare(Collider collider, Vector3 dangerPoint)
    {
        collider.World.Log.Info("Wolf HIT");
        if (collider.Get<WolfAI>() is not { isScared: false } wolf)
            return;

        wolf.World.Log.Info("Wolf Riasztva");
        wolf.SetFirstDestination(wolf.Position + (wolf.Position - dangerPoint).Normalized * wolf.runRadius);
    }
}
