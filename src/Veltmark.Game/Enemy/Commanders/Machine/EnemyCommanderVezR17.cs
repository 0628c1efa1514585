using Veltmark.Game.Economy;
using Veltmark.Game.Missions.Machine;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The project's islands: won when the last of the four crates has been picked up. The camps' spawn points copy its
/// templates and count their periods from the mission time that it reads with the difficulty.
/// </summary>
public sealed class EnemyCommanderVezR17 : LightVehicleCommander
{
    private const float CheckDelay = 1;
    private const float ReadDelay = 0.3f;

    /// <summary>The mission time 0.3 s after the start.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        FindVehicles();
        After(ReadDelay, ReadMissionTime);

        // A battle saved in the second between the last pick-up and its count would wait for a count that never comes.
        if (!IsFreshStart)
            After(CheckDelay, DobozCHK);
    }

    private void ReadMissionTime() => elteltIdo = MissionTime;

    /// <summary>"The box is picked up": the crates are counted a second later.</summary>
    public void FelvetteAdobozt() => After(CheckDelay, DobozCHK);

    /// <summary>"Box check": with no crate left, the mission is won.</summary>
    public void DobozCHK()
    {
        if (Scene.FindAll<R17boxComplSCR>().Length == 0)
            Win();
    }
}
