/*
 * Shows the player what a download is doing and what went wrong. Errors gather in errorMessages
 * and are written out as a whole on each change, while step lines go round three columns by
 * currentFeedbackIndex. UpdateDetailedProgress turns one overall progress value into a scene, a
 * stage and a share of that stage, and SetStages puts these on the four bars. It remembers the
 * group in lastGroupLabel between calls, so that scene names pile up within a group and start
 * afresh with the next.
 */
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Content;

// The error list, the step lines, the overlay and the detailed progress of the download panel.
public sealed partial class DownLoadHandlerSCR
{
    /// <summary>
    /// The order matters: a stage's index here is also its index in StageBars, so both lists must
    /// change together.
    /// </summary>
    public static readonly IReadOnlyList<string> StageNames = ["Base", "Textures", "Sounds", "Codes"];

    private const float TypeStep = 0.05f;

    /// <summary>The steps that a column of the overlay holds at its own text size, two lines each at most.</summary>
    private const int StepsShown = 2;

    private Label?[] DesignTexts => [dlFeedbackDesignText1, dlFeedbackDesignText2, dlFeedbackDesignText3];

    private ProgressBar?[] StageBars => [baseSlider, texturesSlider, soundsSlider, codesSlider];

    public void AddError(string msg)
    {
        errorMessages.Add(msg);
        UpdateErrorUI();
    }

    public void UpdateErrorUI()
    {
        errorText?.Text = string.Join("\n", errorMessages);
        if (errorPanel is null)
            return;
        // Scrolls now and once more a frame later, so a position that shifts after the text
        // changed is put back to the top.
        ScrollErrorsToTop();
        Run(ScrollToTopNextFrame());
        errorPanel.Active = true;
    }

    public IEnumerable<Wait> ScrollToTopNextFrame()
    {
        yield return Wait.Frame;
        ScrollErrorsToTop();
    }

    public void ClearErrors()
    {
        errorMessages.Clear();
        errorText?.Text = "";
        HideErrorUI();
    }

    public void HideErrorUI() => errorPanel?.Active = false;

    /// <summary>Each column shows its latest steps only: the whole of a download's steps shrinks past reading.</summary>
    public void AddDlDesignFeedbackText(string newTxt)
    {
        if (DesignTexts[currentFeedbackIndex % 3] is { } column)
        {
            // Keeps one earlier line and adds the new one: a column holding "A" and "D" that
            // receives "G" ends with "D" and "G". Empty lines are dropped, so a blank column
            // starts without a gap.
            var earlier = column.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(StepsShown - 1);
            column.Text = string.Join("\n", [.. earlier, newTxt]);
        }

        currentFeedbackIndex++;
    }

    public void OpenFeedBackPanel()
    {
        feedBackPanel?.Active = true;
        foreach (var panel in (SceneObject?[])[imgPanelLeft, imgPanelRight])
        {
            panel?.Active = true;
            panel?.Get<RandomImageSwitcher>()?.StartSwitching();
        }

        Cancel(CloseFeedBackPanel);
        Cancel(OpenFeedBackPanel);
    }

    public void CloseFeedBackPanel()
    {
        feedBackPanel?.Active = false;
        Cancel(CloseFeedBackPanel);
        Cancel(OpenFeedBackPanel);
    }

    public void UpdateWillDelOldContentWarning() => updtDelWarningPanel?.Active = true;

    public void OpenStore() => WebLinks.Open(World, World.Settings.GetString(OnlineSettings.StoreKey));

    /// <summary>Walks the scenes of the group through the last quarter of its download, stage by stage.</summary>
    public void UpdateDetailedProgress(string groupLabel, float overallProgress)
    {
        var p = overallProgress;
        if (p < 0.75f || p >= 1)
        {
            sceneNameText?.Text = "";
            sceneDetailsText?.Text = "";
            lastGroupLabel = "";
            // No bar has index -1 or lower, so this empties all four. Below 0.75 the bars keep
            // their values.
            if (p >= 1)
                SetStages(-1, 0);
            return;
        }

        if (groupLabel != lastGroupLabel)
        {
            sceneNameText?.Text = "";
            lastGroupLabel = groupLabel;
        }

        var scenes = GrouphozTartozoSceneNevek(groupLabel);
        // Stretches 0.75..1 to 0..1. With three scenes, p = 0.8 gives a = 0.2 and a * 3 = 0.6, so
        // scene 0 with s = 0.6; then s * 4 = 2.4 means stage 2 with t = 0.4, shown as 100%, 100%,
        // 40% and 0%.
        var a = Math.Clamp((p - 0.75f) * 4, 0, 1);
        var scene = Math.Min((int)(a * scenes.Count), scenes.Count - 1);
        // Progress comes in many times per scene, so a name is added only while the text does not
        // contain it yet.
        if (sceneNameText is { } names && !names.Text.Contains(scenes[scene], StringComparison.Ordinal))
            names.Text += (names.Text.Length == 0 ? "" : "\n") + scenes[scene];

        var s = a * scenes.Count - scene;
        var stage = Math.Min((int)(s * 4), 3);
        var t = s * 4 - stage;
        var details = "";
        for (var j = 0; j < StageNames.Count; j++)
        {
            var percent =
                j < stage ? 100
                : j == stage ? Math.Round(t * 100, MidpointRounding.ToEven)
                : 0;
            details += $"{StageNames[j]}: {percent}%\n";
        }

        sceneDetailsText?.Text = details;
        SetStages(stage, t);
    }

    public void ShowText(string fullText) => typewriter = Run(TypeText(fullText));

    public IEnumerable<Wait> TypeText(string fullText)
    {
        if (sceneNameText is not { } label)
            yield break;
        var previous = label.Text;
        // The whole text is set first so that CharacterCount measures it; earlier lines are held
        // in previous and return above it once the typing ends.
        label.Text = fullText;
        for (var i = 0; i <= label.CharacterCount; i++)
        {
            label.VisibleCharacters = i;
            yield return Wait.Seconds(TypeStep);
        }

        label.Text = previous.Length == 0 ? fullText : previous + "\n" + fullText;
        label.VisibleCharacters = -1;
        typewriter = null;
    }

    private void SetStages(int stage, float t)
    {
        for (var j = 0; j < StageBars.Length; j++)
            StageBars[j]?.Value =
                j < stage ? 1
                : j == stage ? t
                : 0;
    }

    private void ScrollErrorsToTop() => errorScrollRect?.Value = 0;
}
