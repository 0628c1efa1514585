using Veltmark.Game.Enemy;
using Veltmark.Game.Save;

namespace Veltmark.Game.Text;

/// <summary>The hint that opens a battle. It applies the difficulty, then pauses the game until it is closed.</summary>
public sealed class HintCanvasSCR : Component
{
    private const float DifficultyDelay = 0.3f;
    private const float PauseDelay = 0.5f;

    /// <summary>The battle's save system.</summary>
    [Setting]
    public SaveGameScript? svgmSCR;

    [Setting]
    public Image hintPictureContainer = null!;

    /// <summary>Shows the hint's text.</summary>
    [Setting]
    public Label hintSzovegContainer = null!;

    [Setting]
    public ScrollView scrollRect = null!;

    // The pictures' addresses, each beside the hint it illustrates; the other hints have none.
    public string? hordoKep,
        ammoBoxKep,
        ammoBox2Kep,
        hpBoxKep,
        binocBoxKep,
        shieldBoxKep,
        osvenyKep,
        hirdetotablaKep,
        medicKep,
        flameKep,
        empKep,
        rocketKep,
        laserKep,
        sniperKep,
        hokovetoKep;
    public string? langCode;

    [field: Copied]
    public int difficulty { get; private set; } = LanguageFile.DefaultDifficulty;

    private bool isDifficultySet;

    public void LoadSelectedLanguage()
    {
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (stored.langCode, stored.difficulty);
    }

    /// <summary>Draws from the stream for looks, so that leafing through hints does not change the battle.</summary>
    public void GiveRandHint() => Show(World.Looks.Roll(1, TextTable.HintCount));

    /// <summary>A language without texts keeps the text that is there, and gets no picture.</summary>
    public void Show(int hint)
    {
        scrollRect.Value = 1;
        hintPictureContainer.Visible = false;
        if (TextTable.Of(langCode) is not { } table)
            return;

        hintSzovegContainer.Text = table.Hints[hint];
        if (PictureOf(hint) is { } picture)
            (hintPictureContainer.Texture, hintPictureContainer.Visible) = (picture, true);
    }

    private string? PictureOf(int hint) =>
        hint switch
        {
            1 => hordoKep,
            2 => ammoBoxKep,
            3 => ammoBox2Kep,
            4 => hpBoxKep,
            5 => binocBoxKep,
            6 => shieldBoxKep,
            20 => osvenyKep,
            21 => hirdetotablaKep,
            25 => medicKep,
            26 => flameKep,
            27 => empKep,
            28 => rocketKep,
            29 => laserKep,
            30 => sniperKep,
            31 => hokovetoKep,
            _ => null,
        };

    /// <summary>Takes effect once in a battle, however often it is called.</summary>
    public void SetDifficulty()
    {
        if (isDifficultySet)
            return;

        isDifficultySet = true;
        difficulty = StartingDifficulty.Apply(Scene, svgmSCR, difficulty);
    }

    public void StopTime() => Time.Scale = 0;

    public void Next() => GiveRandHint();

    /// <summary>Closes the panel for good, and lets the battle run at normal speed.</summary>
    public void Destroythis()
    {
        // The object lives to the end of the step, long enough for a pause that is due to freeze the battle.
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
