namespace Veltmark.Engine.Interface.Layouts;

/// <summary>An upright rectangle, given by its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => At(new(0.5f));

    public static Rect Between(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, MathF.Max(0, max.X - min.X), MathF.Max(0, max.Y - min.Y));

    public static Rect Around(Vector2 centre, Vector2 size) => Between(centre - size / 2, centre + size / 2);

    /// <summary>The point at a share of the width and the height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    /// <summary>How far across and up a point lies, from 0 to 1.</summary>
    public Vector2 ShareOf(Vector2 point) =>
        new(Maths.InverseLerp(X, Right, point.X), Maths.InverseLerp(Y, Top, point.Y));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public Rect Inset(float margin) => Inset(new Vector2(margin));

    public Rect Inset(Vector2 margin) => Between(Min + margin, Max - margin);

    public Rect Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    public Rect Within(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The rectangle between the images of two opposite corners.</summary>
    public Rect Transformed(Matrix3x2 transform)
    {
        var (a, b) = (Vector2.Transform(Min, transform), Vector2.Transform(Max, transform));
        return Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
