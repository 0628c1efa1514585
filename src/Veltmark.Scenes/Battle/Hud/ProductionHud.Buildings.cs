/*
 * Sets up the power gauge and the placing of finished buildings. AddPowerPanel builds the panel
 * with its two bars and hands them to PowerBars. WireGhosts gives the scene's MoveManager a marker
 * for where a ghost appears and one ghost template per building kind, and ReadyHandler makes the
 * click action that starts placing a kind through that same MoveManager.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The power gauge under the money, and what the ready buttons put out.</summary>
public static partial class ProductionHud
{
    private const float GhostAhead = 16;
    private const string CommandViewRig = "/RTScamForgato/RTScamHordozo";
    private const string FollowViewRig = "/CamHordozo/CameraPointer";
    private static readonly Color Supply = Color.Hex(0xF2C94C);

    // The lessons read the gauge as green for the power to spare and yellow for what the buildings use.
    private static readonly Color Spare = Theme.Confirm;
    private static readonly Color InUse = Supply;

    private static void AddPowerPanel(BattleRig rig)
    {
        // Cuts the HUD's path and the slash after it from PanelPath, leaving the name relative to
        // the HUD. PanelPath must therefore begin with ScenePaths.Hud, or the name comes out
        // wrong.
        var panel = rig
            .Hud.Panel(PowerSCR.PanelPath[(ScenePaths.Hud.Length + 1)..])
            .At(Align.TopLeft, 120, 64)
            .Sized(176, 48);
        var icon = panel.Icon("power", 24).At(Align.Left, 12, 0).Tinted(Supply);
        var bars = panel.Column("Bars", gap: 4).Stretched(48, 10, 12, 10);
        panel.Object.Add<PowerSCR>();
        var shown = panel.Object.Add(
            new PowerBars
            {
                targetImage = icon,
                sarga = Supply,
                piros = Theme.Danger,
            }
        );
        shown.powerSlider = bars.Child(
                "Supply",
                new Gauge
                {
                    Max = 1,
                    Value = 1,
                    Accent = Spare,
                }
            )
            .Tall(10);
        shown.powerSliderUsed = bars.Child("Used", new Gauge { Max = 1, Accent = InUse }).Tall(10);
    }

    /// <summary>A ghost appears where the command view looks, and pans with it; without that view, ahead of the follow view.</summary>
    private static void WireGhosts(BattleRig rig)
    {
        rig.Scene.Wire(() =>
        {
            var scene = rig.Scene;
            var command = scene.Require<MoveManager>();
            var view = scene.Locate(CommandViewRig) ?? scene.Locate(FollowViewRig);
            // A marker that is already set is kept, and with neither view in the scene it stays
            // null. Under the command view the marker sits at the rig's own origin; under the
            // follow view it is moved 16 forward.
            command.rtsCamPosJeloloGO ??= view?.AddChild(
                "BuildMarker",
                view.Path == FollowViewRig ? Vector3.Forward * GhostAhead : default
            );
            // First throws when the player's side has no product for a kind, so each kind
            // requested below needs one in Products.All.
            SceneObject Ghost(BuildingKind kind) =>
                scene.Template(
                    BuildingTemplates.GhostOf(
                        Products.All.First(product => product.Side == rig.Side && product.Building == kind)
                    )
                );
            command.ortoronyBulletMinta = Ghost(BuildingKind.BulletTower);
            command.ortoronySniperMinta = Ghost(BuildingKind.PistolTower);
            command.powerPlantMinta = Ghost(BuildingKind.PowerPlant);
            command.wallMinta = Ghost(BuildingKind.Wall);
            command.BoosterMinta = Ghost(BuildingKind.Booster);
            command.moneyMakerBuildingMinta = Ghost(BuildingKind.MoneyMaker);
        });
    }

    /// <summary>
    /// The MoveManager is looked up at each click, so the handler can be made before one exists.
    /// </summary>
    private static Action ReadyHandler(BattleRig rig, BuildingKind kind) =>
        () =>
        {
            var command = rig.Scene.Require<MoveManager>();
            // The last arm takes every kind not named above it, so a new building kind would be
            // placed as a money maker until it gets its own arm.
            Action place = kind switch
            {
                BuildingKind.BulletTower => command.BuTowerGyartas,
                BuildingKind.PistolTower => command.PiTowerGyartas,
                BuildingKind.PowerPlant => command.EromuGyartas,
                BuildingKind.Wall => command.FalGyartas,
                BuildingKind.Booster => command.BoosterGyartas,
                _ => command.MoneyMakerBuildingGyartas,
            };
            place();
        };
}
