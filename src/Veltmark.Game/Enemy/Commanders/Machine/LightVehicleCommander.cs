namespace Veltmark.Game.Enemy.Commanders;

/// <summary>A mission commander whose attackers are the four light vehicles, or come among them.</summary>
public abstract class LightVehicleCommander : MissionCommander
{
    [field: Copied]
    public SceneObject? enPrefBuggy { get; private set; }

    [field: Copied]
    public SceneObject? enPrefCar { get; private set; }

    [field: Copied]
    public SceneObject? enPrefPickup { get; private set; }

    [field: Copied]
    public SceneObject? enPrefWagon { get; private set; }

    /// <summary>Finds those of the four templates that the scene has not set.</summary>
    protected void FindVehicles()
    {
        enPrefBuggy ??= Scene.Template(EnemyKinds.Buggy);
        enPrefCar ??= Scene.Template(EnemyKinds.Car);
        enPrefPickup ??= Scene.Template(EnemyKinds.Pickup);
        enPrefWagon ??= Scene.Template(EnemyKinds.Wagon);
    }

    /// <summary>One of the four, drawn evenly by the rules.</summary>
    protected SceneObject? AnyVehicle() =>
        World.Random.Roll(1, 4) switch
        {
            1 => enPrefBuggy,
            2 => enPrefCar,
            3 => enPrefPickup,
            _ => enPrefWagon,
        };
}
