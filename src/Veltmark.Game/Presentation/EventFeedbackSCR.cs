using Veltmark.Game.Skirmish;

namespace Veltmark.Game.Presentation;

/// <summary>The battle's event feed.</summary>
public sealed class EventFeedbackSCR : Component
{
    public bool skirmishMAPon;
    public RealSkirmishVezerloSCR? skirmishVez;

    /// <summary>Posts an event, with its place and the damage kind behind it, if any.</summary>
    public void EsemenyTortent(string text, Vector3 place, string plusInfo) { }
}
