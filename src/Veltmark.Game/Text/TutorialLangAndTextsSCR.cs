namespace Veltmark.Game.Text;

/// <summary>
/// The tutorial maps' texts: the task and its one-line hint by map and task number, in the player's language. It
/// writes both where the player reads them and hands the task back for the task panel.
/// </summary>
public sealed class TutorialLangAndTextsSCR : Component
{
    /// <summary>The stored language; "en" when none is stored.</summary>
    public string? langCode;

    public int difficulty = LanguageFile.DefaultDifficulty;

    /// <summary>The battle menu's task line, which keeps the whole task.</summary>
    public Label? menuTaskText;

    /// <summary>The hint line over the battle.</summary>
    public Label? shortTaskText;

    /// <summary>The task's text, which also goes into the task line and its hint into the hint line.</summary>
    public string GiveNextTastText(int thisMapNum, int thisTaskNum)
    {
        var (text, hint) = Lookup(thisMapNum, thisTaskNum);
        menuTaskText?.Text = text;
        shortTaskText?.Text = hint;
        shortTaskText?.Object.Parent?.Active = hint.Trim().Length > 0;
        return text;
    }

    /// <summary>
    /// The task and hint of a language; a language that has not been translated yet reads the English, and a task
    /// with no text reads as its numbers.
    /// </summary>
    public (string Text, string Hint) Lookup(int map, int task)
    {
        foreach (var table in (TextTable?[])[TextTable.Of(langCode), TextTable.English])
        {
            if (
                table?.MapTutorial.GetValueOrDefault(MapTasks.Key(map, task)) is { } text
                && table.MapTutorial.GetValueOrDefault(MapTasks.HintKey(map, task)) is { } hint
            )
                return (text, hint);
        }

        var missing = $"{map}{task} finished {map} / {task} / {langCode}";
        return (missing, missing);
    }

    public void Load()
    {
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (
            stored.langCode is null or "" ? Languages.English : stored.langCode,
            stored.difficulty
        );
    }

    protected override void OnCreate() => Load();
}

/// <summary>The keys of the tutorial maps' tasks in the text tables.</summary>
public static class MapTasks
{
    public static string Key(int map, int task) => $"{map}/{task}";

    public static string HintKey(int map, int task) => $"{map}/{task} hint";
}
