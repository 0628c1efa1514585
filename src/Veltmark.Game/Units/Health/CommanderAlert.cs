/*
 * Switches the alert on with the commander's position, unless one is already active, and marks it
 * as ready to be raised again after a delay.
 */
namespace Veltmark.Game.Units.Health;

/// <summary>Calls the player back from the command view to a commander in danger.</summary>
internal static class CommanderAlert
{
    private const float RearmDelay = 4;

    public static void Raise(Root3 commander)
    {
        var alert = commander.movMan.commAlertSCR;
        if (!alert.Exists() || alert.Object.Active || commander.IsWithinDistance() || !alert.aktivalhato)
            return;

        alert.Object.Active = true;
        commander.World.Log.Info("Comm Alert aktiválva");
        alert.AlertSignal(commander.Position);
        // The timer runs on the commander, and the local function keeps the alert it captured.
        commander.After(RearmDelay, reActivateCommAlert);

        void reActivateCommAlert()
        {
            alert.aktivalhato = true;
            commander.World.Log.Info("Comm Alert előkészítve");
        }
    }
}
