/*
 * Writes the unit's kind into its root and builds the displays of its health, which start empty or
 * hidden. UnitTemplate.Build calls it right after ShapeParts, before stats and weapons exist, so
 * the gauges start at a maximum of zero. Whatever depends on later steps or on other objects of
 * the scene is looked up in a Scene.Wire callback instead of here.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Units.Health;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>Who a unit is, and all that shows its health: bar, stars, sparkles, smoke, explosion and wreck.</summary>
internal static class HealthParts
{
    /// <summary>The first stars come at about 2, 5 and 10 kills.</summary>
    private const float ExperiencePerKill = 0.5f;
    /// <summary>
    /// Added to the height of the hit box: a unit 2 high has its bar at 3.1.
    /// </summary>
    private const float BarClearance = 1.1f;
    private const float BarHeight = 7;
    private const float AmmoHeight = 3;
    private const float StarSize = 16;
    private static readonly Color Gold = Color.Hex(0xFFD24A);
    private static readonly Color Ammunition = Color.Hex(0x4DA3FF);
    /// <summary>
    /// Index 0 holds rank-1 and index 4 holds rank-5, so the picture for n stars is at n - 1.
    /// </summary>
    private static readonly string[] Stars = [.. Enumerable.Range(1, 5).Select(stars => Theme.Icon($"rank-{stars}"))];

    public static void Add(UnitTemplate unit)
    {
        SetIdentity(unit);
        AddBar(unit);
        AddEffects(unit);
        if (unit.Type.Role == UnitRole.Commander)
            unit.Scene.Wire(() => unit.Root.msnCompHatter = unit.Scene.Optional<MissionCompletedInMapSCR>()?.Object);
    }

    private static void SetIdentity(UnitTemplate unit)
    {
        var (root, type) = (unit.Root, unit.Type);
        // The experience value is passed back as the root holds it, and just the rate per kill is
        // new. The enemys flag must agree with the one DriveParts gives to JobOf, or flags and job
        // would come from different readings of the definition.
        root.SetKind(type.Kind);
        root.SetExperience(root.egyeniFejlettseg_NegativSzamban, ExperiencePerKill);
        root.Define(type.Definition, enemys: type.Role == UnitRole.Enemy);

        // This is the side of the battle, not of the unit's design, so it is known only from the
        // scene's account.
        unit.Scene.Wire(() => root.mutantPalya = unit.Scene.Require<BattleAccount>().Side == Side.Bio);
    }

    private static void AddBar(UnitTemplate unit)
    {
        var (root, type) = (unit.Root, unit.Type);
        var height = type.Size.Y + BarClearance;
        // 7 for the hit points, 1 for the gap and 3 for the ammunition make 11. Units without an
        // ammunition bar keep the same height, and the stars are offset by all of it to clear both
        // bars.
        var canvasHeight = BarHeight + 1 + AmmoHeight;
        var canvas = unit.Object.Overhead(
            PartNames.HPBar,
            height,
            type.Form == UnitForm.Soldier ? 28 : 48,
            canvasHeight
        );
        var place = new HPBarPosition();
        place.SetHeight(height);
        root.hpBarPosManager = canvas.Object.Add(place);
        var bars = unit.Object.Add<UnitBars>();
        root.fullHP = 0;
        bars.barraHP = canvas
            .Child("HitPoints", new Gauge { Max = 0, Accent = ColourOf(type.Role) })
            .Along(Align.Top, BarHeight);
        if (type.IsPlayers)
            AddAmmoBar(unit, canvas, bars);
        canvas.Label().Named("State").Hidden();
        bars.starPictures = Stars;
        bars.csillagokIMGje = canvas
            .Picture("Stars", Stars[0])
            .At(Align.Bottom, 0, canvasHeight)
            .Sized(StarSize, StarSize)
            .Tinted(Gold)
            .Hidden();
    }

    /// <summary>Shown and hidden with the hit points. The stat components give it its scale.</summary>
    private static void AddAmmoBar(UnitTemplate unit, WorldCanvas canvas, UnitBars bars)
    {
        var bar = canvas.Child("Ammo", new Gauge { Max = 0, Accent = Ammunition }).Along(Align.Bottom, AmmoHeight);
        unit.Scene.Wire(() =>
        {
            // Tested inside the callback because no weapon has been added yet when the bar is
            // built. An unarmed unit keeps the gauge but leaves ammoSlider unset.
            if (unit.Object.Get<RangedAttack>() is not null)
                bars.ammoSlider = bar;
        });
    }

    private static void AddEffects(UnitTemplate unit)
    {
        var (root, scene) = (unit.Root, unit.Scene);
        root.myHealParticle = Sparkle(unit.Part(PartNames.HealSparkle), "effects/heal");
        root.promotionParticle = Sparkle(unit.Part("Promotion"), "effects/promotion");
        // The smoke starts at the top of the hit box, switched off.
        root.fustolesEffekt = unit.Object.AddChild("Smoke", Vector3.Up * unit.Type.HitBox.Max.Y, active: false);
        root.fustolesEffekt.Add(new Particles { Effect = "effects/smoke-damage" });
        // The explosion is set for all forms, the wreck for vehicles alone.
        root.ownExpo = scene.Template(TemplateNames.VehicleExplosion);
        if (unit.Type.Form == UnitForm.Vehicle)
            root.roncsJarmuGO = scene.Template(WreckOf(unit.Type));
    }

    /// <summary>
    /// A vehicle without a body plan falls back to the common wreck.
    /// </summary>
    private static string WreckOf(UnitType type) =>
        type.Plan is { } plan ? TemplateNames.WreckOf(plan.SpecKey) : TemplateNames.Wreck;

    private static Particles Sparkle(SceneObject holder, string effect) =>
        holder.Add(new Particles { Effect = effect, PlayOnEnable = false });

    private static Color ColourOf(UnitRole role) =>
        role switch
        {
            UnitRole.Enemy => Theme.Danger,
            UnitRole.Civilian => Theme.Text,
            _ => Theme.Confirm,
        };
}
