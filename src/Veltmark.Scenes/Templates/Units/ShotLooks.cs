using Veltmark.Art.Models.Props;
using Veltmark.Game;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>How each kind of shot looks in flight: a switched-off child of the projectile template.</summary>
internal static class ShotLooks
{
    /// <summary>The look that a laid mine takes its mesh and material from.</summary>
    public const string MineLook = "Mine-Look";

    private const float BeamWidth = 0.22f;
    private static readonly Color BeamColour = Color.Hex(0xFF4A3A);

    /// <summary>Light steel under the rim and the bands, so that the mine's own colour shows true.</summary>
    private static readonly Material MineMaterial = new()
    {
        Body = Color.Hex(0xF2F2EA),
        Trim = Color.Hex(0x4A4F57),
        Lamp = Color.Hex(0xFF5A48),
    };

    public static SceneObject Add(SceneObject template, string gun)
    {
        var look = template.AddChild("Look-" + gun, active: false);
        look.Add(new Particles { Effect = $"effects/shot-{gun.ToLowerInvariant()}" });
        if (gun == Guns.Laser)
            look.Add(new Line { Width = BeamWidth, Color = BeamColour });
        return look;
    }

    public static void Register(Catalog catalog) =>
        catalog.AddTemplate(MineLook, look => look.Add(new MeshView { Mesh = Ordnance.Mine, Material = MineMaterial }));
}
