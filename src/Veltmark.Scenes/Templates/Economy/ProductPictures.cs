/*
 * Stages a small scene for each product and photographs it for the panel. Of places the model,
 * gets back a reach that stands for its size, and sets the camera from that one number. Looking a
 * product up by name and side throws if there is no match.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>Each product's picture on the production panel: a still of its own model, three quarters from the front.</summary>
public static class ProductPictures
{
    private const int Size = 128;

    /// <summary>The picture of a side's product by its name, such as "MK2".</summary>
    public static ScenePicture Of(Side side, string name) =>
        Of(Products.All.First(product => product.Name == name && product.Side == side));

    /// <summary>
    /// The offset's length is almost exactly 1, so the camera stands about one reach away. For a
    /// reach of 7 it is at (3.85, 3.15, 4.9), looks at a height of 1.26 and sees as far as 28.
    /// </summary>
    public static ScenePicture Of(Product product) => new(Size, Size, set =>
        {
            var model = set.Add("Model");
            model.Heading = 200;
            var reach = product.IsBuilding ? Building(model, product) : Vehicle(model, product);
            var lens = set.Add("Camera", new Vector3(0.55f, 0.45f, 0.7f) * reach);
            lens.LookAt(Vector3.Up * reach * 0.18f);
            lens.Add(
                new Camera
                {
                    FieldOfView = 30,
                    Far = reach * 4,
                    Background = Color.Clear,
                }
            );
        });

    /// <summary>
    /// A product that is not a building must have a UnitKind. The four kinds named here get a reach
    /// of 11, which moves the camera back.
    /// </summary>
    private static float Vehicle(SceneObject model, Product product)
    {
        UnitBodies.AddModel(model, product.Side, product.UnitKind!, UnitBodies.OwnLivery(product.Side));
        return product.UnitKind is UnitKinds.Bus or UnitKinds.Truck or UnitKinds.Trailer or UnitKinds.Harvester
            ? 11
            : 7;
    }

    private static float Building(SceneObject model, Product product)
    {
        // A larger reach moves the camera away and makes the building look smaller, so a new kind
        // that fits badly needs its own case here.
        var reach = product.Building switch
        {
            BuildingKind.Wall => 6f,
            BuildingKind.Booster => 9f,
            _ => 11f,
        };
        model.Add(
            new MeshView
            {
                Mesh = BuildingTemplates.MeshOf(product),
                Material = UnitBodies.OwnLivery(product.Side),
                SeenRadius = reach,
            }
        );
        return reach;
    }
}
