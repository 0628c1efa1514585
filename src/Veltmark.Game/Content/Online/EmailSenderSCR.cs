/*
 * Posts the player's typed message to the server's feedback address and locks the panel for the
 * rest of the day once a post succeeds. EmailSend checks the text and the day, then runs
 * SendEmail, which waits for the reply and stores the date in the settings only on success.
 * OnCreate and OnEnabled read that date to decide whether the field and button are usable. The
 * result is told through the field's placeholder and the counter line, and a successful send
 * closes the panel after a short delay.
 */
using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>The feedback panel: a short message to the makers, at most once a calendar day.</summary>
public sealed class EmailSenderSCR : Component
{
    public const string LastDateKey = "LastEmailDate";
    public const string QuotaReached = "Daily transmission quota reached. Await next cycle.";
    public const string QuotaReachedAgain = "Daily transmission quota reached. Await next cycle... ";
    public const string NoContent = "Transmission aborted. No content detected.";
    public const string Received = "Transmission received. Command will review.";
    public const string Failed = "Transmission error. Check connection and retry.";

    private const float CloseAfter = 3.5f;
    private const float Timeout = 15;

    /// <summary>The server answers with a word; the answer is not read.</summary>
    private const long ReplyLimit = 4096;

    [Setting]
    public InputField? inputField;

    [Setting]
    public Button? sendBTN;

    [Setting]
    public Label? charCounter;

    /// <summary>
    /// Counts UTF-16 units, as string.Length does, so an emoji can use up two or more.
    /// </summary>
    [Copied]
    private int maxChars = 999;

    [field: Copied]
    public Label? placeholderText { get; private set; }

    /// <summary>A post is under way; presses of send wait for it.</summary>
    private bool sending;

    /// <summary>
    /// Stays false until the first enabling, whose setup OnCreate does; later enablings refresh the
    /// panel themselves.
    /// </summary>
    private bool shown;

    /// <summary>
    /// The invariant culture keeps the stored text the same under every system language, which the
    /// plain string comparison in SentToday relies on.
    /// </summary>
    private string Today => World.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Tests equality only, so any other stored date, even a later one, counts as not sent today.
    /// </summary>
    private bool SentToday => World.Settings.GetString(LastDateKey) == Today;

    protected override void OnCreate()
    {
        placeholderText ??= inputField?.Placeholder;
        if (SentToday)
        {
            SetInteractable(false);
            SetPlaceholder(QuotaReached);
            return;
        }

        SetInteractable(true);
        UpdateCharCounter(0);
        inputField?.Changed.Add(OnInputChanged);
    }

    protected override void OnEnabled()
    {
        // A panel reopened within 3.5 seconds of a send would otherwise be shut by the close that
        // the send had scheduled.
        Cancel(CloseThis);
        if (!shown)
        {
            shown = true;
            return;
        }

        if (SentToday)
        {
            SetInteractable(false);
            SetPlaceholder(QuotaReachedAgain);
        }
        else
        {
            SetInteractable(true);
            UpdateCharCounter(0);
        }
    }

    public void OnInputChanged(string text)
    {
        if (text.Length > maxChars)
        {
            // Keeps the first maxChars characters: 1005 typed become 999. Should this assignment
            // raise Changed again, the second pass takes the other branch and ends there.
            inputField?.Text = text[..maxChars];
            UpdateCharCounter(maxChars);
        }
        else
            UpdateCharCounter(text.Length);
    }

    public void UpdateCharCounter(int currentLength) =>
        charCounter?.Text = "Signal length:" + currentLength + " of " + maxChars + ".";

    public void SetPlaceholder(string msg) => placeholderText?.Text = msg;

    public void EmailSend()
    {
        var text = inputField?.Text ?? "";
        if (string.IsNullOrWhiteSpace(text))
        {
            SetPlaceholder(NoContent);
            return;
        }

        // Checked here as well as through the disabled button, because this method is public and a
        // post may still be under way.
        if (!sending && !SentToday && text.Length <= maxChars)
            Run(SendEmail(text));
    }

    public IEnumerable<Wait> SendEmail(string msg)
    {
        sending = true;
        WebRequest? request = null;
        if (OnlineSettings.Server(World) is { } server)
        {
            var form = new Dictionary<string, string>
            {
                ["message"] = msg,
                ["secureKey"] = OnlineSettings.SecureKey(World),
            };
            request = World.Web.PostForm(server + OnlineSettings.FeedbackPath, form, Timeout, ReplyLimit);
            yield return Wait.For(request);
        }

        sending = false;
        // Matches both a null request, when no server address is set, and a failed one. The date
        // stays unwritten on this path, so another try the same day is allowed.
        if (request is not { Succeeded: true })
        {
            World.Log.Warning("Hiba: " + (request?.Error ?? "no server address is set"));
            SetPlaceholder(Failed);
            // The placeholder shows only over an empty field, and the typed text stays for another try: the counter's
            // line says it too, until the next key.
            charCounter?.Text = Failed;
            yield break;
        }

        World.Log.Info("Message sent!");
        SetPlaceholder(Received);
        // Emptied so that the placeholder set just above becomes visible.
        inputField?.Text = "";
        SetInteractable(false);
        // Today is read again after the reply, so a post begun before midnight and answered after
        // it uses up the new day.
        World.Settings.SetString(LastDateKey, Today);
        World.Settings.Save();
        After(CloseAfter, CloseThis);
    }

    public void CloseThis() => Object.Active = false;

    private void SetInteractable(bool on)
    {
        sendBTN?.Interactable = on;
        inputField?.Interactable = on;
    }
}
