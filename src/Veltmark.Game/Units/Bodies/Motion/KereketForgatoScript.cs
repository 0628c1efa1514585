namespace Veltmark.Game.Units.Bodies.Motion;

/// <summary>Steers the front wheels by how far the vehicle has turned since the last frame.</summary>
public sealed class KereketForgatoScript : Component
{
    private const float SteeringPerDegree = 5;
    private const float FullLock = 80;

    /// <summary>The left front wheel.</summary>
    [Setting]
    public SceneObject balElsoKerek = null!;

    /// <summary>The right front wheel.</summary>
    [Setting]
    public SceneObject jobbElsoKerek = null!;

    /// <summary>The last frame's heading, in whole degrees.</summary>
    private float lastYirany;
    private float steering;

    protected override void OnFrame()
    {
        var heading = MathF.Round(Object.Heading);
        var turn = heading - lastYirany;
        lastYirany = heading;

        var angle = MathF.Abs(turn) < FullLock ? turn * SteeringPerDegree : MathF.CopySign(FullLock, turn);
        if (angle != steering)
            balElsoKerek.LocalRotation = jobbElsoKerek.LocalRotation = Quaternion.FromHeading(steering = angle);
    }
}
