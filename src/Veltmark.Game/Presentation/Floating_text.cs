using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Presentation;

/// <summary>A short text in the world that rises, fades and goes.</summary>
public sealed class Floating_text : Component
{
    private const float Lifetime = 1.4f;
    private const float FadeTime = 0.4f;
    private const float RisingSpeed = 1.2f;

    /// <summary>The text, set right after the copy is made.</summary>
    [field: Copied]
    public string serules { get; private set; } = "";

    [Setting]
    public Label myTextmesh = null!;

    private float age;

    /// <summary>Shows a copy of a floating-text template some height above a place.</summary>
    public static void Show(SceneObject template, Vector3 place, float height, string text)
    {
        var copy = template.Copy(place + Vector3.Up * height, Quaternion.Identity);
        copy.Require<Floating_text>().serules = text;
        copy.Active = true;
    }

    /// <summary>It faces the view that the player looks from at the moment, and keeps that way.</summary>
    protected override void OnStart()
    {
        myTextmesh.Text = serules;
        if (Scene.Find<CommandCameras>()?.actCam is { } camera)
            Object.Rotation = camera.Object.Rotation;
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        Position += Vector3.Up * (RisingSpeed * Time.Delta);
        myTextmesh.Alpha = Maths.Clamp01((Lifetime - age) / FadeTime);
        if (age >= Lifetime)
            Object.Destroy();
    }
}
