using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Scenes.Workbench;

/// <summary>Leans a vehicle with the ground, and carries its physics body along.</summary>
public sealed class JarmuDolesScript : GroundTilt
{
    protected override void OnFrame()
    {
        base.OnFrame();
        fizikaiBody.Position = Position;
    }
}

/// <summary>Leans a vehicle with the ground, and leaves its physics body where it is.</summary>
public sealed class JarmuDolesScriptHeavy : GroundTilt;

/// <summary>Turns a vehicle's parts towards the slope under it.</summary>
public abstract class GroundTilt : Component
{
    private const float SharePerSecond = 10;

    /// <summary>Where the ray to the ground starts.</summary>
    public SceneObject raycastPoint = null!;

    /// <summary>The hull, the turret and the guns.</summary>
    public SceneObject[] parts = [];

    /// <summary>The physics body.</summary>
    public SceneObject fizikaiBody = null!;

    protected override void OnFrame()
    {
        if (World.Physics.Raycast(new(raycastPoint.Position, Vector3.Down)) is not { } hit)
            return;

        var axis = Vector3.Cross(Object.Up, hit.Normal).Normalized;
        if (axis == Vector3.Zero)
            return;

        var tilt = Quaternion.About(axis, Object.Up.AngleTo(hit.Normal) * Maths.Clamp01(SharePerSecond * Time.Delta));
        foreach (var part in parts)
            part.Rotation = tilt * part.Rotation;
        fizikaiBody.Rotation = tilt * fizikaiBody.Rotation;
    }
}
