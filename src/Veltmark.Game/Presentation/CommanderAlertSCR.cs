using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The banner that flashes when a commander is badly hurt while the player is away in the command view. Its locate
/// button glides the command view to where the commander was when the alert was raised.
/// </summary>
public sealed class CommanderAlertSCR : Component
{
    private const float HalfTime = 0.75f;
    private const float Brightest = 0.5f;

    /// <summary>The banner's background, whose alpha is animated.</summary>
    [Setting]
    public Image? hatterkep;

    [Setting]
    public Button locateBTN = null!;

    [Setting]
    public SmoothMoveRTScam? smoothRTSmoverSCR;

    /// <summary>It is armed; a unit re-arms it some seconds after raising it.</summary>
    [field: Copied]
    public bool aktivalhato { get; private set; } = true;

    /// <summary>Arms it again, some seconds after it was raised.</summary>
    public void Rearm() => aktivalhato = true;

    public void AlertSignal(Vector3 thisPos)
    {
        if (!aktivalhato)
            return;

        locateBTN.Clicked.RemoveAdded();
        locateBTN.Clicked.Add(() => RTSCamGoTo(thisPos));
        Run(FadeInOut());
        aktivalhato = false;
    }

    /// <summary>Glides the command view there; the alert is raised only while that view is on.</summary>
    public void RTSCamGoTo(Vector3 esemenyHelye) =>
        smoothRTSmoverSCR?.GlideTo(esemenyHelye, SmoothMoveRTScam.GoToCaller);

    public void SetAlpha(float alpha) => Effects.Fade.SetAlpha(hatterkep, alpha);

    /// <summary>Brightens for a while, darkens as long, then hides the banner.</summary>
    public IEnumerable<Wait> FadeInOut()
    {
        for (var elapsed = 0f; elapsed < HalfTime; elapsed += Time.Delta)
        {
            SetAlpha(Brightest * Maths.Clamp01(elapsed / HalfTime));
            yield return Wait.Frame;
        }

        SetAlpha(Brightest);
        for (var elapsed = 0f; elapsed < HalfTime; elapsed += Time.Delta)
        {
            SetAlpha(Brightest * (1 - Maths.Clamp01(elapsed / HalfTime)));
            yield return Wait.Frame;
        }

        SetAlpha(0);
        World.Log.Info("Comm Alert DEaktiválva");
        Object.Active = false;
    }
}
