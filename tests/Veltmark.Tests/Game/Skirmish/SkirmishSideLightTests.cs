/*
 * Checks which widgets of the two skirmish set-up screens change colour with the player's side and
 * which keep a fixed one. Each test opens a screen, raises the click of a side's button and
 * compares the colours with the theme's accent for that side. Widgets are found by their path in
 * the scene, so renaming or moving one breaks these tests.
 */
using Veltmark.Engine.Interface.Controls;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>The skirmish set-ups take the light of the side the player picks; what names a side keeps its own.</summary>
public sealed class SkirmishSideLightTests
{
    [Theory]
    [InlineData("MUTCard/MutTeam", "ROBCard/RobTeam")]
    [InlineData("ROBCard/RobTeam", "MUTCard/MutTeam")]
    public void The_set_up_takes_the_light_of_the_side_picked_last_and_the_cards_keep_their_own(
        string first,
        string last
    )
    {
        using var sandbox = Sandbox.Open(SceneAddresses.Skirmish);
        T At<T>(string path)
            where T : Widget => Located<T>(sandbox, "/Canvas/Skirmish/" + path);

        var side = last.StartsWith("MUT", StringComparison.Ordinal) ? Side.Bio : Side.Machine;
        // Both cards are clicked in turn, so a widget that keeps the first side's light, or
        // ignores the second click, is caught.
        At<Button>("TeamSelect/Teams/" + first).Clicked.Raise();
        At<Button>("TeamSelect/Teams/" + last).Clicked.Raise();

        var light = Theme.AccentOf(side);
        // Each side has its own group of options, and its code is part of the path, so only the
        // picked side's group is looked at.
        var options = side.Code + "Options";
        Assert.Equal(
            (light, light, light, light, light),
            (
                At<Button>("MapPanel/Choices/Roads/Next").Color,
                At<Button>($"Summary/{options}/Map/Summary").Color,
                At<Slider>($"Summary/{options}/Enemy/TechLevel").Accent,
                At<Toggle>($"Summary/{options}/Yours/Factory").Accent,
                At<Image>("Stripe").Color
            )
        );
        Assert.Equal(
            (Theme.AccentOf(Side.Machine), Theme.AccentOf(Side.Bio)),
            (At<Button>("TeamSelect/Teams/ROBCard/RobTeam").Color, At<Button>("TeamSelect/Teams/MUTCard/MutTeam").Color)
        );
    }

    [Fact]
    public void The_designed_maps_set_up_takes_the_light_of_the_players_side_and_the_enemys_buttons_keep_their_own()
    {
        using var sandbox = Sandbox.Open(SceneAddresses.ModifiedSkirmish);
        T At<T>(string path)
            where T : Widget => Located<T>(sandbox, "/Canvas/ModSkirmish/" + path);

        // Read before any side is picked, as the reference for the check that the player's choice
        // leaves these two buttons alone.
        var enemyButtons = (
            At<Button>("Body/Choices/Enemy/EnemyRob").Color,
            At<Button>("Body/Choices/Enemy/EnemyMut").Color
        );

        At<Button>("Body/Choices/Player/PlayerMut").Clicked.Raise();
        var bio = Theme.AccentOf(Side.Bio);
        Assert.Equal(
            (bio, bio, bio),
            (
                At<Slider>("Body/Choices/Difficulty").Accent,
                At<Toggle>("Body/Choices/Fog").Accent,
                At<Image>("Stripe").Color
            )
        );
        Assert.Equal(
            enemyButtons,
            (At<Button>("Body/Choices/Enemy/EnemyRob").Color, At<Button>("Body/Choices/Enemy/EnemyMut").Color)
        );

        // Picking the other side afterwards shows that the light follows each new choice and not
        // just the first.
        At<Button>("Body/Choices/Player/PlayerRob").Clicked.Raise();
        Assert.Equal(Theme.AccentOf(Side.Machine), At<Slider>("Body/Choices/Difficulty").Accent);
    }

    /// <summary>
    /// Path and widget type must both match. There is no message for a miss; the test simply fails
    /// on a null.
    /// </summary>
    private static T Located<T>(Sandbox sandbox, string path)
        where T : Widget => sandbox.Scene.Locate(path)!.Get<T>()!;
}
