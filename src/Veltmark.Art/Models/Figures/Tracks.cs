namespace Veltmark.Art.Models.Figures;

/// <summary>Shorthand for the tracks of a figure's motions. A part is the trunk, or the name of a limb.</summary>
internal static class Tracks
{
    public const string Trunk = Figure.TrunkName;

    public static Vector3 Pitch(float degrees) => Vector3.UnitX * degrees;

    public static PartTrack Hold(string part, Vector3 angles, Vector3 offset = default) =>
        new(PathOf(part), new KeyPose(0, angles, offset));

    /// <summary>To and fro around a middle pose.</summary>
    public static PartTrack Swing(string part, Vector3 swing, Vector3 middle = default) =>
        new(PathOf(part), new(0, middle + swing), new(0.5f, middle - swing), new(1, middle + swing));

    /// <summary>The trunk rises twice in a stride.</summary>
    public static PartTrack Bob(float height, float lean = 0) =>
        new(
            Trunk,
            [.. Enumerable.Range(0, 5).Select(i => new KeyPose(i / 4f, Pitch(lean), Vector3.Up * (i % 2 * height)))]
        );

    /// <summary>A sudden move that eases back.</summary>
    public static PartTrack Jerk(string part, Vector3 angles, Vector3 offset) =>
        new(PathOf(part), new(0), new(0.2f, angles, offset), new(1));

    private static string PathOf(string part) => part == Trunk ? part : $"{Trunk}/{part}";
}
