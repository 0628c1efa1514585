using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Scenery;

namespace Veltmark.Art.Models;

/// <summary>Every model and livery, by address.</summary>
public static class ModelCatalog
{
    public static void Register(Catalog catalog)
    {
        Liveries.Register(catalog);
        SceneryCatalog.Register(catalog);
    }

    /// <summary>Registers a model that stands on the ground as a mesh.</summary>
    public static void AddModel(this Catalog catalog, string address, Func<Model> model) =>
        catalog.Add(address, () => model().Shaded().ToMesh());
}
