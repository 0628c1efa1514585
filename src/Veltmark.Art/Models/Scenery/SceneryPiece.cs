using Veltmark.Art.Models.Kit;

namespace Veltmark.Art.Models.Scenery;

/// <summary>A piece of scenery. Its solid box is known without making its mesh.</summary>
/// <param name="Solid">The box that stops vehicles and shots; none for what is driven over.</param>
/// <param name="Passage">The width of the way that leads through the box along z.</param>
/// <param name="IsOpen">An open framework, which what stands behind it shows through: a click goes on through its box.</param>
public sealed record SceneryPiece(
    string Name,
    Func<Model> Build,
    Vector3 Solid = default,
    float Passage = 0,
    bool IsOpen = false
)
{
    public string Address => $"scenery/{Name}";
    public bool IsSolid => Solid != default;

    /// <summary>The radius of the ground that it takes up.</summary>
    public float Reach => MathF.Max(1, Solid.XZ.Length() / 2);

    /// <summary>The solid box, or its two sides if a passage leads through it.</summary>
    public (Vector3 Centre, Vector3 Size)[] Boxes()
    {
        if (Passage == 0)
            return [(new(0, Solid.Y / 2, 0), Solid)];

        var (side, offset) = (Solid with { X = (Solid.X - Passage) / 2 }, (Solid.X + Passage) / 4);
        return [(new(-offset, Solid.Y / 2, 0), side), (new(offset, Solid.Y / 2, 0), side)];
    }
}
