using Veltmark.Game.Command;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions;

/// <summary>
/// A mission won by holding out: it shows the time left in mission time, so that a restored battle resumes it,
/// and wins once it runs out.
/// </summary>
public abstract class MissionCountdown : Component, ITimerShown
{
    [field: Copied]
    public MissionCompleteScript? msnCompl { get; private set; }

    [field: Copied]
    public SaveGameScript? svGameSCR { get; private set; }

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>The mission time, in seconds, at which the mission is won.</summary>
    [field: Copied]
    public float endTime { get; private set; }

    /// <summary>"Success at the end": the win has been called.</summary>
    [field: Copied]
    public bool vegeSiker { get; private set; }

    /// <summary>The mission time at the map's start: 0, or the time of the save it was restored from.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>The whole seconds left, as last shown.</summary>
    [field: Copied]
    public float hatraLevoIdoKerekitve { get; private set; }

    protected MissionCountdown(float endTime) => this.endTime = endTime;

    /// <summary>Counts the mission time from this many seconds at the map's load.</summary>
    public void SetClock(float played) => elteltIdo = played;

    protected override void OnStart()
    {
        msnCompl ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>();
        svGameSCR ??= Scene.Find<SaveGameScript>();
        movMan ??= Scene.Find<MoveManager>();
        elteltIdo = svGameSCR?.elteltIdo ?? 0;
        movMan?.SetCountdown(svGameSCR?.elteltIdo2 ?? 0);
    }

    protected override void OnFrame()
    {
        if (vegeSiker)
            return;

        var time = elteltIdo + Time.SinceLoad;
        if (endTime <= time)
        {
            msnCompl?.MissionCompletedFunct();
            vegeSiker = true;
            return;
        }

        hatraLevoIdoKerekitve = MissionCommander.RoundHalfEven(endTime - time);
        Scene.Events.Raise(new TimerShown(this, MissionCommander.CountdownText(hatraLevoIdoKerekitve)));
    }
}
