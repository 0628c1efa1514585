namespace Veltmark.Art.Models.Kit;

/// <summary>What a face is painted with: a colour of its own, or a shade of one of the livery's colours.</summary>
public readonly record struct Coat(Color Color, Paint Paint = Paint.Plain)
{
    public static Coat Hex(uint rgb) => new(Color.Hex(rgb));

    public static Coat Glowing(uint rgb) => new(Color.Hex(rgb), Paint.Glow);

    /// <summary>Darker below 1, brighter above.</summary>
    public static Coat operator *(Coat coat, float brightness) => coat with { Color = coat.Color.Shaded(brightness) };
}
