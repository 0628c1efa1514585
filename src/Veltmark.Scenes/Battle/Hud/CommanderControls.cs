using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Units;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The driven commander's controls at the bottom right: its gun with the rounds left and the reload, the mine and
/// silent buttons, the switch to the other commander, the follow orders and the command view's button.
/// </summary>
internal static class CommanderControls
{
    private const float ColumnWidth = 200;

    public static void AddTo(BattleRig rig, MoveManager command)
    {
        var hud = rig.Hud;
        var gun = hud.Panel("Gun").At(Align.BottomRight, Theme.Gap, 160).Sized(ColumnWidth, 0).AsColumn(4, 8);
        var label = gun.Label("", Theme.ControlText).Strong().OneLine();
        var reload = gun.Slider("Reload", 0, 100, 100).Tall(10).Hidden();
        reload.Interactable = false;
        // The reload listens on the HUD itself, which is never switched off, unlike the gun's panel.
        hud.Object.Add<ReloadBar>().relSlider = reload;
        var bar = gun.Bar("ReloadBar").Tinted(Theme.AccentOf(hud));
        bar.Object.Add(new ReloadGauge { source = reload, bar = bar });
        var gunName = hud.Object.Add(new GunNameLabel { swGunText = label, speakers = [command] });
        // Silent mode hides the reload bar alone: the label stays to say that the commander keeps silent.
        var controls = hud.Object.Add(
            new CommanderButtons
            {
                reloadSlider = bar.Object,
                relSliderButton = bar.Object,
                speakers = [command],
            }
        );

        var buttons = hud.Row("CommanderButtons", gap: 4, align: Align.Right)
            .At(Align.BottomRight, Theme.Gap, 88)
            .Sized(0, 64);
        var mine = buttons.IconButton("gun-mine", "Mine").Named("Mine");
        mine.Clicked.Bind(mine.Object.Add(new MineButtonScript { moveManager = command }).DobjAknat);
        controls.mineButton = mine.Object;
        var silent = buttons.IconButton("silent", "Silent").Named("Silent");
        var silence = silent.Object.Add(new SilentModeButtonScript { moveMan = command });
        silent.Clicked.Bind(silence.SilentModeBekapcs);
        controls.silentButton = controls.silentModeButton = silent.Object;
        var follow1 = buttons.IconButton("commander", "Follow 1", command.Follow1).Named("Follow1");
        var follow2 = buttons.IconButton("commander", "Follow 2", command.Follow2).Named("Follow2");

        var bottom = hud.Row("CommanderSwitch", gap: 4, align: Align.Right)
            .At(Align.BottomRight, Theme.Gap, 16)
            .Sized(0, 64);
        var followX = bottom.IconButton("vehicle", "Follow me", command.FollowX).Named("FollowX");
        hud.Object.Add(
            new FollowButtons
            {
                command = command,
                follow1 = follow1,
                follow2 = follow2,
                followX = followX,
            }
        );
        bottom.IconButton("swap", "Switch", command.Select1v2).Named("Switch");
        var view = bottom.IconButton("camera", "Command").Named("CommandView");

        rig.Scene.Wire(() =>
        {
            var mover = rig.Scene.Require<CameraMover>();
            silence.fegyverValtoScript = rig.Scene.Optional<chGunGetSelected>();
            // The gun's icon, rounds and switch belong to the commander view, like the reload bar.
            mover.chWeapGomb = silence.fegyverValtoScript?.Object;
            view.Clicked.Bind(mover.TurnOnRTSmode);
            (mover.rtsActivateGomb, mover.reloadSliderUI, mover.silentModeGomb, mover.mineBTN) = (
                view.Object,
                gun.Object,
                silent.Object,
                controls.mineButton
            );
            foreach (var commander in (SceneObject[])[command.kir1GO, command.kir2GO])
            {
                var brain = commander.Require<RangedAttack>();
                gunName.speakers.Add(brain);
                controls.speakers.Add(brain);
            }

            AddMuzzleEffects(rig.Scene, command);
            command.ideLoK1 = command.ideLoK2 = rig.Scene.Template(TemplateNames.AimMarker);
            (command.agyu, command.orra, command.bullet) = GunOf(command.kir1GO);
            (command.agyu2, command.orra2, command.bullet2) = GunOf(command.kir2GO);
        });
    }

    private static (SceneObject?, SceneObject?, SceneObject?) GunOf(SceneObject commander) =>
        commander.Get<BodyParts>() is { } body
            ? (body.agyu, body.orra, commander.Find(PartNames.Projectile))
            : (null, null, commander.Find(PartNames.Projectile));

    /// <summary>Each gun's flash at the muzzle, the same that its units show.</summary>
    private static void AddMuzzleEffects(Scene scene, MoveManager command)
    {
        SceneObject Flash(string gun) => scene.Template(ShotEffects.Flash(gun));

        command.bulletLovesAnim = command.bulletLovesAnim2 = Flash(Guns.Bullet);
        command.pistolLovesAnim = command.pistolLovesAnim2 = Flash(Guns.Pistol);
        command.rocketLovesAnim = command.rocketLovesAnim2 = Flash(Guns.Rocket);
        command.laserLovesAnim = command.laserLovesAnim2 = Flash(Guns.Laser);
        command.flameLovesAnim = command.flameLovesAnim2 = Flash(Guns.Flame);
        command.empLovesAnim = command.empLovesAnim2 = Flash(Guns.Emp);
    }

    /// <summary>The follow buttons are dimmed where they would do nothing: in the command view, and Follow 1 or 2 behind
    /// the commander that is driven already.</summary>
    private sealed class FollowButtons : Component
    {
        public MoveManager command = null!;
        public Button follow1 = null!;
        public Button follow2 = null!;
        public Button followX = null!;

        protected override void OnLateFrame() =>
            (follow1.Interactable, follow2.Interactable, followX.Interactable) = command.CanFollow;
    }

    /// <summary>The weapon brain keeps its reload on a slider; the HUD shows it as a bar.</summary>
    private sealed class ReloadGauge : Component
    {
        public Slider source = null!;
        public ProgressBar bar = null!;

        protected override void OnLateFrame() => bar.Value = source.Share;
    }
}
