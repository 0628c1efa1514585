using Veltmark.Art.Models.Kit;

namespace Veltmark.Art.Models.Figures;

/// <summary>A part of a figure, drawn where it is on the standing figure, and the joint round which it moves.</summary>
public sealed record Limb(string Name, Vector3 Joint, Func<Model> Model);

/// <summary>Something that walks or flies: a trunk, the limbs that hang on it, and their motions.</summary>
public sealed record Figure(string Name, Func<AnimationSet> Motions, Limb Trunk, params Limb[] Limbs)
{
    public const string TrunkName = "Trunk";

    public string MotionsAddress => $"figures/{Name}";

    public string AddressOf(Limb limb) => $"figures/{Name}/{limb.Name}";

    public void Register(Catalog catalog)
    {
        catalog.Add(MotionsAddress, Motions);
        foreach (var limb in Limbs.Prepend(Trunk))
            catalog.Add(AddressOf(limb), () => limb.Model().Shaded().At(-limb.Joint).ToMesh());
    }
}
