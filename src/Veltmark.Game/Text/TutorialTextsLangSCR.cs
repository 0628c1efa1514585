namespace Veltmark.Game.Text;

/// <summary>The first tutorial's messages, in the language that was stored when its scene was loaded.</summary>
public sealed class TutorialTextsLangSCR : Component
{
    [field: Copied]
    public string? langCode { get; private set; }

    /// <summary>Goes with the blinking team button. It is in no table.</summary>
    [Copied]
    private string text3 = "Click the blinking <b>team button</b> on the left.";

    /// <summary>A message by its key, such as "text1" or "text48a"; in English for a code without texts.</summary>
    public string this[string key] =>
        key == nameof(text3) ? text3 : (TextTable.Of(langCode) ?? TextTable.English).Tutorial[key];

    /// <summary>Message 35, 37 or 43, whose halves stand round a slot's number.</summary>
    public string WithSlot(int message, int slot) => $"{this[$"text{message}a"]}{slot}{this[$"text{message}b"]}";

    /// <summary>
    /// The message of slot 1 to 34 that the main tutorial's task machine shows; it reads the same slots as the
    /// first tutorial, so every language has them.
    /// </summary>
    public string MainTutorial(int slot) => this[$"text{slot}"];

    public void LoadSelectedLanguage() => langCode = LanguageFile.Load(World.Data).langCode;

    public void LoadDefaultLanguage() => langCode = Languages.English;

    protected override void OnCreate()
    {
        LoadSelectedLanguage();
        if (langCode == "")
            LoadDefaultLanguage();
    }
}
