using Veltmark.Game.Units;

namespace Veltmark.Game.Orders;

/// <summary>What a unit can be told to do.</summary>
public enum OrderKind
{
    /// <summary>Stand where it is.</summary>
    Hold,
    Move,
    Attack,
    Follow,

    /// <summary>The jobs: hook a load, heal a unit, take an enemy over, dig in at a place, board a carrier.</summary>
    Tow,
    Heal,
    Hack,
    DigIn,
    Board,
}

/// <summary>
/// One order to one unit. Units are named by their save id, so that what a unit was told can be kept in a save and
/// given again after a load. A load to tow is no unit and has no save id: it is named by the object itself.
/// </summary>
public readonly record struct Order(OrderKind Kind, int Unit, int Target = 0, Vector3 Point = default)
{
    /// <summary>The load of a tow order.</summary>
    public SceneObject? Load { get; init; }

    public static Order Hold(Root3 unit) => new(OrderKind.Hold, Roster.IdOf(unit));

    public static Order Move(Root3 unit, Vector3 point) => new(OrderKind.Move, Roster.IdOf(unit), Point: point);

    public static Order Attack(Root3 unit, Root3 target) =>
        new(OrderKind.Attack, Roster.IdOf(unit), Roster.IdOf(target), target.Position);

    /// <summary>A follow of nobody leaves the unit following until its drive finds the leader gone.</summary>
    public static Order Follow(Root3 unit, Root3? leader) =>
        new(OrderKind.Follow, Roster.IdOf(unit), leader is null ? 0 : Roster.IdOf(leader));

    public static Order Tow(Root3 unit, SceneObject load) =>
        new(OrderKind.Tow, Roster.IdOf(unit), Point: load.Position) { Load = load };

    public static Order Heal(Root3 unit, Root3 patient) =>
        new(OrderKind.Heal, Roster.IdOf(unit), Roster.IdOf(patient), patient.Position);

    public static Order Hack(Root3 unit, Root3 target) =>
        new(OrderKind.Hack, Roster.IdOf(unit), Roster.IdOf(target), target.Position);

    public static Order DigIn(Root3 unit, Vector3 point) => new(OrderKind.DigIn, Roster.IdOf(unit), Point: point);

    public static Order Board(Root3 unit, Root3 carrier) =>
        new(OrderKind.Board, Roster.IdOf(unit), Roster.IdOf(carrier), carrier.Position);

    /// <summary>Gives the order in this scene, and tells whether its unit took it.</summary>
    public bool Give(Scene scene) => OrderDesk.Give(scene, this);
}
