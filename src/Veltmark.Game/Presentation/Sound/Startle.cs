using Veltmark.Game.Enemy;

namespace Veltmark.Game.Presentation.Sound;

/// <summary>What a loud noise does to those who are not in the fight.</summary>
public static class Startle
{
    /// <summary>Sends the civilians and wolves within a radius running.</summary>
    public static void AlertNearbyCivilians(World world, Vector3 dangerPoint, float radius)
    {
        foreach (var civilian in world.Scene.Tagged(Tags.Vip))
        {
            if (civilian.Position.DistanceTo(dangerPoint) <= radius)
                civilian.Get<CivilWanderer>()?.FleeFrom(dangerPoint);
        }

        foreach (var wolf in world.Scene.Tagged(Tags.Wolf))
        {
            if (wolf.Position.DistanceTo(dangerPoint) <= radius)
                Scare(wolf, dangerPoint);
        }
    }

    private static void Scare(SceneObject animal, Vector3 dangerPoint)
    {
        animal.World.Log.Info("Wolf HIT");
        if (animal.Get<WolfAI>() is not { isScared: false } wolf)
            return;

        wolf.World.Log.Info("Wolf Riasztva");
        wolf.SetFirstDestination(wolf.Position + (wolf.Position - dangerPoint).Normalized * wolf.runRadius);
    }
}
