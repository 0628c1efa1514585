/*
 * Presses silent mode and changes guns in a running battle, then compares the commander's detector
 * and the HUD's widgets with what each action should leave. Each test opens its own v4 game and
 * runs it for a second before acting.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Presentation;

public sealed class SilentModeTests
{
    [Fact]
    public void Silent_mode_blinds_the_driven_commander_and_blanks_its_gun_on_the_hud()
    {
        using var game = Sandbox.Open("v4");
        game.Run(1);
        var command = game.Scene.Require<MoveManager>();
        var guns = game.Scene.Require<chGunGetSelected>();
        Assert.True(guns.bulletIMG!.Visible);

        game.Scene.Require<SilentModeButtonScript>().SilentModeBekapcs();

        // Read before any time passes, so the press itself has to bring the radius to 0; the HUD
        // gets 0.2 s to follow.
        Assert.Equal(0, command.rngAttack!.detector!.detectorOBJ.Radius);
        var label = game.Scene.Require<GunNameLabel>().swGunText!;
        game.Run(0.2f);
        Assert.Equal(
            ("Silent mode OFF", true, " ", false, false, false),
            (
                label.Text,
                label.Object.IsActive,
                guns.ammoStoreTEXT!.Text,
                guns.bulletIMG.Visible,
                game.Scene.Require<CommanderButtons>().silentButton!.Active,
                game.Scene.Require<CommanderButtons>().reloadSlider!.Active
            )
        );
    }

    [Fact]
    public void The_gun_icon_follows_the_driven_commander_to_mines_and_back()
    {
        using var game = Sandbox.Open("v4");
        game.Run(1);
        var guns = game.Scene.Require<chGunGetSelected>();

        // No time is run between the calls, so each one has to swap both icons before it returns.
        guns.changeTheGun();
        Assert.Equal((false, true), (guns.bulletIMG!.Visible, guns.mineIMG!.Visible));

        guns.changeTheGun();
        Assert.Equal((true, false), (guns.bulletIMG.Visible, guns.mineIMG.Visible));
    }
}
