namespace Veltmark.Game.Presentation;

/// <summary>The banner that warns of a commander in danger.</summary>
public sealed class CommanderAlertSCR : Component
{
    /// <summary>It is armed.</summary>
    public bool aktivalhato = true;

    public void AlertSignal(Vector3 thisPos) => aktivalhato = false;
}
