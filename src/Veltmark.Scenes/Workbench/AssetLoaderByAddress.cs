/*
 * When the object is enabled, each empty slot that has an address starts a load of its own, so a
 * value already set in the scene is kept. The loads run side by side as routines, and each hands
 * its asset to its slot through a callback once it has finished.
 */
using Veltmark.Game;
using Veltmark.Game.Content;

namespace Veltmark.Scenes.Workbench;

/// <summary>Fills in what one object lacks, its mesh, material or sprite, from addresses set in its scene.</summary>
public sealed class AssetLoaderByAddress : Component
{
    public string meshAddress = "";
    public string materialAddress = "";
    public string spriteAddress = "";

    protected override void OnEnabled()
    {
        if (Get<MeshView>() is { } view)
        {
            if (meshAddress.Length > 0 && !view.Mesh.IsSet)
                Run(Fill<Mesh>(meshAddress, "Mesh betöltése sikertelen: ", mesh => view.Mesh = mesh));
            if (materialAddress.Length > 0 && !view.Material.IsSet)
                Run(
                    Fill<Material>(materialAddress, "Material betöltése sikertelen: ", material =>
                        view.Material = material
                    )
                );
        }

        if (spriteAddress.Length > 0 && Get<Billboard>() is { Texture.IsSet: false } sprite)
            Run(Fill<Texture>(spriteAddress, "Sprite betöltése sikertelen: ", texture => sprite.Texture = texture));
    }

    /// <summary>
    /// The result is read only after the wait. A null result leaves the slot as it was and logs the
    /// failure text joined to the address.
    /// </summary>
    private IEnumerable<Wait> Fill<T>(string address, string failure, Action<T> give)
        where T : class
    {
        var load = World.Loader.Load<T>(address);
        yield return Wait.For(load);
        if (load.Result is { } asset)
            give(asset);
        else
            World.Log.Warning(failure + address);
    }
}
