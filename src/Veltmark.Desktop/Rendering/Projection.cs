namespace Veltmark.Desktop.Rendering;

/// <summary>The one place where the world's left-handed space becomes OpenGL's clip space.</summary>
internal static class Projection
{
    /// <summary>OpenGL's depth runs from -1 to 1, and not from 0.</summary>
    private static readonly Matrix4x4 WidenDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static Matrix4x4 WorldToClip(this Viewpoint eye)
    {
        var height = 2 * eye.OrthographicSize;
        var lens = eye.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(height * eye.Aspect, height, eye.Near, eye.Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                eye.FieldOfView * Maths.ToRadians,
                eye.Aspect,
                eye.Near,
                eye.Far
            );
        return Matrix4x4.CreateTranslation(-eye.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(eye.Rotation))
            * lens
            * WidenDepth;
    }
}
