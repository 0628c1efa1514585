using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The two banks' countdown: a second after the map starts it takes the mission time already played, then counts
/// down once a second and wins through the map's commander when the time is up.
/// </summary>
public sealed class R14timerScript : Component, ITimerShown
{
    private const float FirstTick = 1;
    private const float Tick = 1;

    [field: Copied]
    public EnemyCommanderVezR14? enCommVez { get; private set; }

    /// <summary>The mission time, in seconds, at which the banks have been held.</summary>
    [Setting]
    public float endTime = 2000;

    /// <summary>The mission time played before the battle was restored.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>The whole seconds left, half to even, as last shown.</summary>
    [field: Copied]
    public float hatraLevoIdoKerekitve { get; private set; }

    protected override void OnStart()
    {
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR14>();
        After(FirstTick, ElteltIdoCHK);
    }

    /// <summary>"Check the time played", then start the countdown.</summary>
    public void ElteltIdoCHK()
    {
        elteltIdo = enCommVez?.saveGameSCR?.elteltIdo ?? 0;
        Every(Tick, IdoSzamlalo, first: 0);
    }

    /// <summary>"Time counter": one tick of the countdown.</summary>
    public void IdoSzamlalo()
    {
        var time = elteltIdo + Time.SinceLoad;
        if (endTime <= time)
        {
            Cancel(IdoSzamlalo);
            enCommVez?.MissionCompleted();
            return;
        }

        hatraLevoIdoKerekitve = MissionCommander.RoundHalfEven(endTime - time);
        Scene.Events.Raise(new TimerShown(this, MissionCommander.CountdownText(hatraLevoIdoKerekitve)));
    }
}
