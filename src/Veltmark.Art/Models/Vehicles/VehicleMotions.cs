/*
 * Registers three animation sets in a catalog under fixed addresses, each built by a lambda. Roll
 * and recoil pair a still motion of value 0 with a moving one of value 1, while spin has one
 * motion and no pair.
 */
namespace Veltmark.Art.Models.Vehicles;

/// <summary>The addresses of what vehicles' parts do.</summary>
public static class VehicleMotions
{
    public const string Roll = "motions/roll";
    public const string Recoil = "motions/recoil";
    public const string Spin = "motions/spin";

    /// <summary>The part under each wheel that rolls.</summary>
    public const string Tyre = "Tyre";

    /// <summary>
    /// Wheel1 to Wheel6. Rolling turns the part below each of them, such as "Wheel1/Tyre".
    /// </summary>
    public static IReadOnlyList<string> Wheels { get; } = [.. Enumerable.Range(1, 6).Select(i => $"Wheel{i}")];

    private static Motion Still => new("Still", 1) { Value = 0 };

    public static void Register(Catalog catalog)
    {
        catalog.Add(Roll, () => new AnimationSet(Still, Rolling()) { Fade = 0 });
        catalog.Add(Recoil, () => new AnimationSet(Still, Kick()) { Fade = 0.03f });
        catalog.Add(Spin, () => new AnimationSet(new Motion("Spin", 3, Turn("", Vector3.UnitY))));
    }

    private static Motion Rolling() =>
        new("Roll", 0.55f, [.. Wheels.Select(wheel => Turn($"{wheel}/{Tyre}", Vector3.UnitX))]) { Value = 1 };

    /// <summary>
    /// The offset peaks at key 0.15 and is gone at key 1, so the gun jumps back faster than it
    /// returns.
    /// </summary>
    private static Motion Kick() =>
        new("Recoil", 0.35f, new PartTrack("", new(0), new(0.15f, Offset: Vector3.Back * 0.28f), new(1)))
        {
            Value = 1,
            Loops = false,
        };

    private static PartTrack Turn(string part, Vector3 axis) => new(part, new(0), new(1, axis * 360));
}
