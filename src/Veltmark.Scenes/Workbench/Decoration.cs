using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>Lets a light drift to a new strength now and then.</summary>
public sealed class LightIntensityRandomizer : Component
{
    public Light? targetLight;
    public float randWaitingTimeMin = 7;
    public float randWaitingTimeMax = 15;
    public float randFadeTimeMin = 3;
    public float randFadeTimeMax = 7;
    public float randLightPowerMin = 0.81f;
    public float randLightPowerMax = 1.02f;
    public bool useUnscaledTime;
    public bool isFading;

    private Routine? fade;

    public void TriggerFade()
    {
        if (isFading)
            return;

        var target = World.Looks.Between(randLightPowerMin, randLightPowerMax);
        var seconds = World.Looks.Between(randFadeTimeMin, randFadeTimeMax);
        if (MathF.Abs(seconds) < 1e-6f)
        {
            targetLight?.Intensity = target;
            ScheduleNext();
        }
        else
            fade = Run(FadeTo(target, seconds));
    }

    protected override void OnStart()
    {
        targetLight ??= Get<Light>();
        ScheduleNext();
    }

    protected override void OnDisabled(Cause cause)
    {
        Cancel(TriggerFade);
        fade?.Stop();
        isFading = false;
    }

    private void ScheduleNext()
    {
        Cancel(TriggerFade);
        After(MathF.Max(0, World.Looks.Between(randWaitingTimeMin, randWaitingTimeMax)), TriggerFade);
    }

    private IEnumerable<Wait> FadeTo(float target, float seconds)
    {
        isFading = true;
        var start = targetLight?.Intensity ?? 0;
        for (var elapsed = 0f; elapsed < seconds; )
        {
            elapsed += useUnscaledTime ? Clock.RealDelta : Time.Delta;
            targetLight?.Intensity = Maths.Lerp(start, target, elapsed / seconds);
            yield return Wait.Frame;
        }

        targetLight?.Intensity = target;
        (isFading, fade) = (false, null);
        ScheduleNext();
    }
}

/// <summary>A button that goes round the main light alone, no light, and the tagged lamps alone.</summary>
public sealed class LightSwitchScript : Component
{
    public const string LampTag = "Feny";

    public SceneObject? LightKapcsoloGomb;
    public SceneObject Fofeny1 = null!;
    public int holAllMost;

    public void KapcsoljFenyt()
    {
        switch (holAllMost)
        {
            case 1:
                Fofeny1.Active = false;
                holAllMost = 2;
                break;
            case 2:
                SwitchLamps(false);
                Fofeny1.Active = true;
                holAllMost = 3;
                break;
            default:
                SwitchLamps(true);
                Fofeny1.Active = false;
                holAllMost = 1;
                break;
        }
    }

    protected override void OnStart() => holAllMost = 1;

    private void SwitchLamps(bool on)
    {
        foreach (var lamp in Scene.FindAllTagged(LampTag))
            lamp.Get<Light>()?.Enabled = on;
    }
}

/// <summary>Bobs its object up and down.</summary>
public sealed class MoveThisToDownSCR : Component
{
    public float speed = 0.5f;
    public float height = 0.05f;
    public float startY;

    protected override void OnFrame() => Position = Position with { Y = startY + height * MathF.Sin(Time.Now * speed) };
}

/// <summary>Makes an animator go on while the game is paused.</summary>
public sealed class UnscaledAnimatorSCR : Component
{
    public Animator? faderAnim;

    protected override void OnStart() => faderAnim?.UseRealTime = true;
}

/// <summary>Lights one of four tab labels and dims the others.</summary>
public sealed class ChangeTextColor : Component
{
    private static readonly Color Dimmed = new(0.4156863f, 1, 0);

    public Label? buiText;
    public Label? atText;
    public Label? aiText;
    public Label? supText;

    public void BuiClicked() => Highlight(buiText);

    public void AtClicked() => Highlight(atText);

    public void AiClicked() => Highlight(aiText);

    public void SupClicked() => Highlight(supText);

    private void Highlight(Label? chosen)
    {
        foreach (var label in (ReadOnlySpan<Label?>)[buiText, atText, aiText, supText])
            label?.Color = label == chosen ? Color.White : Dimmed;
    }
}

/// <summary>
/// Makes a text show through whatever stands in front of it. Text on a canvas is always drawn over the world here,
/// so there is nothing to change: it only takes itself away.
/// </summary>
public sealed class SetTextAlwaysVisible : Component
{
    protected override void OnStart() => Destroy();
}

/// <summary>Sizes a grid's content to the number of its children, so that a list scrolls as far as it is long.</summary>
public sealed class DynamicScrollFitter : Component
{
    public bool expandX;
    public bool expandY = true;
    public Widget myTransform = null!;
    public GridLayout? layoutGroup;
    public Vector2 cellSize;

    /// <summary>The grid's inner margins: left, right, top, bottom.</summary>
    public (float Left, float Right, float Top, float Bottom) padding;
    public Vector2 newScale;

    protected override void OnStart()
    {
        myTransform = Object.Require<Widget>();
        layoutGroup = myTransform.Layout as GridLayout;
        if (layoutGroup is { } grid)
            (cellSize, padding) = (grid.Cell, (grid.Padding.X, grid.Padding.X, grid.Padding.Y, grid.Padding.Y));
    }

    protected override void OnLateFrame()
    {
        var gap = myTransform.Layout?.Gap ?? 0;
        var children = Object.Children.Count;
        newScale = myTransform.Size;
        if (expandX)
            newScale.X = (cellSize.X + gap) * children + padding.Left + padding.Right;
        if (expandY)
            newScale.Y = (cellSize.Y + gap) * children + padding.Top + padding.Bottom;
        myTransform.Size = newScale;
    }
}
