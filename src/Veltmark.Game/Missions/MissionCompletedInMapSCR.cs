namespace Veltmark.Game.Missions;

/// <summary>The panel that ends a mission.</summary>
public sealed class MissionCompletedInMapSCR : Component
{
    /// <summary>The mission has been won.</summary>
    public bool missionCompeted;
}
