using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Scenes.Workbench;

/// <summary>A steering pivot, which swings round to face a target.</summary>
public sealed class ElsoKerekMozgJ : Component
{
    private const float LeastDistance = 3;

    /// <summary>The target.</summary>
    public SceneObject cel = null!;

    /// <summary>About how many frames a swing takes.</summary>
    public float rotateSpeedWhenAtk = 9;

    private float velocityRoto;

    protected override void OnFrame()
    {
        if (Time.Delta == 0 || Object.DistanceTo(cel) <= LeastDistance)
            return;

        var heading = Object.Heading;
        var aim = heading + Maths.DeltaAngle(heading, (cel.Position - Position).Heading);
        Object.Heading = Maths.Smooth(heading, aim, ref velocityRoto, rotateSpeedWhenAtk * Time.Delta, Time.Delta);
    }
}

/// <summary>A front wheel that turns as its steering pivot does.</summary>
public sealed class ElsoKerekForg : Component
{
    /// <summary>The steering pivot.</summary>
    public SceneObject foTarcsa = null!;

    protected override void OnFrame() => Object.Rotation = foTarcsa.Rotation;
}
