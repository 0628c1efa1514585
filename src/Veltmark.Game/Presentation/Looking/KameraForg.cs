using Veltmark.Game.Presentation.Map;

namespace Veltmark.Game.Presentation.Looking;

/// <summary>
/// Turns the commander's camera by a quarter to one side, banking into the turn and back near its end. Both buttons
/// hide for the whole turn, so a second cannot begin before the first has ended. A view that takes the screen during
/// the turn (the command view, the map, a held look button) has hidden them too: they stay hidden for it, which gives
/// them back when it goes.
/// </summary>
public sealed class KameraForg : Component
{
    private const float TurnSeconds = 0.8f;
    private const float BankSeconds = 0.15f;
    private const float BankBackSeconds = 0.3f;
    private const float BankBackFrom = 0.65f;
    private const float QuarterTurn = 90;
    private const float Bank = 10;
    private const float RestingAlpha = 0.5f;
    private const string Left = "bal";
    private const string Right = "jobb";

    /// <summary>The holder that turns and banks, and the shaker whose roll is put right at the end.</summary>
    [Setting]
    public SceneObject kameraTarto = null!;

    [Setting]
    public SceneObject? camShaker;

    [Setting]
    public SceneObject balraGomb = null!;

    [Setting]
    public SceneObject jobbraGomb = null!;

    [Setting]
    public Image? balraIMG;

    [Setting]
    public Image? jobbraIMG;

    /// <summary>The bank back of a left turn, and of a right one, is under way.</summary>
    [Copied]
    private bool marMegy;

    [Copied]
    private bool marMegyJ;

    /// <summary>A turn is under way, and has hidden both buttons until it ends.</summary>
    public bool IsTurning { get; private set; }

    private Routine? camForgatas;
    private Routine? camForgatasJ;
    private Routine? camDontesIn;
    private Routine? camDontesOut;

    public void KameraFordulBalra()
    {
        camDontesIn = Run(DontIn(BankSeconds, Left));
        camForgatas = Run(Rotate(TurnSeconds));
        ShowButtons(false);
        IsTurning = true;
    }

    public void KameraFordulJobbra()
    {
        camDontesOut = Run(DontOut(BankSeconds, Right));
        camForgatasJ = Run(RotateJ(TurnSeconds));
        ShowButtons(false);
        IsTurning = true;
    }

    public void CamForgEND()
    {
        IsTurning = false;
        ShowButtons(!IsCovered());
        camShaker?.Angles = camShaker.Angles with { Z = 0 };
    }

    protected override void OnStart()
    {
        (marMegy, marMegyJ) = (false, false);
        Effects.Fade.SetAlpha(balraIMG, RestingAlpha);
        Effects.Fade.SetAlpha(jobbraIMG, RestingAlpha);
    }

    private IEnumerable<Wait> Rotate(float duration)
    {
        marMegy = false;
        return Sweep(Axis.Yaw, QuarterTurn, duration, elapsed =>
        {
            if (elapsed >= BankBackFrom && !marMegy)
                camDontesOut = Run(DontOut(BankBackSeconds, Left));
        });
    }

    private IEnumerable<Wait> RotateJ(float duration)
    {
        marMegyJ = false;
        return Sweep(Axis.Yaw, -QuarterTurn, duration, elapsed =>
        {
            if (elapsed >= BankBackFrom && !marMegyJ)
                camDontesIn = Run(DontIn(BankBackSeconds, Right));
        });
    }

    private IEnumerable<Wait> DontIn(float duration, string balVjobb)
    {
        marMegyJ = true;
        return Sweep(Axis.Roll, Bank, duration, end: balVjobb == Right ? CamForgEND : null);
    }

    private IEnumerable<Wait> DontOut(float duration, string balVjobb)
    {
        marMegy = true;
        return Sweep(Axis.Roll, -Bank, duration, end: balVjobb == Left ? CamForgEND : null);
    }

    /// <summary>Moves one angle of the holder by so much over a time, each step from the angle it had at the start.</summary>
    private IEnumerable<Wait> Sweep(
        Axis axis,
        float change,
        float duration,
        Action<float>? resumed = null,
        Action? end = null
    )
    {
        var start = axis == Axis.Yaw ? kameraTarto.Angles.Y : kameraTarto.Angles.Z;
        for (var elapsed = 0f; elapsed < duration; )
        {
            if (elapsed > 0)
                resumed?.Invoke(elapsed);
            elapsed += Time.Delta;
            var angle = (start + change * Maths.Clamp01(elapsed / duration)) % 360;
            kameraTarto.Angles =
                axis == Axis.Yaw ? kameraTarto.Angles with { Y = angle } : kameraTarto.Angles with { Z = angle };
            yield return Wait.Frame;
            if (elapsed >= duration)
                resumed?.Invoke(elapsed);
        }

        end?.Invoke();
    }

    /// <summary>The command view has switched the driving camera off, the map is open or a look button is held.</summary>
    private bool IsCovered()
    {
        if (camShaker is { Active: false } || Scene.Optional<RadarForg>() is { IsOpen: true })
            return true;
        foreach (HoldToLook look in Scene.All<HoldToLook>())
        {
            if (look.IsHeld)
                return true;
        }

        return false;
    }

    private void ShowButtons(bool shown) => (balraGomb.Active, jobbraGomb.Active) = (shown, shown);

    private enum Axis
    {
        Yaw,
        Roll,
    }
}
