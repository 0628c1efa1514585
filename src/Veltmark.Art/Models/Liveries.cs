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

    /// <summary>A vehicle's front lights: white on the player's side and on what is with it, yellow on an enemy.</summary>
    private const uint OwnHeadlamp = 0xFFFFFF;
    private const uint EnemyHeadlamp = 0xFFD21F;

    /// <summary>A soldier's aiming light: green on the player's side, red on an enemy.</summary>
    private const uint OwnSight = 0x5BD96B;
    private const uint EnemySight = 0xE5483C;

    private const uint DeadLamp = 0x1A1816;

    public static void Register(Catalog catalog)
    {
        catalog.Add(Machine, () => Livery(body: 0x8793A1, trim: 0x39424E, panel: 0xC4D3DF, lamp: 0x46D9FF));
        catalog.Add(MachineEnemy, () => Livery(0x4B505A, 0x25282F, 0xD8382E, 0xFF6A3C, EnemyHeadlamp, EnemySight));
        catalog.Add(Bio, () => Livery(body: 0x76803F, trim: 0xA65A32, panel: 0xCDB687, lamp: 0xB6F04A));
        catalog.Add(BioEnemy, () => Livery(0x45472F, 0x4A3226, 0xD8382E, 0xFF6A3C, EnemyHeadlamp, EnemySight));
        catalog.Add(Neutral, () => Livery(body: 0x8E9092, trim: 0x45484D, panel: 0xC9C7C0, lamp: 0xFFE2A0));
        catalog.Add(Wrecked, () =>
            Livery(0x6B625B, 0x45403D, 0x96603E, DeadLamp, DeadLamp, DeadLamp) with
            {
                Tint = Color.Hex(0x9A938E),
            }
        );
    }

    private static Material Livery(
        uint body,
        uint trim,
        uint panel,
        uint lamp,
        uint headlamp = OwnHeadlamp,
        uint sight = OwnSight
    ) =>
        new()
        {
            Body = Paintwork(body),
            Trim = Paintwork(trim),
            Panel = Paintwork(panel),
            Lamp = Color.Hex(lamp),
            Headlamp = Color.Hex(headlamp),
            Sight = Color.Hex(sight),
        };

    private static Color Paintwork(uint rgb) => Color.Hex(rgb).Shaded(1 / Palette.LiveryShade);
}
