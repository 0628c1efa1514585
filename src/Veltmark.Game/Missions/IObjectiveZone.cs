using Veltmark.Game.Economy;

namespace Veltmark.Game.Missions;

/// <summary>
/// A zone that meets an objective, or fails one, when it fires, and then removes itself. The flags are not saved, so
/// a restored battle in which the zone did not come back counts it as fired.
/// </summary>
public interface IObjectiveZone
{
    /// <summary>Sets the objective's flag on the account, as firing does, without a line on the feed.</summary>
    void Meet(BattleAccount account);
}
