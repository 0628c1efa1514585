namespace Veltmark.Engine.Objects;

// The world pose is worked out when it is read. While an object's is stale, so are those of all its children.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;
    private bool stale = true;
    private int poseChanges;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Fresh().position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <summary>
    /// A count that moves whenever its world pose may have changed since the count was last read: the same count
    /// means the same pose, to the bit.
    /// </summary>
    public int PoseChanges => Fresh().poseChanges;

    /// <summary>Its own scale times those of its parents.</summary>
    public Vector3 Scale => Fresh().scale;

    /// <summary>Pitch, heading and roll in the world, in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    /// <summary>Its compass heading. Setting it also stands the object upright.</summary>
    public float Heading
    {
        get => Angles.Y;
        set => Rotation = Quaternion.FromHeading(value);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);
    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    /// <summary>From its own space to the world's.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position };

    public Vector3 ToWorld(Vector3 localPoint) => Position + rotation.Rotate(localPoint * scale);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(Quaternion.Conjugate(Rotation).Rotate(worldPoint - position), scale);

    public float DistanceTo(SceneObject other) => Position.DistanceTo(other.Position);

    /// <summary>Faces a point. Facing its own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.Looking(point - Position);
    }

    /// <summary>Turns about its own axes, in degrees.</summary>
    public void Rotate(float pitch, float heading, float roll) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.FromAngles(pitch, heading, roll));

    /// <summary>Moves along its own axes.</summary>
    public void Move(Vector3 offset) => Position += Rotation.Rotate(offset);

    private static Vector3 Divide(Vector3 vector, Vector3? scale) =>
        scale is { } by
            ? new(by.X == 0 ? 0 : vector.X / by.X, by.Y == 0 ? 0 : vector.Y / by.Y, by.Z == 0 ? 0 : vector.Z / by.Z)
            : vector;

    private void Change<T>(ref T local, T value)
        where T : IEquatable<T>
    {
        if (local.Equals(value))
            return;

        local = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (stale)
            return;

        stale = true;
        poseChanges++;
        NotifyMoved();
        foreach (var child in children)
            child.Invalidate();
    }

    private void NotifyMoved()
    {
        if ((Hooks & Hooks.OnMoved) == 0)
            return;

        foreach (var component in components)
        {
            if (component.IsRunning && component.Type.Has(Hooks.OnMoved))
                component.Raise(Hooks.OnMoved);
        }
    }

    private SceneObject Fresh()
    {
        if (!stale)
            return this;

        stale = false;
        (position, rotation, scale) = Parent?.Fresh() is { } parent
            ? (parent.ToWorld(localPosition), parent.rotation * localRotation, parent.scale * localScale)
            : (localPosition, localRotation, localScale);
        return this;
    }
}
