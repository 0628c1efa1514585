namespace Veltmark.Engine.Visuals;

/// <summary>
/// The eye that the player looks through, as the rules ask it: where it stands, which is where sounds are heard from,
/// and the ray under a pixel of the screen, which a tap follows. Whichever camera the front end makes active gives it.
/// </summary>
public interface IView
{
    Vector3 Position { get; }

    Ray ScreenPointToRay(Vector2 pixel);
}
