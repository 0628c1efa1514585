namespace Veltmark.Engine.Interface.Layouts;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Align
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Centre,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class Aligning
{
    /// <summary>The place as shares of the width and the height, from the bottom left.</summary>
    public static Vector2 Share(this Align align) => new Vector2((int)align % 3, (int)align / 3) / 2;
}
