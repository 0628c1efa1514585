/*
 * Builds the dialogs through which a new campaign starts: the choice of side, a reminder for each
 * side about the unfinished tutorial, and a waiting notice. AddTo creates the ChooseTeamSCR first,
 * because the buttons call its methods, and then stores each dialog's object in its fields. Offer
 * and Reminder lay out the parts that differ only by side. AddTo returns with all four dialogs
 * switched off, so showing one is left to whoever holds the component.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The start of a new campaign: the choice of side, and the reminder for one who skipped the tutorial.</summary>
public static class CampaignPanels
{
    public static ChooseTeamSCR AddTo(Canvas canvas, LevelLoader loader, PalyaAtvezetoSCR handOver)
    {
        var choice = canvas.Object.Add(new ChooseTeamSCR { atvezSceneLoader = loader, palyaAtvezetoSCR = handOver });
        // Looked up once for both reminders. Without a tutorial they are still built, but their
        // tutorial button is locked.
        var tutorialExists = ChooseTeamSCR.TutorialOf(canvas.World.Catalog) is not null;

        choice.chooseTeamCanvas = canvas
            .Dialog(
                "ChooseTeam",
                "Choose your side",
                sheet =>
                {
                    var sides = sheet.Row("Sides", gap: 2 * Theme.Gap);
                    // The cards lead to the tutorial checks and not to the loads. LoadCyborg and
                    // LoadMutant are handed to the reminders below, as the way on for a player who
                    // declines the tutorial.
                    Offer(sides, Side.Machine, "Ferrocant", MachineText, choice.TutorialChkRob);
                    Offer(sides, Side.Bio, "Verdantis", BioText, choice.TutorialChkMut);
                    sheet
                        .Row(align: Align.Right)
                        .Button("Back", () => choice.chooseTeamCanvas.Active = false)
                        .Escapes()
                        .Wide(120);
                },
                width: 760
            )
            .Object;
        choice.feedBackPanelRob = Reminder(canvas, Side.Machine, choice.LoadCyborg, choice, tutorialExists);
        choice.feedBackPanelMut = Reminder(canvas, Side.Bio, choice.LoadMutant, choice, tutorialExists);
        choice.pleaseWaitCanvas = canvas
            .Dialog("PleaseWait", "Opening the tutorial", sheet => sheet.Label("Please wait…"), width: 360)
            .Object;
        // A dialog added above must join this list too, or it is not switched off with the others.
        foreach (
            var panel in new[]
            {
                choice.chooseTeamCanvas,
                choice.feedBackPanelRob,
                choice.feedBackPanelMut,
                choice.pleaseWaitCanvas,
            }
        )
            panel.Active = false;
        return choice;
    }

    private const string MachineText =
        "The Ferrocant corporation fights with steel: tracked tanks, slab armour, lasers and rockets, and a command "
        + "vehicle that can take a beating.";

    private const string BioText =
        "The Verdantis movement fights with what it salvages: fast buggies, armed pick-ups, buses full of fighters, "
        + "and the wits to turn an enemy's machines against him.";

    /// <summary>
    /// Adds one side's card to the row. The side picks the emblem and the button's light, while
    /// choose is what runs when the button is pressed.
    /// </summary>
    private static void Offer(Widget row, Side side, string name, string text, Action choose)
    {
        var card = row.Card(name).AsColumn(Theme.Gap, 2 * Theme.Gap).Sized(0, 300).Growing().Tinted(Theme.Raised);
        card.Picture("Emblem", side == Side.Machine ? "pictures/emblem-machine" : "pictures/emblem-bio").Sized(96, 96);
        card.Heading(name);
        card.Label(text, Theme.ControlText).Growing();
        card.Button("Lead " + name, choose).Signalling(Theme.AccentOf(side));
    }

    private static SceneObject Reminder(
        Canvas canvas,
        Side side,
        Action startAnyway,
        ChooseTeamSCR choice,
        bool tutorialExists
    )
    {
        // Declared ahead of the dialog because the Back handler captures it. It stays null until
        // the whole chain has returned, so the handler may only run after that, which is what the
        // null-forgiving mark relies on.
        SceneObject? shade = null;
        shade = canvas
            .Dialog(side == Side.Machine ? "ReminderRob" : "ReminderMut", "The tutorial is not finished", sheet =>
            {
                sheet.Label(
                    "The first missions take it for granted that you can drive, fire and lead a team. "
                        + "The tutorial teaches all three in a few minutes."
                );
                var buttons = sheet.Row(align: Align.Right);
                buttons.Button("Back", () => shade!.Active = false).Escapes().Wide(100);
                // The lock icon and the switched-off state come from the same flag and must agree.
                var tutorial = buttons.Button("Play the tutorial", choice.LoadTutorial, tutorialExists ? null : "lock");
                tutorial.Interactable = tutorialExists;
                // The campaign about to start is this panel's side, whichever the menu wears.
                buttons.Button("Start the campaign", startAnyway).Primary().Color = Theme.AccentOf(side);
            })
            .Object;
        return shade;
    }
}
