namespace Veltmark.Engine.Navigation.Steering;

/// <summary>Equality to the bit, which tells a place that has not moved from one that only compares equal.</summary>
internal static class Bits
{
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);
}
