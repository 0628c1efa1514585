using Veltmark.Game.Skirmish;

namespace Veltmark.Game.Presentation;

/// <summary>The battle's event feed.</summary>
public sealed class EventFeedbackSCR : Component
{
    public bool skirmishMAPon;
    public RealSkirmishVezerloSCR? skirmishVez;

    public CameraMover? rtsCamMover;

    /// <summary>Takes the command view to a place, switching it on first.</summary>
    public void RTSCamGoTo(Vector3 esemenyHelye) => rtsCamMover?.GoTo(esemenyHelye);

    /// <summary>The command view has arrived at the place.</summary>
    public void RTSCamGoToReady(Vector3 esemenyHelye) { }

    /// <summary>Posts an event, with its place and the damage kind behind it, if any.</summary>
    public void EsemenyTortent(string text, Vector3 place, string plusInfo) { }
}
