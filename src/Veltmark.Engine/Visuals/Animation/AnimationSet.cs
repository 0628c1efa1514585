namespace Veltmark.Engine.Visuals;

/// <summary>All that one kind of thing can do. The first motion is the one that it begins with.</summary>
public sealed record AnimationSet(params Motion[] Motions)
{
    /// <summary>The animator's parameter that picks the motion with the nearest <see cref="Motion.Value"/>.</summary>
    public string Parameter { get; init; } = "Blend";

    /// <summary>The seconds over which one motion gives way to the next.</summary>
    public float Fade { get; init; } = 0.12f;

    /// <summary>The path of every part that any motion moves.</summary>
    internal string[] Parts { get; } =
    [.. Motions.SelectMany(motion => motion.Tracks).Select(track => track.Part).Distinct()];
}

/// <summary>A named movement, so many seconds long. A part without a track is at rest.</summary>
public sealed record Motion(string Name, float Seconds, params PartTrack[] Tracks)
{
    /// <summary>The value of the set's parameter that calls for it; none if it is only played by name.</summary>
    public float? Value { get; init; }

    /// <summary>Otherwise it holds its last pose.</summary>
    public bool Loops { get; init; } = true;
}

/// <summary>The poses of one part, in order. The part is a path under the animator's object, or "" for the object.</summary>
public sealed record PartTrack(string Part, params KeyPose[] Keys)
{
    public KeyPose At(float share)
    {
        var next = 0;
        while (next < Keys.Length - 1 && Keys[next].At < share)
            next++;

        var (from, to) = (Keys[Math.Max(0, next - 1)], Keys[next]);
        var t = Maths.InverseLerp(from.At, to.At, share);
        return new(share, from.Angles.LerpTo(to.Angles, t), from.Offset.LerpTo(to.Offset, t));
    }
}

/// <summary>How a part is turned and shifted from its rest, a share of the way through a motion.</summary>
public readonly record struct KeyPose(float At, Vector3 Angles = default, Vector3 Offset = default);
