namespace Veltmark.Desktop.Rendering.Effects;

/// <summary>The way that one trail's object has come, oldest point first.</summary>
internal sealed class Ribbon(Trail trail)
{
    private const float PieceLength = 0.9f;

    private readonly List<(Vector3 Position, float Time)> points = [];
    private float now;

    public Trail Trail => trail;
    public int Count => points.Count;

    public Vector3 this[int index] => points[index].Position;

    /// <summary>From 1 when a point is laid to 0 when it goes.</summary>
    public float FreshnessAt(int index) => Maths.InverseLerp(now - trail.Lifetime, now, points[index].Time);

    public Vector3 DirectionAt(int index) => this[Math.Min(index + 1, Count - 1)] - this[Math.Max(index - 1, 0)];

    /// <summary>Whether the object has come here by a jump, after which a new ribbon begins.</summary>
    public bool IsBrokenBy(Vector3 position) => Count > 0 && this[Count - 1].DistanceTo(position) > 8 * PieceLength;

    /// <summary>The newest point moves along with the object until its piece has its full length.</summary>
    public void Extend(Vector3 position, float time)
    {
        if (Count > 0 && this[Count - 1] == position)
            return;

        if (Count >= 2 && this[Count - 2].DistanceTo(this[Count - 1]) < PieceLength)
            points.RemoveAt(Count - 1);
        points.Add((position, time));
    }

    public void Fade(float time)
    {
        now = time;
        while (Count > 0 && FreshnessAt(Math.Min(1, Count - 1)) <= 0)
            points.RemoveAt(0);
    }
}
