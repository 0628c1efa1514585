/*
 * Prepares the ground layers of the coming map and then passes on to its load. LoadTerrainLayers
 * turns hanyasPalya and melyikCsapat into a list of layer addresses through SetTerrainLayerKeys,
 * gathers the pictures of each layer in one pass, and sets them on the loaded layers in a second.
 * It does not read the choice before building the list, so both values must already be held, as
 * they are after SzovegekMegadasa. Each load goes through Track before it is waited on.
 */
using System.Globalization;
using Veltmark.Game.Content;
using Veltmark.Game.Graphics;

namespace Veltmark.Game.Flow;

/// <summary>The coming map's ground layers, fetched with their pictures before the map itself is loaded.</summary>
public sealed partial class PalyaAtvezetoSCR
{
    private const float BetweenLayers = 0.1f;

    [Setting]
    public TerrLayerTextureLoaderSCR? terrLayerTextureLoaderSCR;

    /// <summary>The layer addresses of the current set, in painting order.</summary>
    [field: Copied]
    public List<string> terrainLayerKeys { get; private set; } = [];

    public void SetTerrainLayerKeys(bool mutantE, int palyaNum)
    {
        // Cleared before the range check, so a number without a set leaves an empty list and not
        // the previous map's layers.
        terrainLayerKeys.Clear();
        if (palyaNum is < 0 or > TerrainLayerSets.LastIndex)
        {
            World.Log.Info("Nincs ilyen pálya: " + palyaNum.ToString(CultureInfo.InvariantCulture));
            return;
        }

        terrainLayerKeys.AddRange(TerrainLayerSets.Of(mutantE ? Side.Bio : Side.Machine, palyaNum));
    }

    /// <summary>
    /// Fetches every picture first and then every layer, and ends with the map's load. A picture that cannot be had
    /// ends it there, without the map; a missing relief or layer is only noted.
    /// </summary>
    public IEnumerable<Wait> LoadTerrainLayers()
    {
        // Digits only: "7" gives 7, while "0tv" or an empty text gives -1. That yields no layers,
        // so both loops are skipped and the map's load starts at once.
        var index = int.TryParse(hanyasPalya, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : -1;
        SetTerrainLayerKeys(melyikCsapat == Sides.BioCode, index);
        var pictures = new Dictionary<string, (Texture Base, Texture? Normal)>();
        // The list must not change while this coroutine runs: a call to SetTerrainLayerKeys
        // between two waits would make the loop throw on its next step.
        foreach (var layer in terrainLayerKeys)
        {
            // Sets the base and normal names for this layer, so it must come before either is
            // read.
            terrLayerTextureLoaderSCR?.SetTerrLayerTextures(layer);
            var baseName = terrLayerTextureLoaderSCR?.baseTextureName ?? "";
            var picture = Track(World.Loader.Load<Texture>(baseName), baseName);
            yield return Wait.For(picture);
            if (!picture.Succeeded || picture.Result is not { } basePicture)
            {
                World.Log.Error("Failed to load base texture: " + baseName);
                yield break;
            }

            Texture? relief = null;
            // A null or empty name means the layer has no relief; null is then stored with its
            // base picture.
            if (terrLayerTextureLoaderSCR?.normalTextureName is { Length: > 0 } normalName)
            {
                var normal = Track(World.Loader.Load<Texture>(normalName), normalName);
                yield return Wait.For(normal);
                if (normal.Succeeded)
                    relief = normal.Result;
                else
                    World.Log.Warning("Normal map not found or failed to load for: " + normalName);
            }

            pictures[layer] = (basePicture, relief);
            yield return Wait.Seconds(BetweenLayers);
        }

        foreach (var layer in terrainLayerKeys)
        {
            var load = Track(World.Loader.Load<GroundLayer>(layer), layer);
            yield return Wait.For(load);
            if (!load.Succeeded || load.Result is not { } ground)
            {
                World.Log.Error("Nem sikerült betölteni a Terrain Layer-t: " + layer);
                continue;
            }

            // Both values are replaced, so a layer without a fetched relief loses any normal map
            // it came with.
            if (pictures.TryGetValue(layer, out var pair))
                (ground.Texture, ground.NormalMap) = (pair.Base, pair.Normal);
            World.Log.Info("Terrain Layer betöltve: " + layer);
        }

        // Reads the choice afresh before loading, so the map follows the stored choice and not the
        // index parsed above.
        LoadMelyikPalyaVolt();
    }

    /// <summary>
    /// Registers the handle before the wait, so a load that later fails is registered too, and
    /// returns the same handle for use in place.
    /// </summary>
    private Operation<T> Track<T>(Operation<T> handle, string address)
    {
        ContentHandleRegistry.Track(World, handle, address);
        return handle;
    }
}
