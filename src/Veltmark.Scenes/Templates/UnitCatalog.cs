/*
 * Registers every unit type with the catalog, along with shields, shield crates, wrecks, fires,
 * explosions, aim markers and floating text. Register also calls the registrations for shots, the
 * combat rig and map props, so one call covers them all. The builders find each other by name: a
 * wreck looks up the explosion and fire templates, and AddRoot looks up the explosion. Those
 * lookups happen when a builder runs, not during registration.
 */
using Veltmark.Game;
using Veltmark.Game.Kinds;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Save;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Templates.Units;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates;

/// <summary>The templates of all units, their shields, and what they leave behind.</summary>
public static class UnitCatalog
{
    private const float ShieldRadius = 2.6f;
    /// <summary>
    /// Should outlast the explosion effect, because the whole object is removed when this delay
    /// ends.
    /// </summary>
    private const float ExplosionLifetime = 4;

    /// <summary>
    /// A unit's group; the river base's tankers, whose survival is scored, are marked as the ones to save, and the
    /// island stronghold's strategist has his script.
    /// </summary>
    private static void Build(UnitType type, SceneObject group)
    {
        // The common build comes first, so the tag set below is the one that stays.
        UnitTemplate.Build(type, group);
        if (type.Template == TemplateNames.MissionTanker10)
            group.Tag = killSliderScript.SpecialTag;
        if (type.Template == TemplateNames.MissionStrategist11)
            group.Add<R11bossScript>();
    }

    /// <summary>
    /// One entry per shield level, with level 1 at index 0. Adding an entry also calls for a
    /// template name and a crate mesh of that level.
    /// </summary>
    private static readonly float[] ShieldHitPoints = [15, 30, 50];

    /// <summary>A wreck is as wide and long as the vehicle was, and lower.</summary>
    private static readonly Vector3 WreckSize = new(2, 1, 3);

    public static void Register(Catalog catalog)
    {
        foreach (var type in UnitTypes.All)
            catalog.AddTemplate(type.Template, group => Build(type, group));
        // Index counts from zero and levels from one, so 15 hit points belong to level 1 and 50 to
        // level 3. The variables are fresh on each pass, so the builders may safely capture them.
        foreach (var (index, hitPoints) in ShieldHitPoints.Index())
        {
            catalog.AddTemplate(TemplateNames.Shield(index + 1)!, shield => Shield(shield, hitPoints));
            catalog.AddTemplate(TemplateNames.ShieldBox(index + 1), box => ShieldBox(box, level: index + 1));
        }

        catalog.AddTemplate(TemplateNames.AimMarker, AimMarker);
        catalog.AddTemplate(TemplateNames.Wreck, wreck => Wreck(wreck, "scenery/wreck-tank", WreckSize));
        // Plans sharing a SpecKey would claim the same template name, so only the first is kept.
        // The wreck takes its width and length from the plan's hit box, or from WreckSize if there
        // is none, and its height is always 1: a hit box of 2.4 by 2 by 5 becomes 2.4 by 1 by 5.
        foreach (var plan in Enum.GetValues<Side>().SelectMany(VehicleMeshes.PlansOf).DistinctBy(plan => plan.SpecKey))
            catalog.AddTemplate(TemplateNames.WreckOf(plan.SpecKey), wreck =>
                Wreck(wreck, VehicleMeshes.WreckOf(plan), (plan.HitBox?.Size ?? WreckSize) with { Y = WreckSize.Y })
            );
        catalog.AddTemplate(TemplateNames.WreckFire, WreckFire);
        catalog.AddTemplate(TemplateNames.VehicleExplosion, Explosion);
        catalog.AddTemplate(TemplateNames.FloatingText, FloatingText);
        catalog.AddTemplate(LessonHighlight.RingTemplate, LessonHighlight.BuildRing);
        catalog.AddTemplate(LessonHighlight.FrameTemplate, LessonHighlight.BuildFrame);
        ShotEffects.Register(catalog);
        ShotLooks.Register(catalog);
        Battle.CombatRig.Register(catalog);
        Maps.Dressing.PropTemplates.Register(catalog);
    }

