using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;

namespace Veltmark.Scenes.Workbench;

/// <summary>Collects the meshes of some reference vehicles, and shows the first one's hull in friendly colours.</summary>
public sealed class meshMigrate : Component
{
    private const float ShownScale = 0.45f;

    public SceneObject[] vehicles = [];
    public Asset<Material> heavyMaterialFriend;

    /// <summary>For each vehicle, the mesh and material of every part, the hull first.</summary>
    public (Asset<Mesh> Mesh, Asset<Material> Material)[][] Collected { get; private set; } = [];

    protected override void OnStart()
    {
        Collected = [.. vehicles.Select(PartsOf)];
        if (Collected is not [[var hull, ..], ..])
            return;

        var view = Object.Require<MeshView>();
        (view.Mesh, view.Material) = (hull.Mesh, heavyMaterialFriend);
        Object.LocalScale = new(ShownScale);
    }

    private static (Asset<Mesh>, Asset<Material>)[] PartsOf(SceneObject vehicle) =>
        [.. vehicle.GetAllInChildren<MeshView>().Select(view => (view.Mesh, view.Material))];
}
