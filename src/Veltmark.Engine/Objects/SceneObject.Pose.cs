using System.Numerics;

namespace Veltmark.Engine.Objects;

// The world pose is worked out when it is read. While an object's is stale, so are those of all its children.
public sealed partial class SceneObject
{
    /// <summary>The last place that <see cref="freshChildren"/> has a bit of its own for.</summary>
    private const int LastPlace = 63;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;
    private bool stale = true;
    private int poseChanges;

    /// <summary>
    /// Which of its children may have a fresh pose, one bit for each by its place, the last for all from there on.
    /// Most parts of a unit are not read in a step, so their poses stay stale, and a move that asked each of them
    /// again would wait on memory only to stop at once.
    /// </summary>
    private ulong freshChildren;

    /// <summary>Its place among its parent's children, as <see cref="freshChildren"/> counts it.</summary>
    private int place;

    /// <summary>Its children have moved among themselves since they last learnt their places.</summary>
    private bool placesForgotten;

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

    /// <summary>Asks every child, as a move did before the children's places were known, and tells each its place.</summary>
    private void InvalidateAllChildren()
    {
        (placesForgotten, freshChildren) = (false, 0);
        for (var i = 0; i < children.Count; i++)
            children[i].place = i;
        foreach (var child in children)
            child.Invalidate();
    }

    /// <summary>Its children have moved among themselves: their places are learnt again at the next move.</summary>
    private void ForgetPlaces() => placesForgotten = true;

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
        InvalidateChildren();
    }

    /// <summary>Makes stale the children that are not yet, in their order.</summary>
    private void InvalidateChildren()
    {
        if (placesForgotten)
        {
            InvalidateAllChildren();
            return;
        }

        var fresh = freshChildren;
        freshChildren = 0;
        for (; fresh != 0; fresh &= fresh - 1)
        {
            var at = BitOperations.TrailingZeroCount(fresh);
            if (at >= children.Count)
                return;

            if (at < LastPlace)
                children[at].Invalidate();
            else
            {
                for (var i = LastPlace; i < children.Count; i++)
                    children[i].Invalidate();
            }
        }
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
        if (Parent?.Fresh() is { } parent)
        {
            parent.freshChildren |= 1UL << Math.Min(place, LastPlace);
            (position, rotation, scale) = (
                parent.ToWorld(localPosition),
                parent.rotation * localRotation,
                parent.scale * localScale
            );
        }
        else
            (position, rotation, scale) = (localPosition, localRotation, localScale);
        return this;
    }
}
