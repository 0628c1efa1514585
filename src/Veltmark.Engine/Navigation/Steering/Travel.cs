namespace Veltmark.Engine.Navigation.Steering;

/// <summary>
/// How far any two agents of a crowd can have come nearer each other since a moment, so that one that stood well
/// clear of its neighbours then knows that it still does without reading them again. In a step an agent moves at
/// most twice, taking in a push and driving, so two of them close by no more than four times the longest single
/// move of the step. A jump (a landing anywhere, a new radius) says nothing of how far, and voids every bound.
/// </summary>
internal sealed class Travel
{
    private const int MovesPerStep = 2;

    private float longestThisStep;

    /// <summary>The longest moves of the steps before this one, added up.</summary>
    public double Before { get; private set; }

    /// <summary>How many jumps there have been: a bound taken before the last of them says nothing.</summary>
    public int Jumps { get; private set; }

    public void NoteMove(float distance) => longestThisStep = MathF.Max(longestThisStep, distance);

    public void NoteJump() => Jumps++;

    /// <summary>Closes the count of one step's moves and opens the next one's.</summary>
    public void NextStep() => (Before, longestThisStep) = (Before + longestThisStep, 0);

    /// <summary>How much nearer two agents may have come since a step in which <see cref="Before"/> was read.</summary>
    public float ClosingSince(double before) => 2 * MovesPerStep * (float)(Before - before + longestThisStep);
}
