namespace Veltmark.Game.Text;

/// <summary>
/// The tutorial maps' texts: the task and its one-line hint by map and task number, in the player's language. It
/// writes both where the player reads them and hands the task back for the task panel.
/// </summary>
public sealed class TutorialLangAndTextsSCR : Component
{
    /// <summary>What a map and task number that name no task read.</summary>
    public const string NoTask = "finished";

    /// <summary>The language is read again this long after the map opens, to take a choice made just before.</summary>
    private const float SecondLoad = 3;

    /// <summary>The stored language, exactly as stored; "en" when none is stored, and none before the first load.</summary>
    public string? langCode;

    [Copied]
    private int difficulty = LanguageFile.DefaultDifficulty;

    /// <summary>The battle menu's task line, which keeps the whole task.</summary>
    [Setting]
    public Label? menuTaskText;

    /// <summary>The hint line over the battle.</summary>
    [Setting]
    public Label? shortTaskText;

    /// <summary>The task's text, which also goes into the task line and its hint into the hint line.</summary>
    public string GiveNextTastText(int thisMapNum, int thisTaskNum)
    {
        var (text, hint) = Lookup(thisMapNum, thisTaskNum);
        shortTaskText?.Text = hint;
        shortTaskText?.Object.Parent?.Active = hint.Trim().Length > 0;
        menuTaskText?.Text = text;
        return text;
    }

    /// <summary>
    /// The task and hint in the language: "finished" for numbers that name no task, and for a task that the language
    /// has no text for (every language on map 5, any code without texts) its numbers and the code, with no hint.
    /// </summary>
    public (string Text, string Hint) Lookup(int thisMapNum, int thisTaskNum)
    {
        if (!MapTasks.Names(thisMapNum, thisTaskNum))
            return (NoTask, "");

        var table = TextTable.Of(langCode)?.MapTutorial;
        if (
            table?.GetValueOrDefault(MapTasks.Key(thisMapNum, thisTaskNum)) is { } text
            && table.GetValueOrDefault(MapTasks.HintKey(thisMapNum, thisTaskNum)) is { } hint
        )
            return (text, hint);

        return ($"{thisMapNum}{thisTaskNum} finished {thisMapNum} / {thisTaskNum} / {langCode}", "");
    }

    /// <summary>The stored language and difficulty, taken as they stand: an empty code stays empty.</summary>
    public void LoadSelectedLanguage()
    {
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (stored.langCode, stored.difficulty);
    }

    protected override void OnCreate()
    {
        LoadSelectedLanguage();
        After(SecondLoad, LoadSelectedLanguage);
    }
}

/// <summary>The tutorial maps' tasks, and their keys in the text tables.</summary>
public static class MapTasks
{
    /// <summary>Each map's tasks, the extra ones numbered from 99 down; map 5's two have no texts.</summary>
    private static readonly IReadOnlyDictionary<int, int[]> Tasks = new Dictionary<int, int[]>
    {
        [1] = [.. Enumerable.Range(1, 9)],
        [2] = [.. Enumerable.Range(1, 19), 99],
        [3] = [.. Enumerable.Range(1, 31)],
        [4] = [.. Enumerable.Range(1, 14), 98, 99],
        [5] = [1, 2],
    };

    /// <summary>Whether the numbers name a task of a tutorial map.</summary>
    public static bool Names(int map, int task) => Tasks.TryGetValue(map, out var tasks) && tasks.Contains(task);

    public static string Key(int map, int task) => $"{map}/{task}";

    public static string HintKey(int map, int task) => $"{map}/{task} hint";
}
