namespace Veltmark.Game.Text;

/// <summary>The language codes. They are compared whole and case-sensitively.</summary>
public static class Languages
{
    public const string English = "en";

    /// <summary>The codes that have texts. "srb" is Russian and cannot be chosen; "ho" is Croatian.</summary>
    public static IReadOnlyList<string> WithTexts { get; } =
    [English, "hu", "sk", "germ", "ro", "sp", "fr", "it", "sv", "ho", "srb"];

    /// <summary>The entries of the language drop-down, in order.</summary>
    public static IReadOnlyList<(string Code, string Label)> Choices { get; } =
    [
        (English, "Default (English)"),
        (English, "English"),
        ("hu", "Magyar"),
        ("sk", "Slovenčina"),
        ("germ", "Deutsch"),
        ("ro", "Română"),
        ("sp", "Español"),
        ("fr", "Français"),
        ("it", "Italiano"),
        ("sv", "Svenska"),
        ("ho", "Hrvatski"),
        ("le", "Polski"),
        ("no", "Norsk"),
    ];

    /// <summary>The entry that shows a stored code; none for a code that cannot be chosen.</summary>
    public static int? ChoiceOf(string? code)
    {
        for (var choice = Choices.Count - 1; choice >= 0; choice--)
        {
            if (Choices[choice].Code == code)
                return choice;
        }

        return null;
    }
}
