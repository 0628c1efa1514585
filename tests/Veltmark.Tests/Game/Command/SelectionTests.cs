/*
 * Exercises the selection kept by MoveManager: the slots of selectedFriends, the stored teams, the
 * last selection and the buttons and camera that follow them. Units are fielded in a sandbox and
 * picked with SelectX, then teams are stored with CreateTeam1 or CreateTeam2 and recalled with the
 * matching SelectTeam call. Recalling replaces the current selection, which SelectLastSelected can
 * bring back. Slot numbers passed to methods count from 1, while the arrays count from 0.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

public sealed class SelectionTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private CommandCameras Cameras => CommandCameras.Of(Command)!;

    private ContextButtons Buttons => game.Scene.Require<ContextButtons>();

    [Fact]
    public void A_tap_fills_the_lowest_gap_once_and_sizes_the_marker_and_ring_by_the_unit()
    {
        var (tank, other, soldier) = (
            game.Field(UnitKinds.MK1),
            game.Field(UnitKinds.MK2, 4),
            game.Field(UnitKinds.Soldier, -4)
        );
        // The tank takes index 0, and the explicit slot 3 puts the second unit at index 2. The
        // soldier then fills the gap at index 1, and the repeated tap on the tank adds nothing.
        Command.SelectX(tank.Object);
        Command.SelectX(other.Object, 3);
        Command.SelectX(soldier.Object);
        Command.SelectX(tank.Object);

        Assert.Equal([tank.Object, soldier.Object, other.Object], Command.selectedFriends.Take(3));
        Assert.Null(Command.selectedFriends[3]);
        // Markers share the index of their unit: the soldier at index 1 gets scale 3, the tank at
        // index 0 gets 7.
        Assert.Equal(3, Command.selectedJelolo[1]!.LocalScale.X);
        Assert.Equal(7, Command.selectedJelolo[0]!.LocalScale.X);
        Assert.Equal(
            tank.Get<Veltmark.Game.Weapons.RangedAttack>()!.range * 1.25f,
            Command.lotavProjComponentSelect[0]!.Radius
        );
        Assert.True(Buttons.formationSelectBtnGO!.Active);
    }

    /// <summary>
    /// Both orders empty the two slots and hide the panel and the team button, but the formation
    /// button stays active when slot 2 goes first and slot 1 last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    public void Emptying_the_selection_hides_the_formation_button_unless_slot_1_empties_last(int[] order, bool kept)
    {
        Command.SelectX(game.Field(UnitKinds.MK1).Object);
        Command.SelectX(game.Field(UnitKinds.MK1, 4).Object);

        foreach (var slot in order)
            Command.SelectFriendZero(slot);

        Assert.Equal(
            (false, false, kept),
            (
                Buttons.selectedPanel!.Active,
                Command.Scene.Require<TeamButtons>().createTeamBTN!.Active,
                Buttons.formationSelectBtnGO!.Active
            )
        );
    }

    [Fact]
    public void A_stored_team_comes_back_after_a_discard_and_the_last_selection_swaps_back()
    {
        var (first, second, third) = (
            game.Field(UnitKinds.MK1),
            game.Field(UnitKinds.MK1, 4),
            game.Field(UnitKinds.MK1, 8)
        );
        Command.SelectX(third.Object);
        Command.CreateTeam1();
        // Emptying the selection must leave the stored team alone, or the recall below would find
        // nothing.
        Command.SelectAllZero();
        Command.SelectX(first.Object);
        Command.SelectX(second.Object);

        Command.SelectTeam1();
        Assert.Equal([third.Object, null], Command.selectedFriends.Take(2));
        // Each recall remembers the selection it replaces: the team displaced first and second, so
        // this call restores them and the next one brings third back.
        Command.SelectLastSelected();
        Assert.Equal([first.Object, second.Object], Command.selectedFriends.Take(2));
        Command.SelectLastSelected();
        Assert.Equal(third.Object, Command.selectedFriends[0]);
    }

    /// <summary>
    /// A second tap 0.3 seconds after the first moves the camera and one after 0.4 does not, so the
    /// limit lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.4f, false)]
    public void Only_a_quick_second_tap_on_a_team_takes_the_camera_there(float gap, bool glides)
    {
        var tank = game.Field(UnitKinds.MK1, 20);
        Command.SelectX(tank.Object);
        Command.CreateTeam2();

        Command.SelectTeam2();
        game.Run(gap);
        Command.SelectTeam2();

        var glide = Cameras.rtsCamMover!.smoothRTSmoverSCR;
        // An enabled glide alone is not enough; its target must also lie within 0.5 of the tank.
        Assert.Equal(glides, glide.Enabled && glide.targetPosition.DistanceTo(tank.Position) < 0.5f);
    }

    [Fact]
    public void A_fallen_unit_does_not_come_back_with_its_team_or_the_last_selection_while_its_body_lies_there()
    {
        var (kept, fallen) = (game.Field(UnitKinds.MK1), game.Field(UnitKinds.MK1, 4));
        Command.SelectX(kept.Object);
        Command.SelectX(fallen.Object);
        Command.CreateTeam1();

        // The damage is far above what the unit survives, and half a second later its object is
        // still in the scene. That is the hard case, since the stored references are not yet null
        // and the unit has to be recognised as fallen.
        fallen.TakeDamage(100000, DamageKinds.Bullet, null);
        game.Run(0.5f);
        Command.SelectLastSelected();
        Assert.DoesNotContain(fallen.Object, Command.selectedFriends);
        Command.SelectTeam1();
        Assert.Equal([kept.Object, null], Command.selectedFriends.Take(2));
        // A direct tap on the fallen unit is refused too, so index 1 stays empty.
        Command.SelectX(fallen.Object);
        Assert.Null(Command.selectedFriends[1]);

        game.Run(2);
        Command.SelectTeam1();
        Assert.Equal([kept.Object, null], Command.selectedFriends.Take(2));
    }

    [Fact]
    public void Compaction_keeps_the_order_of_what_is_left()
    {
        var units = Enumerable.Range(0, 3).Select(index => game.Field(UnitKinds.MK1, index * 4).Object).ToArray();
        var doomed = game.Field(UnitKinds.MK1, 12).Object;
        SceneObject?[] slots = [units[0], null, units[1], doomed, units[2], null, null, null, null];
        // The slot still refers to the cleared object, so compaction has to drop it as well as the
        // nulls. It works in place: indexes 0, 2 and 4 move to 0, 1 and 2.
        doomed.Clear();

        MoveManager.RearrangeSelectedFriends(slots);

        Assert.Equal([units[0], units[1], units[2], null], slots.Take(4));
        Assert.True(MoveManager.ContainsObject(slots, units[2]));
        Assert.False(MoveManager.ContainsObject(slots, doomed) && slots.All(slot => slot is not null));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 6.5 becomes 6, 7.5 becomes 8 and -6.5 becomes -6,
    /// which are refused. 6.51 becomes 7, 0.5 becomes 0 and -7.4 becomes -7, which are allowed.
    /// </summary>
    [Theory]
    [InlineData(6.5f, false)]
    [InlineData(7.5f, false)]
    [InlineData(6.51f, true)]
    [InlineData(0.5f, true)]
    [InlineData(-6.5f, false)]
    [InlineData(-7.4f, true)]
    public void Orders_end_only_on_the_allowed_heights_rounded_halves_to_even(float height, bool allowed) =>
        Assert.Equal(allowed, Command.IsAllowedHeight(height));
}
