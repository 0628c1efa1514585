/*
 * Builds the row of call-in buttons and the gun panel beside it, and describes the objects that
 * the call-ins use in the field. Register files a builder method for each of those objects in the
 * catalog under a fixed name. AddTo creates the widgets and their scripts, then hands the scene a
 * wiring callback that joins them to the MoveManager and looks the templates up by the same names.
 * Register therefore has to have run before that callback does. The side matters in two places:
 * the strike's stages and the tint of the gun icons.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Units;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The call-in buttons along the bottom of the HUD, each with its countdown, and what they drop.</summary>
internal static class CallInHud
{
    public const string ArtilleryMissile = "ArtilleryMissile";
    public const string SmokeField = "SmokeField";
    public const string SupplyCarrier = "SupplyCarrier";
    public const string ImpactMarker = "ImpactMarker";
    public const string ReconPost = "ReconPost";

    private const float ButtonSize = 64;
    private const float CountdownHeight = 18;
    /// <summary>
    /// The countdown takes up 2 to 20 of the button's 64. A centred icon of 32 would span 16 to 48
    /// and overlap it; raised by 7 it spans 23 to 55. Change the icon size, the countdown height or
    /// this lift together.
    /// </summary>
    private const float CountdownLift = 7;
    private const float SmokeSide = 10;
    private const float SmokeHeight = 6;
    private const float GunPanelFromRight = 216;
    private const float GunPanelWidth = 136;

    /// <summary>On a narrow window the bar keeps clear of the joysticks' corner and of the gun panel beside it.</summary>
    private const float BarLeftClearance = 176;
    /// <summary>
    /// The gun panel starts 216 from the right edge and is 136 wide, so its far edge lies at 352;
    /// the bar stops one gap short of that.
    /// </summary>
    internal const float BarRightClearance = GunPanelFromRight + GunPanelWidth + Theme.Gap;
    /// <summary>
    /// Each name is both a template name, repeated literally in SetStages, and, in lower case, an
    /// effect name: "Ion-1" plays "effects/ion-1". A renamed stage has to change in all of these
    /// places.
    /// </summary>
    private static readonly string[] StageNames = ["Ion-1", "Ion-2", "Lightning-1", "Lightning-2", "Lightning-3"];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(ArtilleryMissile, Missile);
        catalog.AddTemplate(SmokeField, Smoke);
        catalog.AddTemplate(SupplyCarrier, Carrier);
        catalog.AddTemplate(ImpactMarker, Marker);
        catalog.AddTemplate(ReconPost, holder => Effect(holder, "effects/recon", 20));
        foreach (var stage in StageNames)
            catalog.AddTemplate(stage, holder => Effect(holder, "effects/" + stage.ToLowerInvariant(), 3));
    }

    public static void AddTo(BattleRig rig)
    {
        // Wide enough for all six buttons at once with the five gaps between them; those that are
        // showing gather in the centre.
        var bar = rig
            .Hud.Group("CallIns")
            .At(Align.Bottom, 0, 96)
            .Sized(6 * ButtonSize + 5 * Theme.Gap, ButtonSize)
            .Clearing(BarLeftClearance, BarRightClearance);
        bar.AsRow(align: Align.Centre);
        var artillery = Add(bar, "Artillery", "artillery", new ArtyScript(), hidden: true);
        var supply = Add(bar, "Supply", "supply", new SupplyScript(), hidden: true);
        var smoke = Add(bar, "Smoke", "smoke", new SmokeScript { artyElesitheto = true });
        var first = Add(bar, "Superweapon", "superweapon", new SpecWeapBmbSCR { thisArtyNum = 1 });
        // Both superweapon buttons run the same script and differ by number and kind. This one
        // gets its kind before it is attached to its button, while the first one's depends on the
        // side and is settled in SetStages.
        var recon = new SpecWeapBmbSCR { thisArtyNum = 2 };
        recon.SetKind(SpecWeapBmbSCR.Recon);
        var second = Add(bar, "Recon", "drone", recon);
        var repair = Add(bar, "FieldRepair", "repair", new FieldRepairSCR(), hidden: false);
        repair.Object.Active = false;
        supply.supplySelectorGO = SupplyCrates.AddSelector(rig);
        var guns = AddGunPanel(rig);
        rig.Scene.Wire(() =>
        {
            var scene = rig.Scene;
            var command = scene.Require<MoveManager>();
            guns.moveManager = command;
            // A commander without a RangedAttack is passed over, so the gun panel may end up with
            // fewer than two speakers.
            foreach (var commander in (SceneObject[])[command.kir1GO, command.kir2GO])
                if (commander.Get<RangedAttack>() is { } brain)
                    guns.speakers.Add(brain);
            (command.artySCR, command.supplySCR, command.smokeSCR) = (artillery, supply, smoke);
            (command.spWp1SCR, command.spWp2SCR, command.fieldRepSCR) = (first, second, repair);
            scene.Optional<CameraMover>()?.swCharGomb = first.Object;
            // One marker template serves all six call-ins.
            var marker = scene.Template(ImpactMarker);
            foreach (var callIn in (CallIn[])[artillery, supply, smoke, first, second, repair])
            {
                callIn.TakeCommand(command);
                callIn.raketaBecsapodasJelolo = marker;
            }
            artillery.artyRaketa = scene.Template(ArtilleryMissile);
            smoke.fustMinta = scene.Template(SmokeField);
            // The order counts: the holder is read from the carrier template just assigned, and
            // Load then receives that holder, the template's own and not that of a carrier in
            // flight.
            supply.carrierMinta = scene.Template(SupplyCarrier);
            supply.supplyHolderSCR = supply.carrierMinta.Require<SupplyHolderSCR>();
            SupplyCrates.Load(scene, supply.supplyHolderSCR, supply);
            SetStages(scene, first, rig.Side);
            second.SetReconEffect(scene.Template(ReconPost));
        });
    }

    /// <summary>The driven commander's gun and rounds, beside the reload bar.</summary>
    private static chGunGetSelected AddGunPanel(BattleRig rig)
    {
        var panel = rig.Hud.Panel("GunPanel").At(Align.BottomRight, GunPanelFromRight, 152).Sized(GunPanelWidth, 56);
        var icons = panel.Group("Icons").At(Align.Left, 8, 0).Sized(40, 40);
        var ammo = panel.Label("x0", Theme.BodyText).Strong().OneLine().At(Align.Left, 52, 0).Sized(44, 40);
        var swap = panel.BareButton("Switch").At(Align.Right, 8, 0).Sized(36, 36);
        swap.Icon("swap", 22).At(Align.Centre);
        var guns = panel.Object.Add(new chGunGetSelected { ammoStoreTEXT = ammo });
        swap.Clicked.Add(guns.changeTheGun);
        // All eight icons lie on the same spot in the 40 by 40 group, so they cover one another
        // unless the others are hidden. The gun's name in lower case completes the icon's name.
        Image Icon(string gun) =>
            icons.Icon("gun-" + gun.ToLowerInvariant(), 36).At(Align.Centre).Tinted(Theme.AccentOf(rig.Hud));
        (guns.bulletIMG, guns.rocketIMG, guns.homingIMG, guns.mineIMG) = (
            Icon(Guns.Bullet),
            Icon(Guns.Rocket),
            Icon(Guns.Homing),
            Icon(Guns.Mine)
        );
        (guns.laserIMG, guns.pistolIMG, guns.flameIMG, guns.empIMG) = (
            Icon(Guns.Laser),
            Icon(Guns.Pistol),
            Icon(Guns.Flame),
            Icon(Guns.Emp)
        );
        return guns;
    }

    /// <summary>
    /// Returns the caller's own script type, so that AddTo can set fields that only one kind of
    /// call-in has. The script is made by the caller with its settings and attached here, before
    /// CallInLooks, which needs the reference to it.
    /// </summary>
    private static T Add<T>(Widget bar, string name, string icon, T callIn, bool hidden = false)
        where T : CallIn
    {
        var button = bar.BareButton(name).Sized(ButtonSize, ButtonSize);
        // The icon stands a little high, so that a countdown under it never covers it.
        var logo = button.Icon(icon, 32).At(Align.Centre, 0, CountdownLift);
        var fill = button
            .Child("Cooldown", new Image { Color = Theme.Shade, FillMode = FillMode.Clockwise })
            .Stretched()
            .Hidden();
        var countdown = button
            .Label("", Theme.SmallText, Align.Centre)
            .Strong()
            .Shadowed()
            .OneLine()
            .Along(Align.Bottom, CountdownHeight, 2);
        var text = button
            .Label("", Theme.SmallText, Align.Centre)
            .Strong()
            .OneLine()
            .Tinted(Theme.Discard)
            .Stretched()
            .Hidden();
        var component = button.Object.Add(callIn);
        var looks = button.Object.Add(new CallInLooks { callIn = component, artyBTN = button });
        (looks.artyLogoImgGO, looks.btnSzovege) = (logo.Object, text);
        (looks.cooldownImage, looks.cooldownText) = (fill, countdown);
        button.Clicked.Add(component.OnButton);
        button.Object.Active = !hidden;
        return component;
    }

    private static void SetStages(Scene scene, SpecWeapBmbSCR strike, Side side)
    {
        if (side == Side.Machine)
        {
            strike.SetKind(SpecWeapBmbSCR.IonCannon);
            // The ion cannon brings two stages of its own; passing stage3 back leaves the third as
            // it was.
            strike.SetStages(scene.Template("Ion-1"), scene.Template("Ion-2"), strike.stage3);
        }
        else
            strike.SetStages(
                scene.Template("Lightning-1"),
                scene.Template("Lightning-2"),
                scene.Template("Lightning-3")
            );
    }

    private static void Missile(SceneObject missile)
    {
        missile.Add(new Particles { Effect = "effects/shot-homing" });
        // The blast is looked up while the missile is being built, so its template must be in the
        // catalog by then.
        missile.Add(new MissileScript { bigExpo = missile.Scene.Template(ShotEffects.BigBlast) });
    }

    /// <summary>
    /// The field is a unit cube scaled to 10 by 6 by 10. Raising the trigger's centre by half a
    /// unit puts its underside at the field's origin, so it reaches from 0 up to 6.
    /// </summary>
    private static void Smoke(SceneObject field)
    {
        (field.Tag, field.LocalScale) = (Tags.Smoke, new(SmokeSide, SmokeHeight, SmokeSide));
        field.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = Vector3.One,
                Centre = Vector3.Up / 2,
            }
        );
        // The effect already has the field's size: its holder undoes the field's scale.
        var look = field.AddChild("Look");
        // Cancels the parent's scale on each axis, as in 10 × 1/10 = 1; it has to follow any
        // change to the field's size.
        look.LocalScale = new(1 / SmokeSide, 1 / SmokeHeight, 1 / SmokeSide);
        look.Add(new Particles { Effect = "effects/smoke-screen" });
        // The inner Add runs first, so the obstacle is already on the field when the script that
        // refers to it is attached.
        field.Add(new VedoFustSCR { navObst = field.Add(new Obstacle { Size = Vector3.One }) });
    }

    private static void Carrier(SceneObject carrier)
    {
        carrier.Add(new MeshView { Mesh = "scenery/container" });
        // Starts switched off, two units below the carrier, and is handed to SupplyHolderSCR as
        // its reference to the dust.
        var dust = carrier.AddChild("Dust", Vector3.Down * 2, active: false);
        dust.Add(new Particles { Effect = "effects/dust-landing" });
        carrier.Add(new SupplyHolderSCR { porFelho = dust });
    }

    private static void Marker(SceneObject marker)
    {
        marker.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 4,
                Color = Theme.Danger,
                Spin = 60,
            }
        );
    }

    /// <summary>
    /// Shared by the recon post and the strike stages: the particles and a script that removes the
    /// holder after the given lifetime, 20 for recon and 3 for a stage.
    /// </summary>
    private static void Effect(SceneObject holder, string effect, float lifetime)
    {
        holder.Add(new Particles { Effect = effect });
        holder.Add(new DelayedDestroySCR { tToDestr = lifetime });
    }
}
