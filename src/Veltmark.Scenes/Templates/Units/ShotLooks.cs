using Veltmark.Art.Models.Props;
using Veltmark.Game;
using Veltmark.Game.Presentation.Sound.Clips;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>How each kind of shot looks in flight: a switched-off child of the projectile template.</summary>
internal static class ShotLooks
{
    /// <summary>The bolt's aim marker starts seven times this and shrinks as it turns.</summary>
    private const float MarkerRadius = 0.5f;
    private static readonly Color Violet = Color.Hex(0xC3B4FF);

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
        else if (gun == Guns.Mine)
        {
            // The mine takes this mesh and material as its own; the look itself only blinks.
            look.Add(
                new MeshView
                {
                    Mesh = Ordnance.Mine,
                    Material = MineMaterial,
                    Enabled = false,
                }
            );
        }

        return look;
    }

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(TemplateNames.MagicBolt, Bolt);
    }

    private static void Bolt(SceneObject bolt)
    {
        var magic = bolt.Add(
            new Magic
            {
                shotOutSound = BattleClips.MagicShot,
                impactSound = BattleClips.MagicImpact,
                dustExpo = bolt.Scene.Template(ShotEffects.EmpImpact),
            }
        );
        magic.look = Add(bolt, Guns.Magic);
        magic.kirShotTarget = bolt.AddChild("MagicMarker", active: false);
        magic.kirShotTarget.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = MarkerRadius,
                Thickness = 0.03f,
                Color = Violet,
            }
        );
    }
}
