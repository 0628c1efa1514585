namespace Veltmark.Game.Presentation.Looking;

/// <summary>The numbers of a hold-to-look button: where its camera glides while held, and how far it may tilt.</summary>
/// <param name="Close">The camera's local height and depth while held; <paramref name="Rest"/> after release.</param>
public sealed record LookView(
    string ButtonName,
    string LabelName,
    string Caption,
    float LeastPitch,
    float MostPitch,
    float PitchFrom,
    float PitchTo,
    Vector2 Rest,
    Vector2 Close,
    float CloseFieldOfView,
    float RestFieldOfView
)
{
    public static LookView Aim { get; } =
        new("TargetGomb", "TargetGtext", "Aim", 5, 40, 42.2f, 20, new(10.5f, -8), new(4, -4), 45, 60);

    public static LookView Drone { get; } =
        new("DroneGomb", "DroneGtext", "Drone", 20, 65, 50.687f, 50, new(13.2f, -8.9f), new(23, -12), 77, 71);
}
