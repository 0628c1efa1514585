namespace Veltmark.Game.Presentation.Cameras;

/// <summary>Shakes the camera rig it sits on: the direct parent of a camera.</summary>
public sealed class ShakeCamScript : Component
{
    private const float Reach = 7;
    private const float MostRoll = 8;
    private const float Follow = 0.1f;

    private Routine? shaking;
    private float shakingFor;

    /// <summary>A shake as long or longer that is already running is left alone.</summary>
    public void Shake(float duration, float magnitude)
    {
        if (shaking is { IsDone: false } && shakingFor >= duration)
            return;

        shaking?.Stop();
        shakingFor = duration;
        shaking = Run(Shaking(duration, magnitude));
    }

    private IEnumerable<Wait> Shaking(float duration, float magnitude)
    {
        var looks = World.Looks;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            var offset =
                new Vector3(looks.Between(-1, 1), looks.Between(-1, 1), looks.Between(-1, 1)) * Reach * magnitude;
            Object.LocalPosition = Vector3.Lerp(Object.LocalPosition, offset, Follow);
            var roll = Maths.Lerp(Object.LocalAngles.Z, looks.Between(-MostRoll, MostRoll), Follow);
            Object.LocalAngles = Object.LocalAngles with { Z = roll };
            yield return Wait.Frame;
        }

        Object.LocalPosition = Vector3.Zero;
        Object.LocalAngles = Object.LocalAngles with { Z = 0 };
    }
}
