/*
 * Greets the player and, while some content group is not installed, offers the download choices.
 * OnStart runs Welcome, one timed sequence that types both texts through TypeOut and the same
 * typewriter. The choices stay hidden until the prompt is fully typed, and are not shown when
 * nothing is missing.
 */
using Veltmark.Game.Content;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Flow;

/// <summary>"Front-page welcome message controller": greets the commander, then shows the content choices.</summary>
public sealed class FooldaliUdvozloUuzenetVezerloSCR : Component
{
    public const string Greeting = " Welcome, Commander. ";
    public const string Prompt = "Before deployment, you must choose your operation.\nSelect your download to proceed.";

    /// <summary>The prompt's size, smaller than the greeting's and still easy to read.</summary>
    private const float PromptSize = 16;

    [Setting]
    public TypeWriterEffect typeWriter = null!;

    [Copied]
    private Label? targetText;

    [Copied]
    private float waitAfterFirst = 1.5f;

    [Setting]
    public SceneObject onlyTTRLtxt = null!;

    [Setting]
    public SceneObject onlyTTRLbtn = null!;

    [Setting]
    public SceneObject wholeContentText = null!;

    [Setting]
    public SceneObject wholeBtnPanel = null!;

    protected override void OnStart() => Run(Welcome());

    private IEnumerable<Wait> Welcome()
    {
        (onlyTTRLbtn.Active, onlyTTRLtxt.Active, wholeContentText.Active, wholeBtnPanel.Active) = (
            false,
            false,
            false,
            false
        );
        // This is the label that the typewriter writes to, so clearing and resizing it below acts
        // on the typed text.
        var label = targetText = typeWriter.ideIrjaKi;
        yield return Wait.For(TypeOut(Greeting));
        // The question of what to download stands only while some content is still missing.
        yield return Wait.For(World.Packs.Initialize());
        if (ContentGroups.All.All(group => World.Packs.IsInstalled(group.Label)))
            yield break;

        yield return Wait.RealSeconds(waitAfterFirst);
        label.Text = "";
        label.FontSize = PromptSize;
        yield return Wait.For(TypeOut(Prompt));
        yield return Wait.RealSeconds(1);
        // Counted from this first reveal, the button follows at 0.1 s, the whole-content text at
        // 0.4 s and its panel at 0.5 s.
        onlyTTRLtxt.Active = true;
        yield return Wait.RealSeconds(0.1f);
        onlyTTRLbtn.Active = true;
        yield return Wait.RealSeconds(0.3f);
        wholeContentText.Active = true;
        yield return Wait.RealSeconds(0.1f);
        wholeBtnPanel.Active = true;
    }

    private IEnumerable<Wait> TypeOut(string text)
    {
        typeWriter.effektelendoSzoveg = text;
        typeWriter.IrjaKi();
        // The text test keeps the wait from ending on an idle typewriter that has not yet shown
        // this text. The match is exact, so the spaces around Greeting count too.
        yield return Wait.Until(() => !typeWriter.IsTyping && typeWriter.ideIrjaKi.Text == text);
    }
}
