namespace Veltmark.Game.Presentation;

/// <summary>The eight sides of the compass, north along +Z and east along +X, as the battle map shows them.</summary>
public static class Compass
{
    private static readonly string[] Sides =
    [
        "north",
        "north-east",
        "east",
        "south-east",
        "south",
        "south-west",
        "west",
        "north-west",
    ];

    /// <summary>The side that a direction on the ground points to; none for a direction with no length on it.</summary>
    public static string? Towards(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-6f)
            return null;

        var degrees = MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;
        var sector = (int)MathF.Round((degrees + 360) % 360 / 45) % Sides.Length;
        return Sides[sector];
    }
}
