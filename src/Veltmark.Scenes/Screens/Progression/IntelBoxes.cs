/*
 * Registers two crate templates in the catalog, whose builders share Crate for the mesh and
 * trigger and differ in colours and in the component they add.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Progression.Superweapons;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The crates that maps hide: a story document, or superweapon intel.</summary>
public static class IntelBoxes
{
    public const string Intel = "IntelBox";
    public const string SuperWeaponIntel = "SpecWeapIntelBox";

    /// <summary>
    /// Much wider than the crate's half-width of 0.6, so the trigger responds to something near the
    /// crate, before it touches it.
    /// </summary>
    private const float Reach = 2.2f;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Intel, box => Crate(box, 0xCDB687, 0x46D9FF).Add(new IntelBoxSCR()));
        catalog.AddTemplate(SuperWeaponIntel, box =>
            Crate(box, 0x39424E, 0xFF9F2E)
                .Add(new SpecWeapIntelSCR { floatingText = box.Scene.Template(TemplateNames.FloatingText) })
        );
    }

    private static SceneObject Crate(SceneObject box, uint body, uint light)
    {
        box.Layer = Layer.IgnoreRaycast;
        // The body is 0.8 high and centred at 0.4, so it stands on the ground. The light band is
        // 0.04 wider and deeper, so it sticks out by 0.02 on each side instead of being buried in
        // the body.
        var mesh = Solids.Group(
            Solids.Box(Coat.Hex(body), 1.2f, 0.8f, 0.9f, 0.06f).At(0, 0.4f, 0),
            Solids.Box(Coat.Hex(light), 1.24f, 0.12f, 0.94f).At(0, 0.55f, 0)
        );
        box.Add(new MeshView { Mesh = mesh.ToMesh() });
        box.Add(new SphereCollider { IsTrigger = true, Radius = Reach });
        return box;
    }
}
