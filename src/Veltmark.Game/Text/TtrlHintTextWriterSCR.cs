namespace Veltmark.Game.Text;

/// <summary>The one- or two-sentence description of what a tutorial map teaches, in the player's language.</summary>
public sealed class TtrlHintTextWriterSCR : Component
{
    public const string BadMapNumber = "error at 'thisMapNum'";

    /// <summary>The map whose description it writes when it starts: 1 to 4, or 0 for none.</summary>
    [Setting]
    public int thisMapNumber;

    public TutorialLangAndTextsSCR? langSCR;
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
            : $"Error: Tutorial{thisMapNum} started without LangCode";
    }

    protected override void OnStart() => hintTextPanel?.Text = GiveStartText(thisMapNumber);
}
