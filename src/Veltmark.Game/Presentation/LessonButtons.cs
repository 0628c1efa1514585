namespace Veltmark.Game.Presentation;

/// <summary>
/// The order buttons of the truck and the crane, which a map's lesson keeps hidden until its stage comes: it shows
/// them as the lesson's rules say.
/// </summary>
public sealed class LessonButtons : Component
{
    /// <summary>The truck's order button.</summary>
    [Setting]
    public SceneObject? truckCollBTN;

    /// <summary>The crane's order button.</summary>
    [Setting]
    public SceneObject? craneCollBTN;

    protected override void OnCreate() => Scene.Events.On<JobButtonShown>(this, Show);

    private void Show(JobButtonShown shown)
    {
        var button = shown.Job switch
        {
            JobButtons.Truck => truckCollBTN,
            JobButtons.Crane => craneCollBTN,
            _ => null,
        };
        button?.Active = shown.Shown;
    }
}
