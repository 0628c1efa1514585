using Veltmark.Art.Models.Kit;

namespace Veltmark.Art.Models;

/// <summary>The addresses of the materials that tell whose a model is.</summary>
public static class Liveries
{
    public const string Machine = "liveries/machine";
    public const string MachineEnemy = "liveries/machine-enemy";
    public const string Bio = "liveries/bio";
    public const string BioEnemy = "liveries/bio-enemy";

    /// <summary>For what nobody owns, and for parts that look the same on own and enemy vehicles.</summary>
    public const string Neutral = "liveries/neutral";

    /// <summary>Burnt out, with its lights dead.</summary>
    public const string Wrecked = "liveries/wrecked";

    public static void Register(Catalog catalog)
    {
        catalog.Add(Machine, () => Livery(body: 0x8793A1, trim: 0x39424E, panel: 0xC4D3DF, lamp: 0x46D9FF));
        catalog.Add(MachineEnemy, () => Livery(body: 0x4B505A, trim: 0x25282F, panel: 0xD8382E, lamp: 0xFF6A3C));
        catalog.Add(Bio, () => Livery(body: 0x76803F, trim: 0xA65A32, panel: 0xCDB687, lamp: 0xB6F04A));
        catalog.Add(BioEnemy, () => Livery(body: 0x45472F, trim: 0x4A3226, panel: 0xD8382E, lamp: 0xFF6A3C));
        catalog.Add(Neutral, () => Livery(body: 0x8E9092, trim: 0x45484D, panel: 0xC9C7C0, lamp: 0xFFE2A0));
        catalog.Add(Wrecked, () =>
            Livery(body: 0x6B625B, trim: 0x45403D, panel: 0x96603E, lamp: 0x1A1816) with
            {
                Tint = Color.Hex(0x9A938E),
            }
        );
    }

    private static Material Livery(uint body, uint trim, uint panel, uint lamp) =>
        new()
        {
            Body = Paintwork(body),
            Trim = Paintwork(trim),
            Panel = Paintwork(panel),
            Lamp = Color.Hex(lamp),
        };

    private static Color Paintwork(uint rgb) => Color.Hex(rgb).Shaded(1 / Palette.LiveryShade);
}
