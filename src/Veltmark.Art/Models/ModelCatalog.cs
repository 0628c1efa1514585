/*
 * Fills the asset catalogue with models and liveries. Register passes the one catalogue to each
 * group in turn, and the group adds its own addresses. Scenery, pick-ups and ordnance go through
 * AddModel, which hands over a function that shades the model and makes its mesh, so adding a
 * model does not itself build it.
 */
using Veltmark.Art.Models.Buildings;
using Veltmark.Art.Models.Figures;
using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Props;
using Veltmark.Art.Models.Scenery;
using Veltmark.Art.Models.Vehicles;

namespace Veltmark.Art.Models;

/// <summary>Every model and livery, by address.</summary>
public static class ModelCatalog
{
    public static void Register(Catalog catalog)
    {
        Liveries.Register(catalog);
        VehicleMotions.Register(catalog);
        foreach (var figure in People.All.Concat(Creatures.All))
            figure.Register(catalog);
        SceneryCatalog.Register(catalog);
        BuildingCatalog.Register(catalog);
        Pickups.Register(catalog);
        Ordnance.Register(catalog);
    }

    /// <summary>Registers a model that stands on the ground as a mesh.</summary>
    public static void AddModel(this Catalog catalog, string address, Func<Model> model) =>
        catalog.Add(address, () => model().Shaded().ToMesh());
}
