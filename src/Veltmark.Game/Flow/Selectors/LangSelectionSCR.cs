/*
 * Keeps the language and difficulty controls in step with the values stored through LanguageFile.
 * On creation the stored pair is read into the fields and then the controls; afterwards each save
 * method reads the first dropdown or slider, updates its field and stores it. The second slider
 * only passes its value to the first.
 */
using Veltmark.Game.Text;

namespace Veltmark.Game.Flow;

/// <summary>The language and difficulty screen. It stores every change at once.</summary>
public sealed class LangSelectionSCR : Component
{
    [Setting]
    public Dropdown langDropdown = null!;

    [field: Copied]
    public Dropdown? langDropdown2 { get; private set; }

    [Setting]
    public Slider diffSlider = null!;

    [field: Copied]
    public Slider? diffSlider2 { get; private set; }

    [Copied]
    private string? langCode = Languages.English;

    [Copied]
    private int difficulty = LanguageFile.DefaultDifficulty;

    /// <summary>Says that a new language applies from the next load.</summary>
    [Setting]
    public SceneObject noteCanvas = null!;

    /// <summary>The next change of language shows no note.</summary>
    [Copied]
    private bool nemKellAFelugroAblak;

    private bool IsInTutorial => Scene.Name is SceneAddresses.FirstTutorial or SceneAddresses.FirstMapTutorial;

    public void LoadPreSelectedLangAndDiff()
    {
        // With nothing stored, the fields take the defaults and the controls stay as they are.
        if (LanguageFile.Stored(World.Data) is not { } stored)
        {
            (langCode, difficulty) = (Languages.English, LanguageFile.DefaultDifficulty);
            return;
        }

        (langCode, difficulty) = (stored.langCode, stored.difficulty);
        // A stored code without a matching choice stays in langCode, but the dropdowns don't move.
        if (Languages.ChoiceOf(langCode) is { } choice)
        {
            langDropdown.Value = choice;
            langDropdown2?.Value = choice;
        }

        diffSlider.Value = difficulty;
        diffSlider2?.Value = difficulty;
    }

    public void SaveLang()
    {
        if (!nemKellAFelugroAblak)
            noteCanvas.Active = true;

        nemKellAFelugroAblak = false;
        // An index outside the choices yields no code, so the previous language is kept and stored
        // again.
        langCode = Languages.Choices.ElementAtOrDefault(langDropdown.Value).Code ?? langCode;
        if (LanguageFile.StoreLanguage(World.Data, langCode))
            World.Log.Info($"langcode mentve: {langCode}");
    }

    public void SaveDiff()
    {
        // A slider position that maps to no difficulty keeps the previous one.
        difficulty = LanguageFile.DifficultyAt(diffSlider.Value) ?? difficulty;
        if (LanguageFile.StoreDifficulty(World.Data, difficulty))
            World.Log.Info($"difficulty mentve: {difficulty}");
    }

    /// <summary>The first slider has moved.</summary>
    public void SaveDiff1()
    {
        diffSlider2?.Value = diffSlider.Value;
        SaveDiff();
    }

    /// <summary>The second slider has moved; the first follows it, and does the storing.</summary>
    public void SaveDiff2() => diffSlider.Value = diffSlider2?.Value ?? diffSlider.Value;

    protected override void OnCreate()
    {
        World.Log.Info($"{nameof(LangSelectionSCR)} started");
        // Set before loading, since SaveLang uses the flag up on its first call: outside the
        // tutorials that call stays silent.
        nemKellAFelugroAblak = !IsInTutorial;
        LoadPreSelectedLangAndDiff();
    }
}
