using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The messages of a tutorial mission: the screen darkens, the message is written, the game stops until the player
/// presses OK, and the screen clears again. One message is open at a time; one asked for meanwhile waits its turn,
/// and shows once the open one has been closed.
/// </summary>
public abstract class TutorialMissionMessages : Component
{
    private const float FadeSeconds = 1;
    private const float FadeDoneDelay = 0.7f;

    /// <summary>The black overlay behind the messages, and the blink component on its image, whose object fades.</summary>
    [Setting]
    public SceneObject? feketeCanvas;

    [Setting]
    public VillogasEffektScr? feketeCanvasSCR;

    [Setting]
    public SceneObject? okBTNgo;

    [Setting]
    public Label? message;

    /// <summary>"Tutorial mission 1/8" and so on.</summary>
    [Setting]
    public Label? tutorialFeedBackMSG;

    /// <summary>Set 0.7 s (game time) after a fade has ended.</summary>
    [field: Copied]
    public bool fadeEffektKesz { get; protected set; }

    /// <summary>The message waiting to be written.</summary>
    [Copied]
    private string uzenet = "";

    /// <summary>The messages asked for while one was open, each with its counter text.</summary>
    [Copied]
    private Queue<(string Text, string? Counter)> waiting = new();

    /// <summary>A message is on the screen, from its fade in until its overlay has gone.</summary>
    [Copied]
    private bool open;

    /// <summary>Messages wait behind the open one.</summary>
    protected bool HasWaiting => waiting.Count > 0;

    /// <summary>Seconds after the fade in starts at which the message is written.</summary>
    protected abstract float WriteDelay { get; }

    /// <summary>"Darkening": shows a message, or queues it behind the open one.</summary>
    public void Elsotetites(string ezAzUzenet) => Say(ezAzUzenet, counter: null);

    /// <summary>Shows a message with the stage counter that goes with it.</summary>
    protected void Say(string text, string? counter)
    {
        if (open)
        {
            // The same message asked for again while it is still to be read is one message.
            if (text != uzenet && waiting.All(queued => queued.Text != text))
                waiting.Enqueue((text, counter));
            return;
        }

        open = true;
        if (counter is not null)
            tutorialFeedBackMSG?.Text = counter;
        uzenet = text;
        feketeCanvas?.Active = true;
        fadeEffektKesz = false;
        if (feketeCanvasSCR?.Object is { } overlay)
            Run(fadeInAndOut(overlay, fadeIn: true, FadeSeconds));
        After(WriteDelay, IrdKiMessaget);
    }

    /// <summary>"Write out the message".</summary>
    public void IrdKiMessaget() => message?.Text = uzenet;

    /// <summary>"Brighten again": the OK button closes the message and lets the game run.</summary>
    public void VisszaVilagositas()
    {
        Time.Scale = 1;
        uzenet = "";
        message?.Text = "";
        Cancel(IrdKiMessaget);
        if (feketeCanvasSCR?.Object is { } overlay)
            Run(fadeInAndOut(overlay, fadeIn: false, FadeSeconds));
        After(FadeSeconds, InactiveFeketeCanvas);
    }

    public void InactiveFeketeCanvas()
    {
        feketeCanvas?.Active = false;
        open = false;
        if (waiting.TryDequeue(out var next))
            Say(next.Text, next.Counter);
    }

    public void FadeEffektKesz() => fadeEffektKesz = true;

    public void TimeScale0() => Time.Scale = 0;

    public void TimeScale1() => Time.Scale = 1;

    /// <summary>
    /// Fades the object's image in or out over the game time given. A fade in ends by stopping the game, with the
    /// message written by then, and shows the OK button.
    /// </summary>
    public IEnumerable<Wait> fadeInAndOut(SceneObject objectToFade, bool fadeIn, float duration)
    {
        if (objectToFade.Get<Image>() is not { } image)
            yield break;

        var (from, to) = fadeIn ? (0f, 1f) : (1f, 0f);
        if (!fadeIn)
            okBTNgo?.Active = false;
        foreach (var wait in ImageFade.Alpha(Time, image, from, to, duration))
            yield return wait;

        After(FadeDoneDelay, FadeEffektKesz);
        if (!fadeIn)
            yield break;

        // The delayed write stands still once the game has stopped, so it is written here if it is still due.
        if (IsPending(IrdKiMessaget))
        {
            Cancel(IrdKiMessaget);
            IrdKiMessaget();
        }
        Time.Scale = 0;
        okBTNgo?.Active = true;
    }
}
