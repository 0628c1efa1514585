using Veltmark.Game;
using Veltmark.Game.Content;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Screens.Content;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The start menu over its backdrop: Continue, the campaign, replays, the other menus and the settings.</summary>
public static class StartScene
{
    private const float ColumnWidth = 400;
    private const float RightWidth = 440;
    private const float CardWidth = 520;
    private const float Margin = 48;
    private const int DialogOrder = 30;
    private const float BriefingHeight = 150;

    /// <summary>Two lines of the briefing, and room to scroll them.</summary>
    private const float LeastBriefingHeight = 48;

    public static void Build(Scene scene)
    {
        FileNoticePanel.AddTo(scene);
        PalyaAtvezetoSCR.GiveBackCampaignChoice(scene.World);
        // Back here, no skirmish is on its way.
        SkirmishOptionFiles.Forget(scene.World.Data);
        Backdrop.AddTo(scene);
        var loader = LoadingScreen.AddTo(scene);
        var settings = scene.Add("Settings").Add<SaveLoadSettings>();
        var menu = scene
            .Add("StartMenu")
            .Add(new StartMenuScript { atvezSceneLoader = loader, saveLoadSettingSCR = settings });
        settings.startSceneSCR = menu;
        var handOver = scene.Add("HandOver").Add(new PalyaAtvezetoSCR());
        var sound = scene.AddSound<SoundManagerSCR_startScene>();
        menu.soundManagerSCR = sound;

        var canvas = scene.Canvas();
        var dialogs = scene.Canvas("Dialogs", order: DialogOrder);
        var column = canvas.Column("Main", gap: Theme.Gap).At(Align.TopLeft, 48, 40).Wide(ColumnWidth);
        column.Picture("Logo", "pictures/logo").Sized(ColumnWidth, 80);
        column.Note("Two factions. One ruined world.").Named("Tagline");
        column.Spacer().Tall(2 * Theme.Gap);

        var continueButton = column.Button("Continue", menu.LoadGame, "play").Primary();
        menu.continueBTN = continueButton;
        var campaign = CampaignPanels.AddTo(dialogs, loader, handOver);
        var newGame = column.Button("New campaign", campaign.LoadTutorialVoltEElkezdveFirstStart).Named("newGameBTN");
        var selector = MissionSelectorPanel.AddTo(dialogs, loader, handOver);
        column.Button("Missions", () => Open(selector.OpenSelector, selector.Object.Parent));
        column.Button("Replay a won map", menu.GoToLevelSelect);
        column.Button("Tutorials", () => loader.LoadLevel(TutorialRecords.Menu), "tutorial").Named("TutorialsBTN");
        var battles = column.Row("Battles");
        battles.Button("Skirmish", menu.GoToSkirmish).Growing();
        battles.Button("Designed maps", menu.GoToSurvivor).Growing();
        var archive = column.Row("Archive");
        archive.Button("Records", menu.GoToRec).Growing();
        archive.Button("Achievements", menu.GoToAchis).Wide(168);
        archive.Button("Intel", menu.GoToMemories).Growing();
        column.Spacer().Tall(Theme.Gap);
        var options = column.Row("Options");
        var settingsSheet = SettingsSheet.AddTo(dialogs, menu, settings);
        // A fresh sheet says nothing of a change made the last time it was open.
        options
            .Button(
                "Settings",
                () =>
                {
                    menu.resText?.Text = "";
                    settingsSheet.Active = true;
                },
                "settings"
            )
            .Growing();
        // One sheet holds both, and each is offered under its own name.
        var language = AddLanguage(dialogs);
        options.Button("Difficulty", () => language.Active = true).Growing();
        options.Button("Language", () => language.Active = true).Growing();
        var packs = ContentPanels.AddTo(scene, newGame);
        var online = column.Row("Online");
        online.Button(ContentPanels.PacksCaption, packs.OnOpenTogglePanelClicked, "download").Growing();
        if (OnlinePanels.AddFeedback(dialogs) is { } feedback)
            online.Button(OnlinePanels.FeedbackCaption, () => feedback.Active = true, "mail").Growing();
        // Quit closes the column, apart from the rest.
        column.Spacer().Tall(Theme.Gap);
        column.Row("Leave").Quit(menu.QuitGame).Wide(112);

        var briefing = AddContinueCard(canvas, scene);
        // The greeting and the daily crate share the top right, so that neither covers the other as it grows.
        var right = canvas.Column("Right", gap: 2 * Theme.Gap).At(Align.TopRight, 48, 40).Wide(RightWidth);
        AddWelcome(right, packs);
        Progression.GiftPanel.AddTo(right);
        // The greeting's question of what to download, over a daily crate, reaches down to the card: its briefing
        // scrolls in less height then, so that the card's title stays in sight.
        if (briefing is var (card, list))
            card.Object.Add(
                new GivesWayBelow
                {
                    Card = card,
                    Above = right,
                    Giving = list,
                    Most = BriefingHeight,
                    Least = LeastBriefingHeight,
                }
            );
    }