    /// <summary>It is switched on once it has its carrier's tag.</summary>
    private static void Shield(SceneObject shield, float hitPoints)
    {
        // Made inactive before anything is added, so the trigger and the particles do not work
        // until the shield is switched on.
        shield.Active = false;
        AddRoot(shield, hitPoints).Define(UnitDefinitions.Own(Side.Machine, UnitKinds.Shield), enemys: false);
        shield.Add(new SphereCollider { IsTrigger = true, Radius = ShieldRadius });
        shield.Add(new Particles { Effect = "effects/shield-machine" });
    }

    private static void ShieldBox(SceneObject box, int level)
    {
        box.Tag = Tags.ToolBox;
        box.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = box.Name });
        box.Add(new MeshView { Mesh = $"props/shield-crate-{level}" });
        box.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f) });
        // Carries the level, from 1 to 3, that also chose the crate's mesh.
        box.Add(new ShieldBoxScript { pajzsEro = level });
        box.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 1.4f,
                Color = Theme.AccentOf(Side.Machine),
                Spin = 40,
            }
        );
    }

    private static void AimMarker(SceneObject marker)
    {
        (marker.Tag, marker.Layer) = (Tags.AimTarget, Layer.IgnoreRaycast);
        // With a single hit point, the marker has a root like a unit's but next to no endurance.
        AddRoot(marker, hitPoints: 1).Define(UnitDefinitions.Own(Side.Machine, TemplateNames.AimMarker), enemys: false);
        marker.Add<IdeLoObjScript>();
    }

    /// <summary>
    /// Both values are set before the root is attached, and they are equal, so the target starts at
    /// full strength.
    /// </summary>
    private static Root3 AddRoot(SceneObject target, float hitPoints)
    {
        var root = new Root3 { ownExpo = target.Scene.Template(TemplateNames.VehicleExplosion) };
        root.SetHitPoints(hitPoints);
        root.SetMaxHitPoints(hitPoints);
        return target.Add(root);
    }

    private static void Wreck(SceneObject wreck, string mesh, Vector3 size)
    {
        wreck.Tag = Tags.Wreck;
        wreck.Add(new MeshView { Mesh = mesh });
        // The centre is 0.5 up, which puts the box on the ground only while its height is 1, so
        // callers must keep that height.
        wreck.Add(new BoxCollider { Size = size, Centre = Vector3.Up / 2 });
        wreck.Add(new Particles { Effect = "effects/smoke-wreck" });
        wreck.Add(
            new RoncsJarmuSCR
            {
                OwnRobbanas = wreck.Scene.Template(TemplateNames.VehicleExplosion),
                burnGO = wreck.Scene.Template(TemplateNames.WreckFire),
            }
        );
        wreck.Add<WreckFireLooks>();
    }

    private static void WreckFire(SceneObject fire)
    {
        fire.Add(new Particles { Effect = "effects/fire-big" });
        // The closing script is attached but disabled, and LangCsokkSCR receives it together with
        // the fire object itself.
        var closer = fire.Add<OnBezarasPlus>();
        closer.Enabled = false;
        fire.Add(new LangCsokkSCR { obj1 = fire, bezaroSCR = closer });
    }

    private static void Explosion(SceneObject explosion)
    {
        explosion.Add(new Particles { Effect = "effects/explosion-vehicle" });
        explosion.Add(new DelayedDestroySCR { tToDestr = ExplosionLifetime });
    }

    /// <summary>
    /// The left side is evaluated first, so the component is attached before its label is built and
    /// assigned. The label gets its style here but no text.
    /// </summary>
    private static void FloatingText(SceneObject text) =>
        text.Add<Floating_text>().myTextmesh = text.Overhead("Canvas", 0, 200, 28)
            .Label(align: Align.Centre)
            .Strong()
            .Shadowed()
            .OneLine();
}
