/*
 * Builds the driven commander's buttons and gun display on the HUD, and connects them in two
 * steps. AddTo creates the widgets at once and gives the move manager those it needs; the wiring
 * callback then joins them to the camera mover and to both commanders, which are looked up at that
 * point. The two commanders share one gun label, one reload bar and one set of muzzle flash
 * templates. Other code finds the rows and buttons by their names, so renaming one breaks those
 * lookups.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The driven commander's controls at the bottom right: its gun with the rounds left and the reload, the mine and
/// silent buttons, the switch to the other commander, the follow orders and the command view's button.
/// </summary>
internal static class CommanderControls
{
    private const float ColumnWidth = 200;
    private const float MuzzleFlash = 0.4f;

    /// <summary>
    /// Pairs a gun with its picture effect. A new gun needs a row here and a case in
    /// AddMuzzleEffects, or it falls into the default branch and replaces the EMP flash.
    /// </summary>
    private static readonly (string Gun, string Effect)[] MuzzleEffects =
    [
        (Guns.Bullet, "muzzle-bullet"),
        (Guns.Pistol, "muzzle-pistol"),
        (Guns.Rocket, "muzzle-rocket"),
        (Guns.Laser, "muzzle-laser"),
        (Guns.Flame, "muzzle-flame"),
        (Guns.Emp, "muzzle-emp"),
    ];

    public static void AddTo(BattleRig rig, MoveManager command)
    {
        var hud = rig.Hud;
        // The three blocks stack from the bottom with gaps of 8: the switch row fills 16 to 80,
        // the button row 88 to 152, and this panel starts at 160. Changing a row's height of 64
        // means moving what stands above it.
        var gun = hud.Panel("Gun").At(Align.BottomRight, Theme.Gap, 160).Sized(ColumnWidth, 0).AsColumn(4, 8);
        var label = gun.Label("", Theme.ControlText).Strong().OneLine();
        var reload = gun.Bar("Reload").Tinted(Theme.AccentOf(hud));
        command.swGunText = label;
        // Holds the whole panel, label included; the bar alone goes to the commanders' guns in
        // ConnectGun.
        command.reloadSlider = gun.Object;

        var buttons = hud.Row("CommanderButtons", gap: 4, align: Align.Right)
            .At(Align.BottomRight, Theme.Gap, 88)
            .Sized(0, 64);
        command.mineButton = buttons.IconButton("gun-mine", "Mine").Named("Mine").Object;
        var silent = buttons.IconButton("silent", "Silent").Named("Silent");
        // The script lives on the button's own object, so the button is made first and its click
        // bound afterwards.
        silent.Clicked.Bind(silent.Object.Add(new SilentModeButtonScript { moveMan = command }).SilentModeBekapcs);
        command.silentButton = silent.Object;
        buttons.IconButton("commander", "Follow 1", command.Follow1).Named("Follow1");
        buttons.IconButton("commander", "Follow 2", command.Follow2).Named("Follow2");

        // CommandView adds its return button to this row, finding it by name, so the row must
        // exist before that code runs.
        var bottom = hud.Row("CommanderSwitch", gap: 4, align: Align.Right)
            .At(Align.BottomRight, Theme.Gap, 16)
            .Sized(0, 64);
        bottom.IconButton("vehicle", "Follow me", command.FollowX).Named("FollowX");
        bottom.IconButton("swap", "Switch", command.Select1v2).Named("Switch");
        // Gets its click in the wiring callback, because the camera mover is looked up there.
        var view = bottom.IconButton("camera", "Command").Named("CommandView");

        rig.Scene.Wire(() =>
        {
            var mover = rig.Scene.Require<CameraMover>();
            view.Clicked.Bind(mover.TurnOnRTSmode);
            (mover.rtsActivateGomb, mover.reloadSliderUI, mover.silentModeGomb, mover.mineBTN) = (
                view.Object,
                gun.Object,
                silent.Object,
                command.mineButton
            );
            // Both guns write to the same label and bar.
            foreach (var commander in (SceneObject[])[command.kir1GO, command.kir2GO])
                ConnectGun(commander, label, reload);
            AddMuzzleEffects(rig.Scene, command);
            command.ideLoK1 = command.ideLoK2 = rig.Scene.Template(TemplateNames.AimMarker);
            (command.agyu, command.orra, command.bullet) = GunOf(command.kir1GO);
            (command.agyu2, command.orra2, command.bullet2) = GunOf(command.kir2GO);
        });
    }

    private static void ConnectGun(SceneObject commander, Label label, ProgressBar reload)
    {
        // A commander must already carry its ranged attack when the scene is wired.
        var brain = commander.Require<RangedAttack>();
        (brain.swGunText, brain.relSlider) = (label, reload);
    }

    /// <summary>
    /// Without body parts the gun and muzzle are null, but the projectile is still looked up.
    /// </summary>
    private static (SceneObject?, SceneObject?, SceneObject?) GunOf(SceneObject commander) =>
        commander.Get<BodyParts>() is { } body
            ? (body.agyu, body.orra, commander.Find(PartNames.Projectile))
            : (null, null, commander.Find(PartNames.Projectile));

    /// <summary>Each gun's flash, shown once at the muzzle.</summary>
    private static void AddMuzzleEffects(Scene scene, MoveManager command)
    {
        foreach (var (gun, effect) in MuzzleEffects)
        {
            // The gun's name makes the template's name unique within the scene.
            var template = scene.AddTemplate("Muzzle" + gun);
            template.Add(new Particles { Effect = "effects/" + effect });
            // Removes the flash after 0.4 seconds, so that repeated shots do not pile up objects.
            template.Add(new Lifespan { Seconds = MuzzleFlash });
            switch (gun)
            {
                case Guns.Bullet:
                    command.bulletLovesAnim = command.bulletLovesAnim2 = template;
                    break;
                case Guns.Pistol:
                    command.pistolLovesAnim = command.pistolLovesAnim2 = template;
                    break;
                case Guns.Rocket:
                    command.rocketLovesAnim = command.rocketLovesAnim2 = template;
                    break;
                case Guns.Laser:
                    command.laserLovesAnim = command.laserLovesAnim2 = template;
                    break;
                case Guns.Flame:
                    command.flameLovesAnim = command.flameLovesAnim2 = template;
                    break;
                default:
                    command.empLovesAnim = command.empLovesAnim2 = template;
                    break;
            }
        }
    }
}
