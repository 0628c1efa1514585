/*
 * Checks the panels that show hints, intel, briefings and tutorial texts, along with the language
 * and difficulty they read from the language file. Most tests store a choice, enter the text
 * showcase scene, drive a panel through its own methods and compare its text with the English
 * table. The file has to be written before the step that reads it, which for some panels is the
 * opening of the scene and for others a later call. The difficulty tests also wire up a small
 * battle by hand, with a save, a field repair and one enemy.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Flow;
using Veltmark.Game.Save;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Text;

public sealed class TextPanelTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private World World => sandbox.World;

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The enemy starts with 100 hit points, so difficulty 0 leaves half, 1 three quarters and 2
    /// all of them. Applied twice, difficulty 0 would leave 25, which the rows with a hint closed
    /// after 0 and 0.4 seconds would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 45)]
    [InlineData(0, 0.4f, 50, 45)]
    [InlineData(1, 1, 75, 90)]
    [InlineData(2, 1, 100, 150)]
    public void The_difficulty_applies_once_however_soon_the_hint_is_closed(
        int difficulty,
        float openFor,
        float hitPoints,
        int reload
    )
    {
        var (hints, save, enemy) = OpenBattle(difficulty);

        sandbox.Run(openFor);
        hints.Destroythis();
        sandbox.Run(1);

        var repair = save.movMan!.fieldRepSCR!;
        Assert.Equal((hitPoints, hitPoints, difficulty), (enemy.HP, enemy.maxHP, save.difficulty));
        // The repair object was added inactive, so being active here is the work of the hint
        // panel's start, and the time scale of 1 shows that closing the hint leaves the game
        // running.
        Assert.Equal((reload, true, 1f), (repair.rldTimeSpWp, repair.Object.Active, World.Time.Scale));
    }

    /// <summary>A battle saved on hard and loaded while the menu stands on easy is hard throughout, field repair too.</summary>
    [Fact]
    public void A_restored_battle_keeps_its_hit_points_and_its_difficulty()
    {
        var (hints, save, enemy) = OpenBattle(difficulty: 0);
        (save.loadbolMegy, save.difficulty) = (true, 2);

        sandbox.Run(1);

        Assert.Equal((100f, 2, 2), (enemy.HP, save.difficulty, hints.difficulty));
        Assert.Equal(150, save.movMan!.fieldRepSCR!.rldTimeSpWp);
    }

    [Fact]
    public void Fifteen_hints_have_a_picture_and_a_language_without_texts_has_none()
    {
        var hints = Open().Require<HintCanvasSCR>();
        // The query is lazy: each hint is shown only as the assertion below walks the list, which
        // has to happen before the language code changes.
        var illustrated = Enumerable.Range(1, TextTable.HintCount).Where(ShowsPicture);
        Assert.Equal([1, 2, 3, 4, 5, 6, 20, 21, 25, 26, 27, 28, 29, 30, 31], illustrated);

        hints.langCode = "le";
        Assert.False(ShowsPicture(1));
        // The walk ended on the last hint, and showing hint 1 in a language without texts has left
        // that hint's text standing.
        Assert.Equal(TextTable.English.Hints[36], hints.hintSzovegContainer.Text);

        bool ShowsPicture(int hint)
        {
            hints.Show(hint);
            return hints.hintPictureContainer.Visible;
        }
    }

    /// <summary>
    /// Item 5 is read first in each row, so a shown value of 5 means that the second item had no
    /// text: 83 lies past the last English one, and the other two codes have no texts.
    /// </summary>
    [Theory]
    [InlineData("en", 82, 82)]
    [InlineData("en", 83, 5)]
    [InlineData("no", 6, 5)]
    [InlineData("", 6, 5)]
    public void Intel_without_a_text_keeps_the_last_one_and_still_pauses(string code, int item, int shown)
    {
        var reader = Open().At("/IntelCanvas").Require<IntelCanvasSCR>();
        reader.IntelBoxFeleveve(5);
        // Moved off its starting value so that the final 1 proves the second opening resets it,
        // even when no new text is found.
        reader.intelPanelScrollbar.Value = 0;
        reader.MehetTovabb();

        // Stored only after item 5 has been read, so that its English text is there to be kept.
        LanguageFile.StoreLanguage(World.Data, code);
        reader.IntelBoxFeleveve(item);

        Assert.Equal(TextTable.English.Intel[shown], reader.intelTextField.Text);
        Assert.Equal((1f, 0f), (reader.intelPanelScrollbar.Value, World.Time.Scale));
    }

    /// <summary>A document read in a battle the player has sped up hands it back at that speed, the one the menu names.</summary>
    [Fact]
    public void An_intel_document_closed_hands_the_battle_back_at_the_speed_the_player_chose()
    {
        using var battle = Battles.Open("Mutant000001");
        battle.Run(0.5f);
        var menu = battle.Scene.Require<InGameMenu>();
        // One press takes the battle from normal speed to Fast, 1.2, so a reader that simply put
        // the scale back to 1 would fail.
        menu.GameSpeedAllito();
        menu.ResumeGame();
        var reader = battle.Scene.At("/IntelCanvas").Require<IntelCanvasSCR>();

        reader.IntelBoxFeleveve(5);
        Assert.Equal(0, battle.World.Time.Scale);
        reader.MehetTovabb();

        Assert.Equal((1.2f, "Fast"), (battle.World.Time.Scale, menu.gSpeedText.Text));
    }

    [Theory]
    [InlineData("", "en")]
    [InlineData("le", "le")]
    public void Only_the_tutorial_takes_an_empty_code_for_English(string stored, string tutorialCode)
    {
        // The lessons take their code as the scene opens, so it is stored beforehand; the
        // briefings are told to load theirs below.
        LanguageFile.StoreLanguage(World.Data, stored);
        var scene = Open();
        var (lessons, briefings) = (scene.Require<TutorialTextsLangSCR>(), scene.Require<PalyaAtvezetoSCR>());
        briefings.LoadSelectedLanguage();

        Assert.Equal((tutorialCode, stored), (lessons.langCode, briefings.langCode));
        Assert.Contains("'2'", lessons.WithSlot(35, slot: 2));
        // The mutant side's number 31 finds entry 22 of its briefings, nine lower, whereas the
        // machine side's number 5 finds entry 5.
        Assert.Equal(TextTable.English.Briefings(Side.Bio)[22], briefings.GiveThisMapText(mutantE: true, 31));
    }

    /// <summary>
    /// A code that can be chosen or stored but has no texts: each table answers it its own way, and none of them with
    /// another language's text in place of the scene's.
    /// </summary>
    [Theory]
    [InlineData("le")]
    [InlineData("no")]
    [InlineData("EN")]
    public void Each_table_answers_a_code_without_texts_its_own_way(string code)
    {
        LanguageFile.StoreLanguage(World.Data, code);
        var scene = Open();

        // The hint panel keeps the text it opened with and shows no picture.
        var hints = scene.Require<HintCanvasSCR>();
        // Remembered before hint 20 is asked for. That hint has a picture in English, so its
        // absence comes from the code alone.
        var opening = hints.hintSzovegContainer.Text;
        hints.Show(20);
        Assert.Equal((opening, false), (hints.hintSzovegContainer.Text, hints.hintPictureContainer.Visible));

        // The intel panel keeps its last text.
        var reader = scene.At("/IntelCanvas").Require<IntelCanvasSCR>();
        // A text of no table, so finding it unchanged shows that the panel wrote nothing.
        reader.intelTextField.Text = "earlier";
        reader.IntelBoxFeleveve(1);
        Assert.Equal("earlier", reader.intelTextField.Text);

        // The briefings and the first tutorial keep the scene's own texts, which are the English ones.
        var (briefings, lessons) = (scene.Require<PalyaAtvezetoSCR>(), scene.Require<TutorialTextsLangSCR>());
        briefings.LoadSelectedLanguage();
        Assert.Equal(TextTable.English.Briefings(Side.Machine)[5], briefings.GiveThisMapText(mutantE: false, 5));
        Assert.Equal((code, TextTable.English.Tutorial["text1"]), (lessons.langCode, lessons["text1"]));

        // A tutorial map's task names itself by its numbers and the code, with no hint; its start text is an error.
        var tasks = scene.Add("Tasks").Add<TutorialLangAndTextsSCR>();
        // For "le" this reads "24 finished 2 / 4 / le": the two numbers joined, then each by
        // itself, then the code.
        Assert.Equal(($"24 finished 2 / 4 / {code}", ""), tasks.Lookup(2, 4));
        Assert.Equal(
            "Error: Tutorial2 started without LangCode",
            new TtrlHintTextWriterSCR { langSCR = tasks }.GiveStartText(2)
        );
    }

    [Fact]
    public void The_language_panel_keeps_a_difficulty_that_another_screen_stored()
    {
        var choice = Open().Require<LangSelectionSCR>();
        // Nothing may be stored by merely opening the scene, so the difficulty below reaches the
        // file after the panel is already open.
        Assert.Null(LanguageFile.Stored(World.Data));

        LanguageFile.StoreDifficulty(World.Data, 2);
        // Picking entry 2 stores "hu"; the panel has to take the difficulty from the file at this
        // moment, or the 2 stored above would be overwritten.
        choice.langDropdown.Value = 2;

        var stored = LanguageFile.Load(World.Data);
        Assert.Equal(("hu", 2), (stored.langCode, stored.difficulty));
    }

    private Scene Open()
    {
        World.Enter(TextShowcase.Address);
        return sandbox.Scene;
    }

    private (HintCanvasSCR Hints, SaveGameScript Save, Root3 Enemy) OpenBattle(int difficulty)
    {
        // Written before the scene opens, so that the hint panel finds this difficulty when it
        // starts.
        LanguageFile.StoreDifficulty(World.Data, difficulty);
        var scene = Open();
        var repair = scene.Add("Repair", active: false).Add<FieldRepairSCR>();
        var save = new SaveGameScript { movMan = new MoveManager { fieldRepSCR = repair } };
        var enemy = scene.Add("Enemy").Add(new Root3 { Enabled = false });
        enemy.Object.Tag = Tags.Enemy;
        // With 100 as both current and highest hit points, the expected figures read as
        // percentages.
        enemy.SetHitPoints(100);
        enemy.SetMaxHitPoints(100);
        var hints = scene.Require<HintCanvasSCR>();
        // Gives the hint panel its way to the field repair, through the save and its move manager;
        // it must be set before the sandbox runs on.
        hints.svgmSCR = save;
        return (hints, save, enemy);
    }
}
