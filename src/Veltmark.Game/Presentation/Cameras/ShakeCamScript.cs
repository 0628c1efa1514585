using Veltmark.Game.Enemy;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Game.Graphics;

namespace Veltmark.Game.Presentation.Cameras;

/// <summary>
/// Shakes the camera under it for a moment. A running shake gives way only to a longer one. The shaker keeps its own
/// record of the shake, so a requester that goes, or a shaker that is hidden, never leaves a stale one behind.
/// </summary>
public sealed class ShakeCamScript : Component
{
    public const string FollowShaker = "/CamHordozo/CameraPointer/CamShaker";
    public const string CommandShaker = "/RTScamForgato/RTScamHordozo/RTSCamShaker";

    private const float Reach = 7;
    private const float Share = 0.1f;
    private const float Roll = 8;

    /// <summary>The duration of the shake last started.</summary>
    [field: Copied]
    public float currentShakeDuration { get; private set; }

    /// <summary>How far <see cref="ScareNearbyAnimals"/> reaches, and on which layers.</summary>
    [Copied]
    private float scareRadius = 25;

    [Copied]
    private Layer scareLayer = Layer.All;

    private Routine? jitter;

    /// <summary>A jitter has moved the shaker off its rest and has not yet put it back.</summary>
    private bool shaken;

    public bool IsShaking => jitter is { IsDone: false };

    /// <summary>The shaker above the camera that the player looks through.</summary>
    public static ShakeCamScript? AboveActive(Scene scene) =>
        scene.Find<CommandCameras>()?.actCam?.Object.Parent?.Get<ShakeCamScript>();

    /// <summary>The shaker above the camera the player looks through shakes for whoever asks.</summary>
    protected override void OnCreate() => Scene.Events.On<ShakeAsked>(this, asked =>
        {
            if (AboveActive(Scene) == this)
                asked.Asker.Run(Shake(asked.Seconds, asked.Strength));
        });

    /// <summary>A shake, to be run on the requester's own component.</summary>
    public IEnumerable<Wait> Shake(float duration, float magnitude)
    {
        if (IsShaking && duration <= currentShakeDuration)
            yield break;

        jitter?.Stop();
        jitter = Run(Jitter(duration, magnitude));
        currentShakeDuration = duration;
        yield return Wait.For(jitter);
    }

    /// <summary>Sends the wolves and birds near it running away from it.</summary>
    public void ScareNearbyAnimals()
    {
        using var nearby = World.Physics.OverlapSphere(Position, scareRadius, scareLayer);
        foreach (var collider in nearby)
        {
            var away = (collider.Object.Position - Position).Normalized;
            if (collider.Tag == Tags.Wolf && collider.Get<WolfAI>() is { isScared: false } wolf)
                wolf.SetFirstDestination(wolf.Position + away * wolf.runRadius);
            else if (collider.Tag == Tags.Bird && collider.Get<BirdFlight>() is { isScared: false } bird)
                bird.SetFirstDestination(bird.Position + away * bird.fleeDistance);
        }
    }

    private IEnumerable<Wait> Jitter(float duration, float magnitude)
    {
        var (origin, roll) = (Object.LocalPosition, Object.Angles.Z);
        shaken = true;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            var (x, y) = (
                World.Looks.Between(-Reach, Reach) * magnitude,
                World.Looks.Between(-Reach, Reach) * magnitude
            );
            var shaken = new Vector3(origin.X + Share * (x - origin.X), origin.Y + Share * (y - origin.Y), origin.Z);
            if (float.IsFinite(shaken.X) && float.IsFinite(shaken.Y))
                Object.LocalPosition = shaken;
            SetRoll(Maths.Repeat(roll + Share * World.Looks.Between(-Roll, Roll), 360));
            yield return Wait.Frame;
        }

        Settle();
    }

    /// <summary>
    /// A shaker that is hidden mid-shake, as each view's is when the player switches to the other, loses its jitter
    /// with the hiding; it is put at rest then, or the view would come back tilted and off its place.
    /// </summary>
    protected override void OnDisabled(Cause cause)
    {
        if (shaken)
            Settle();
    }

    private void Settle()
    {
        SetRoll(0);
        Object.LocalPosition = Vector3.Zero;
        shaken = false;
    }

    private void SetRoll(float roll) => Object.Angles = Object.Angles with { Z = roll };
}
