using Veltmark.Game.Command;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Save;

/// <summary>
/// The countdowns of the commander's own call-ins as a save keeps them, in the first commander's entry, which carries
/// no riders: the smoke, the field repair and the two superweapon slots each hold in a seat's hit points the seconds
/// their countdown had left, 0 when ready, or -1 when it had not begun; its carrying flag says they were kept.
/// </summary>
public static class CommanderCallIns
{
    private const float NotBegun = -1;

    public static void Write(SaveEntry entry, Scene scene)
    {
        if (scene.Find<MoveManager>() is not { } command)
            return;

        entry.Carries = true;
        var seat = 0;
        foreach (var callIn in Of(command))
            entry.SetSeat(++seat, new(SaveKinds.Empty, Left(callIn), 0, 0, 0, 0));
    }

    /// <summary>Each call-in takes up its countdown where it stood once its own start comes, rather than afresh.</summary>
    public static void Restore(SaveEntry entry, Scene scene)
    {
        if (!entry.Carries || scene.Find<MoveManager>() is not { } command)
            return;

        var seat = 0;
        foreach (var callIn in Of(command))
        {
            var left = entry.SeatAt(++seat).HP;
            callIn?.SetSavedCountdown(left >= 0 ? left : null);
        }
    }

    private static CallIn?[] Of(MoveManager command) =>
        [command.smokeSCR, command.fieldRepSCR, command.spWp1SCR, command.spWp2SCR];

    // A call-in in its first countdown is already the player's, and yet not ready: it keeps that countdown.
    private static float Left(CallIn? callIn) =>
        callIn is null ? NotBegun
        : callIn.IsReady ? 0
        : callIn.cooldownLeft > 0 ? callIn.cooldownLeft
        : NotBegun;
}
