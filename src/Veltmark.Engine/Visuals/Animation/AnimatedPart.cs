/*
 * Writes one object's local pose as its rest plus a motion's key, blended from the pose that the
 * last BeginFade saved.
 */
namespace Veltmark.Engine.Visuals;

/// <summary>One object that an <see cref="Animator"/> moves: its rest, and the pose from which it is fading.</summary>
internal sealed class AnimatedPart(string path, SceneObject target)
{
    private readonly (Vector3 Position, Quaternion Rotation) rest = (target.LocalPosition, target.LocalRotation);
    private (Vector3 Position, Quaternion Rotation) from = (target.LocalPosition, target.LocalRotation);

    public void BeginFade() => from = (target.LocalPosition, target.LocalRotation);

    public void Rest() => (target.LocalPosition, target.LocalRotation) = rest;

    public void Pose(Motion motion, float share, float fade)
    {
        // The default key has no turn and no offset, so a part without a track in this motion
        // fades back to its rest.
        var key = default(KeyPose);
        foreach (var track in motion.Tracks)
        {
            if (track.Part == path)
                key = track.At(share);
        }

        var rotation = rest.Rotation * Quaternion.FromAngles(key.Angles);
        // The offset is given in the rest's own axes, so the rest rotation turns it before it is
        // added.
        target.LocalPosition = from.Position.LerpTo(rest.Position + rest.Rotation.Rotate(key.Offset), fade);
        target.LocalRotation = fade < 1 ? from.Rotation.SlerpTo(rotation, fade) : rotation;
    }
}
