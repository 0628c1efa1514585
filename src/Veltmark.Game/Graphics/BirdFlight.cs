namespace Veltmark.Game.Graphics;

/// <summary>A bird of the map's sky. A fright sends it off faster, and it calms down a while later.</summary>
public sealed class BirdFlight : Component
{
    private const float CalmDelay = 3;

    public bool isScared;

    /// <summary>How far it flees from a fright.</summary>
    public float fleeDistance = 20;

    /// <summary>The place that it flies to.</summary>
    public Vector3 destination;

    public void SetFirstDestination(Vector3 position)
    {
        destination = position;
        if (isScared)
            return;

        isScared = true;
        Cancel(Calmdown);
        After(CalmDelay, Calmdown);
    }

    private void Calmdown() => isScared = false;
}