    private static void Open(Action open, SceneObject? panel)
    {
        panel?.Active = true;
        open();
    }

    /// <summary>What Continue leads to: the next map's name and briefing; it returns the card and its briefing's list.</summary>
    private static (Widget Card, Widget List)? AddContinueCard(Canvas canvas, Scene scene)
    {
        if (
            scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName) is not { } stored
            || Sides.FromCode(stored.melyikCsapatEE) is not { } side
            || MapIndex.Parse(stored.hanyasPalyaEE) is not { } index
        )
            return null;

        if (DesignedMap(index) is { } designed)
        {
            AddDesignedMapCard(canvas, designed, index);
            return null;
        }

        var card = ContinueCard(canvas, MapTitles.Title(side, index, false));
        card.Note(side == Side.Bio ? "Verdantis campaign" : "Ferrocant campaign");
        var list = card.ScrollList("Briefing").Tall(BriefingHeight);
        var text = list.Content.Label("", Theme.ControlText, Align.TopLeft);
        var source = card.Object.Add(new PalyaAtvezetoSCR());
        card.Object.Add(
            new KuldSzovMenubeSCR
            {
                palyaTextSCR = source,
                mutantE = side == Side.Bio,
                palyaNum = index.Number.Value,
                palyaSzoveg = text,
            }
        );
        return (card, list);
    }

    /// <summary>A designed skirmish map has no campaign briefing: the card names the place instead.</summary>
    private static void AddDesignedMapCard(Canvas canvas, (string Name, string Note) map, MapIndex index)
    {
        var card = ContinueCard(canvas, map.Name);
        card.Note("Skirmish on a designed map, " + MapTitles.Title(Side.Machine, index, false));
        card.Label(map.Note, Theme.ControlText).Named("Place");
    }

    /// <summary>At the bottom right, and narrower on a narrow window, where it keeps clear of the menu's column.</summary>
    private static Panel ContinueCard(Canvas canvas, string next) =>
        canvas
            .Sheet("ContinueCard", "Next: " + next)
            .Tinted(Theme.Panel)
            .At(Align.BottomRight, Margin, Margin)
            .Wide(CardWidth)
            .Clearing(Margin + ColumnWidth + 3 * Theme.Gap, Margin);

    private static (string Name, string Note)? DesignedMap(MapIndex index) =>
        index.Value - ModSkirmishSettingSCR.FirstMapIndex is var i and >= 0 && i < ModSkirmishScene.Maps.Length
            ? ModSkirmishScene.Maps[i]
            : null;

    private static SceneObject AddLanguage(Canvas canvas)
    {
        var dialog = canvas.Child("LanguageDialog", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = LanguagePanel.AddTo(dialog).At(Align.Centre);
        sheet.Row(align: Align.Right).Button("Close", () => dialog.Object.Active = false).Escapes().Wide(120);
        dialog.Object.Active = false;
        return dialog.Object;
    }

    /// <summary>The greeting at the top right, which ends on the choice of what to download first.</summary>
    private static void AddWelcome(Widget column, DownLoadHandlerSCR packs)
    {
        var card = column.Panel("Welcome").AsColumn(Theme.Gap, 2 * Theme.Gap);
        var line = card.Label("", Theme.HeadingText).Strong().Named("Greeting");
        var writer = card.Object.Add(new TypeWriterEffect { ideIrjaKi = line, irasSebesseg = 0.04f });
        var tutorialText = card.Label("Start small: only the tutorial maps.", Theme.ControlText)
            .Tinted(Theme.Quiet)
            .Object;
        var tutorialButton = card.Button("Tutorial maps", Choose).Object;
        var wholeText = card.Label("Or take both campaigns and every skirmish map.", Theme.ControlText)
            .Tinted(Theme.Quiet)
            .Object;
        var wholePanel = card.Row("WholeContent");
        wholePanel.Button("The whole game", Choose).Confirm().Growing();
        card.Object.Add(
            new FooldaliUdvozloUuzenetVezerloSCR
            {
                typeWriter = writer,
                onlyTTRLtxt = tutorialText,
                onlyTTRLbtn = tutorialButton,
                wholeContentText = wholeText,
                wholeBtnPanel = wholePanel.Object,
            }
        );

        void Choose()
        {
            card.Object.Active = false;
            packs.OnOpenTogglePanelClicked();
        }
    }
}
