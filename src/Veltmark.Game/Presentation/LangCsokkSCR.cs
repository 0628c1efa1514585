using Veltmark.Game.Presentation.Utilities;

namespace Veltmark.Game.Presentation;

/// <summary>Lets a fire die down: up to four objects shrink to nothing, and a closer may then remove the whole.</summary>
public sealed class LangCsokkSCR : Component
{
    [Setting]
    public SceneObject? obj1;

    [field: Copied]
    public SceneObject? obj2 { get; private set; }

    [field: Copied]
    public SceneObject? obj3 { get; private set; }

    [field: Copied]
    public SceneObject? obj4 { get; private set; }

    /// <summary>Seconds before the shrinking begins, and how long it takes.</summary>
    [Setting]
    public float delay = 0.5f;

    [Setting]
    public float shrinkDuration = 1.75f;

    /// <summary>Seconds until the closer is switched on.</summary>
    [Setting]
    public float bezarasStart;

    [Setting]
    public OnBezarasPlus? bezaroSCR;

    /// <summary>This switches the closer on.</summary>
    [Setting]
    public bool ezAScriptVegezzeABezarast;

    /// <summary>Switches the closer on, which removes its object after its own countdown.</summary>
    public void DestSCROpen() => bezaroSCR?.Enabled = true;

    protected override void OnStart()
    {
        foreach (var target in (ReadOnlySpan<SceneObject?>)[obj1, obj2, obj3, obj4])
        {
            if (target is not null)
                Run(ShrinkOverTime(target));
        }

        if (ezAScriptVegezzeABezarast)
            After(bezarasStart, DestSCROpen);
    }

    public IEnumerable<Wait> ShrinkOverTime(SceneObject target)
    {
        var start = target.LocalScale;
        yield return Wait.Seconds(delay);
        for (var elapsed = 0f; elapsed < shrinkDuration; elapsed += Time.Delta)
        {
            target.LocalScale = start * (1 - Maths.Clamp01(elapsed / shrinkDuration));
            yield return Wait.Frame;
        }

        target.LocalScale = Vector3.Zero;
    }
}
