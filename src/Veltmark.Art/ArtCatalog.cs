using Veltmark.Art.Effects;
using Veltmark.Art.Ground;
using Veltmark.Art.Models;
using Veltmark.Art.Pictures;

namespace Veltmark.Art;

/// <summary>Puts every generator of art and sound into a catalog. Nothing is generated until it is needed.</summary>
public static class ArtCatalog
{
    public static void Register(Catalog catalog)
    {
        Soils.Register(catalog);
        ModelCatalog.Register(catalog);
        PictureCatalog.Register(catalog);
        EffectCatalog.Register(catalog);
    }
}
