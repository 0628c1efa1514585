using Veltmark.Game;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>How each kind of shot looks in flight: a switched-off child of the projectile template.</summary>
internal static class ShotLooks
{
    private const float BeamWidth = 0.22f;
    private static readonly Color BeamColour = Color.Hex(0xFF4A3A);

    public static SceneObject Add(SceneObject template, string gun)
    {
        var look = template.AddChild("Look-" + gun, active: false);
        look.Add(new Particles { Effect = $"effects/shot-{gun.ToLowerInvariant()}" });
        if (gun == Guns.Laser)
            look.Add(new Line { Width = BeamWidth, Color = BeamColour });
        else if (gun == Guns.Mine)
            look.Add(new MeshView { Mesh = "scenery/barrel" });
        return look;
    }
}
