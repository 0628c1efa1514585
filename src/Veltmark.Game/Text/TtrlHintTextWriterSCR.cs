namespace Veltmark.Game.Text;

/// <summary>The one- or two-sentence description of what a tutorial map teaches, in the player's language.</summary>
public sealed class TtrlHintTextWriterSCR : Component
{
    public const string BadMapNumber = "error at 'thisMapNum'";

    /// <summary>What a map's start panel says when the scene has no language for it.</summary>
    private static readonly string[] NoLanguage =
    [
        "Error: Tutorial1 started without LangCode",
        "Error: Tutorial2 started without LangCode",
        "Error: Tutorial3 started without LangCode",
        "Error: Tutorial4 started without LangCode",
    ];

    /// <summary>The map whose description it writes when it starts: 1 to 4, or 0 for none.</summary>
    [Setting]
    public int thisMapNumber;

    [Setting]
    public TutorialLangAndTextsSCR? langSCR;

    [Setting]
    public Label? hintTextPanel;

    public string GiveStartText(int thisMapNum)
    {
        if (thisMapNum is < 0 or > TextTable.StartTextCount)
            return BadMapNumber;
        if (thisMapNum == 0)
            return "";

        // An empty or unknown code is a fault of the scene, not a reason to show English.
        var code = langSCR?.langCode;
        return Languages.WithTexts.Contains(code ?? "") && TextTable.Of(code) is { } table
            ? table.Start[thisMapNum]
            : NoLanguage[thisMapNum - 1];
    }

    protected override void OnStart() => hintTextPanel?.Text = GiveStartText(thisMapNumber);
}
