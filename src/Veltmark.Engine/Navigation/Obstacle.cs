using Veltmark.Engine.Navigation.Grid;

namespace Veltmark.Engine.Navigation;

/// <summary>Something that agents go round while it is switched on. It follows its object's place, heading and scale.</summary>
public sealed class Obstacle : Component
{
    /// <summary>Smaller changes are not worth carving again.</summary>
    private const float Tolerance = 0.25f;

    private bool isReported;

    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The box, in the object's own space; its height does not matter.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>Above 0, the obstacle is round and <see cref="Size"/> does not count.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>What navigation knows it to cover.</summary>
    internal Footprint? Carved { get; private set; }

    /// <summary>Brings the grid, if there is one yet, in line with what it covers now.</summary>
    internal void Carve(ClearanceGrid? grid)
    {
        isReported = false;
        Footprint? covered = IsRunning ? Measure() : null;
        if (covered is { } now && Carved?.DifferenceTo(now) < Tolerance)
            return;

        if (Carved is { } old)
            grid?.Remove(old);
        if (covered is { } fresh)
            grid?.Add(fresh);
        Carved = covered;
    }

    protected override void OnEnabled() => Report();

    protected override void OnMoved() => Report();

    protected override void OnDisabled(Cause cause) => Report();

    private Footprint Measure()
    {
        var (center, scale) = (Object.ToWorld(Center).XZ, Vector2.Abs(Object.Scale.XZ));
        return Radius > 0
            ? new(center, Vector2.UnitY, Vector2.Zero, Radius * MathF.Max(scale.X, scale.Y))
            : new(center, Vector3.FromHeading(Object.Heading).XZ, Size.XZ * scale / 2, 0);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Report();
    }

    private void Report()
    {
        if (!isReported)
            World.Navigation.NoteChange(this);
        isReported = true;
    }
}
