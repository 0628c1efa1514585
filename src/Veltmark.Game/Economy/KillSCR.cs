namespace Veltmark.Game.Economy;

/// <summary>The kill streak: every kill adds a point, and time takes them away. Its bar listens.</summary>
public sealed class KillSCR : Component
{
    private const float SecondsPerPoint = 10;

    /// <summary>The kills in the current streak.</summary>
    [field: Copied]
    public int killValue { get; private set; }

    /// <summary>Sets the streak without telling the slider.</summary>
    public void SetStreak(int kills) => killValue = kills;

    /// <summary>Adds a point.</summary>
    public void SliderNo() => Tell(++killValue);

    /// <summary>Takes a point, if there is one.</summary>
    public void SliderCsokken() => Tell(killValue = Math.Max(0, killValue - 1));

    protected override void OnStart() => Every(SecondsPerPoint, SliderCsokken);

    private void Tell(int value) => Scene.Events.Raise(new KillStreakChanged(this, value));
}
