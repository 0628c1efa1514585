namespace Veltmark.Game.Presentation;

/// <summary>Lets a fire die down.</summary>
public sealed class LangCsokkSCR : Component
{
    public float delay = 0.5f;
    public float shrinkDuration = 1.75f;

    /// <summary>Seconds until the closing begins.</summary>
    public float bezarasStart;

    /// <summary>It closes the effect itself.</summary>
    public bool ezAScriptVegezzeABezarast;

    private float age;

    protected override void OnFrame()
    {
        age += Time.Delta;
        var left = 1 - Maths.InverseLerp(delay, delay + shrinkDuration, age);
        Object.LocalScale = new(left);
        if (ezAScriptVegezzeABezarast && left == 0 && age >= bezarasStart)
            Object.Destroy();
    }
}
