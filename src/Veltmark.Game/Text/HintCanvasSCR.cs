namespace Veltmark.Game.Text;

/// <summary>The panel that opens a battle with a random hint, calls for the difficulty rule and then pauses.</summary>
public sealed class HintCanvasSCR : Component
{
    private const float DifficultyDelay = 0.3f;
    private const float PauseDelay = 0.5f;

    public Image hintPictureContainer = null!;

    /// <summary>Shows the hint's text.</summary>
    public Label hintSzovegContainer = null!;
    public ScrollView scrollRect = null!;

    /// <summary>The pictures of the hints that have one, by hint number.</summary>
    public Dictionary<int, Asset<Texture>> pictures = [];
    public string? langCode;
    public int difficulty = LanguageFile.DefaultDifficulty;

    private bool difficultyIsSet;

    /// <summary>Raised once in a battle, with the stored difficulty, however soon the panel is closed.</summary>
    public Signal<int> DifficultyDue { get; } = new();

    public void LoadSelectedLanguage()
    {
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (stored.langCode, stored.difficulty);
    }

    /// <summary>Draws a hint. A language without texts keeps the text that is there, and gets no picture.</summary>
    public void GiveRandHint()
    {
        scrollRect.Value = 1;
        var hint = World.Looks.Roll(1, TextTable.HintCount);
        hintPictureContainer.Visible = false;
        if (TextTable.Of(langCode) is not { } texts)
            return;

        hintSzovegContainer.Text = texts.Hints[hint];
        if (pictures.TryGetValue(hint, out var picture))
            (hintPictureContainer.Texture, hintPictureContainer.Visible) = (picture, true);
    }

    public void SetDifficulty()
    {
        if (difficultyIsSet)
            return;

        difficultyIsSet = true;
        DifficultyDue.Raise(difficulty);
    }

    public void StopTime() => Time.Scale = 0;

    public void Next() => GiveRandHint();

    /// <summary>Closes the panel for the rest of the battle, which goes on at normal speed.</summary>
    public void Destroythis()
    {
        // The panel lives to the end of the step, long enough for a pause that is due to freeze the battle.
        CancelAll();
        SetDifficulty();
        Time.Scale = 1;
        Object.Destroy();
    }

    protected override void OnCreate()
    {
        LoadSelectedLanguage();
        GiveRandHint();
        After(DifficultyDelay, SetDifficulty);
        After(PauseDelay, StopTime);
    }
}
