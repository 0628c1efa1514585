using Veltmark.Game.Missions;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// A mission held until its countdown ends: the time left shows on the map, the enemy sends a wave whenever it
/// reaches a boundary between segments, and the end of the countdown wins. The time is mission time, so a restored
/// battle goes on where it was saved.
/// </summary>
public abstract class SurvivalCommander : MissionCommander, ITimerShown
{
    private const float DifficultyDelay = 0.3f;

    /// <summary>The mission time, in seconds, at which the mission is won: a whole number of segments.</summary>
    [Setting]
    public float endTime = 1200;

    /// <summary>"Segment length": the seconds between the boundaries at which waves may come.</summary>
    [Setting]
    public float idoSzakasz = 50;

    /// <summary>"Success at the end": the win has been called.</summary>
    [field: Copied]
    public bool vegeSiker { get; private set; }

    /// <summary>The mission time at the map's start: 0, or the time of the save it was restored from.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>Counts the mission time from this many seconds at the map's load.</summary>
    public void SetClock(float played) => elteltIdo = played;

    /// <summary>The whole seconds left, half to even, as last shown.</summary>
    [field: Copied]
    public float hatraLevoIdoKerekitve { get; private set; }

    /// <summary>"Which segment": the boundary handled last, counted in segments left.</summary>
    [field: Copied]
    public float hanyadikSzakasz { get; private set; }

    /// <summary>"How many segments there are".</summary>
    [Copied]
    private float hanySzakaszVan;

    /// <summary>The wave of a boundary, by the segments that have passed; most boundaries have none.</summary>
    protected abstract void RunWave(int passed);

    protected override void Begin()
    {
        elteltIdo = saveGameSCR?.elteltIdo ?? 0;
        hanySzakaszVan = endTime / idoSzakasz;

        // A battle saved in the second in which a wave came stands on that wave's boundary again: it has had it.
        if (!IsFreshStart && RoundHalfEven(endTime - elteltIdo) is var left && left % idoSzakasz == 0)
            hanyadikSzakasz = left / idoSzakasz;
    }

    protected override void OnFrame()
    {
        if (vegeSiker)
            return;

        var time = elteltIdo + Time.SinceLoad;
        if (endTime <= time)
        {
            Win();
            vegeSiker = true;
            return;
        }

        hatraLevoIdoKerekitve = RoundHalfEven(endTime - time);
        Scene.Events.Raise(new TimerShown(this, CountdownText(hatraLevoIdoKerekitve)));
        if (hatraLevoIdoKerekitve % idoSzakasz != 0)
            return;

        var left = hatraLevoIdoKerekitve / idoSzakasz;
        if (left == hanyadikSzakasz)
            return;

        hanyadikSzakasz = left;
        if (left != hanySzakaszVan)
            RunWave((int)(hanySzakaszVan - left));
    }

    /// <summary>Says on the feed that a wave has come, by its number.</summary>
    protected void AnnounceWave(int number) => Announce($"#{number} wave has started", Vector3.Zero);

    /// <summary>
    /// A copy of a template at a point, facing north and under way at once; a moment later it is scaled to the
    /// difficulty, as the map's own units were.
    /// </summary>
    protected SceneObject? Spawn(SceneObject? template, SceneObject? at, Action<SceneObject> order)
    {
        if (template is null || at is null)
            return null;

        var clone = template.Copy(at.Position, Quaternion.Identity);
        clone.Active = true;
        order(clone);
        After(DifficultyDelay, () => ScaleToDifficulty(clone));
        return clone;
    }
}
