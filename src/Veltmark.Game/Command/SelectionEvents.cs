namespace Veltmark.Game.Command;

/// <summary>A unit took selection slot 1 to 9.</summary>
public readonly record struct SlotFilled(int Slot, SceneObject Unit);

/// <summary>
/// Selection slot 1 to 9 was emptied: <paramref name="Kind"/> is the kind most recently cleared from a slot, and
/// <paramref name="Empty"/> whether no slot holds a unit now.
/// </summary>
public readonly record struct SlotCleared(int Slot, string? Kind, bool Empty);

/// <summary>The player's drive went to the first commander or to the second.</summary>
public readonly record struct DriveHandedOver(bool First);

/// <summary>The player switched commanders: the map button shows while the driven one is a radar.</summary>
public readonly record struct MapButtonShown(bool Shown);

/// <summary>Something changed aboard a carrier, or in what its next tap does.</summary>
public readonly record struct CarrierChanged(BusUniqueScript Carrier, CarrierChange Change);

public enum CarrierChange
{
    /// <summary>The player's carrier started.</summary>
    Started,

    /// <summary>The next tap on an own soldier names a boarder.</summary>
    Armed,

    /// <summary>The boarder is picked, and the tap used up.</summary>
    Disarmed,

    /// <summary>A soldier took a seat.</summary>
    Boarded,

    /// <summary>Everybody was set down.</summary>
    Dropped,

    /// <summary>One passenger was set down, and others ride on.</summary>
    Evacuated,
}
