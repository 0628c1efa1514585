/*
 * Tests how soldiers board a bus, get out of it and show in its passenger panel. Loaded fields a
 * bus and its soldiers, selects the bus and only then seats them through Buskodj, because the
 * panel follows the selected carrier. A rider's object is inactive while aboard, so the tests read
 * Active to tell who is out. Riders leave by a drop in turn, one by one through EvacuateSoldier,
 * or all together when the bus is destroyed.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

public sealed class BusTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v5");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Seats count from 0. The soldiers start at 4 and stand one unit apart, clear of the bus and
    /// of each other.
    /// </summary>
    private (BusUniqueScript Bus, Root3[] Riders) Loaded(int riders)
    {
        var bus = game.Field(UnitKinds.Bus).Object.Require<BusUniqueScript>();
        var soldiers = Enumerable
            .Range(0, riders)
            .Select(seat => game.Field(TemplateNames.Player(UnitKinds.Soldier, Side.Bio), 4 + seat))
            .ToArray();
        game.Scene.Require<MoveManager>().SelectX(bus.Object);
        for (var seat = 0; seat < riders; seat++)
            bus.Buskodj(seat, soldiers[seat].Object);
        return (bus, soldiers);
    }

    [Fact]
    public void A_drop_lets_each_seat_out_at_its_place_in_turn()
    {
        var (bus, riders) = Loaded(7);

        bus.DropBusContent();
        game.Step();
        // One step lets out the first seat while the seventh still waits; 1.9 seconds more are
        // enough for all seven.
        Assert.Equal((true, false), (riders[0].Object.Active, riders[6].Object.Active));
        Assert.Equal(bus.Position + new Vector3(0, 0, 3), riders[0].Position);
        game.Run(1.9f);
        Assert.True(riders.All(rider => rider.Object.Active));
        // Each seat has its own place around the bus: the first is 3 to the north, the seventh 3
        // west and 3 north.
        Assert.Equal(bus.Position + new Vector3(-3, 0, 3), riders[6].Position);
    }

    [Fact]
    public void The_passenger_panel_shows_each_riders_health_and_the_last_one_out_closes_it()
    {
        var (bus, riders) = Loaded(2);
        riders[1].SetHitPoints(riders[1].maxHP * 2 / 3);
        var panel = bus.Object.Require<PassengerButtons>();
        panel.RefreshEvacButtons();
        // The expected text is worked out from the health the rider really has, not from 2/3, so
        // rounding in SetHitPoints can't matter. The invariant culture fixes the decimal point
        // whatever the machine's language.
        Assert.Equal(
            [
                "100%",
                (riders[1].HP / riders[1].maxHP * 100).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + "%",
            ],
            panel.evacButtons.Select(button => button.GetInChildren<Label>()!.Text)
        );

        // These names count seats from 1, while Buskodj counts them from 0.
        bus.EvacuateSoldier("hely1");
        Assert.Single(panel.evacButtons);
        bus.EvacuateSoldier("hely2");
        Assert.False(bus.vannakBent);
        // The places of these two seats are 3 from the bus, and 0.01 is left for rounding.
        Assert.True(riders.All(rider => rider.Object.Active && rider.Position.DistanceTo(bus.Position) <= 3.01f));
    }

    [Fact]
    public void A_rider_who_boards_after_the_carrier_is_let_go_leaves_no_passenger_panel_behind()
    {
        var bus = game.Field(UnitKinds.Bus).Object.Require<BusUniqueScript>();
        var (first, second) = (
            game.Field(TemplateNames.Player(UnitKinds.Soldier, Side.Bio), 4),
            game.Field(TemplateNames.Player(UnitKinds.Soldier, Side.Bio), 5)
        );
        var command = game.Scene.Require<MoveManager>();
        var panel = game.Scene.Require<ContextButtons>().evacBusBTNpanel!;
        command.SelectX(bus.Object);
        bus.Buskodj(0, first.Object);
        Assert.True(panel.Active);

        // The bus is let go between the two boardings, so the second soldier must not open the
        // panel again for a carrier that is no longer selected.
        command.SelectAllZero();
        bus.Buskodj(1, second.Object);

        Assert.False(panel.Active);
    }

    [Fact]
    public void A_carrier_destroyed_outright_lets_its_riders_out_at_once()
    {
        var (bus, riders) = Loaded(3);

        bus.Object.Destroy();
        // A single step must be enough here, unlike a drop, which lets the seats out one after
        // another.
        game.Step();

        Assert.True(riders.All(rider => rider.Object.Active));
    }
}
