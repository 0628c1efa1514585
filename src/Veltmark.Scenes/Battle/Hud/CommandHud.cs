using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Map;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The command share of the HUD: teams on the left, the selection with its Discard button and the commander's
/// controls on the right, and Make Team, the formations and the kind buttons along the bottom.
/// </summary>
public static class CommandHud
{
    internal const float TeamSize = 56;

    /// <summary>From the left edge of the canvas to just right of the teams.</summary>
    internal const float RightOfTeams = TeamSize + 2 * Theme.Gap;

    private const float FormationButton = 48;

    private static readonly (string Caption, string Icon)[] FormationButtons =
    [
        ("Block", "formation-x"),
        ("Cross", "formation-plus"),
        ("Row", "formation-row"),
        ("Column", "formation-column"),
        ("Rising", "formation-rising"),
        ("Falling", "formation-falling"),
    ];

    public static void AddTo(BattleRig rig)
    {
        var command = rig.Scene.Require<MoveManager>();
        AddTeams(rig.Hud, command);
        SelectionPanel.AddTo(rig.Hud, command);
        AddFormations(rig.Hud, command);
        ContextRow.AddTo(rig.Hud, command);
        CommanderControls.AddTo(rig, command);
        CommandView.AddTo(rig, command);
        SelectionMarkers.AddTo(rig.Scene, command);
        rig.Scene.Wire(() =>
        {
            var buttons = ContextRow.Buttons(rig.Hud, command);
            buttons.activateMAPbtn = rig.Scene.Optional<ActivateMiniMapSCR>();
            buttons.mapButton = buttons.activateMAPbtn?.mapBTN;
        });
    }

    /// <summary>Green buttons recall a team; in team creation, red ones store the selection as one.</summary>
    private static void AddTeams(Canvas hud, MoveManager command)
    {
        var teams = hud.Object.Add<TeamButtons>();
        var column = hud.Column("Teams").At(Align.Left, Theme.Gap, 24).Sized(TeamSize, 0);
        teams.team1BTN = TeamButton(column, "1", command.SelectTeam1).Confirm().Object;
        teams.team2BTN = TeamButton(column, "2", command.SelectTeam2).Confirm().Object;
        teams.team3BTN = TeamButton(column, "3", command.SelectTeam3).Confirm().Object;
        teams.makeTeam1BTN = TeamButton(column, "1", command.CreateTeam1, "Store1").Danger().Object;
        teams.makeTeam2BTN = TeamButton(column, "2", command.CreateTeam2, "Store2").Danger().Object;
        teams.makeTeam3BTN = TeamButton(column, "3", command.CreateTeam3, "Store3").Danger().Object;
        teams.cancelCreateTeamBTN = column
            .IconButton("discard", onClick: command.CancelCreateTeam)
            .Named("CancelTeam")
            .Object;
        column.IconButton("swap", onClick: command.SelectLastSelected).Named("LastSelection");
        foreach (
            var hidden in (SceneObject?[])
                [teams.makeTeam1BTN, teams.makeTeam2BTN, teams.makeTeam3BTN, teams.cancelCreateTeamBTN]
        )
            hidden!.Active = false;

        var make = hud.Button("Make Team", command.CreateTeamBTNpressed, "team").At(Align.Bottom, 0, 168).Wide(160);
        teams.createTeamBTN = make.Object;
        make.Object.Active = false;
    }

    private static Button TeamButton(Widget column, string caption, Action onClick, string? name = null) =>
        column
            .BareButton(name ?? "Team" + caption, onClick)
            .With(button => button.Label(caption, Theme.HeadingText, Align.Centre).Strong().Stretched())
            .Sized(TeamSize, TeamSize);

    /// <summary>One button, shown with a second unit, opens the six formations; a second tap re-forms in place.</summary>
    private static void AddFormations(Canvas hud, MoveManager command)
    {
        var holder = hud.Group("Formations").At(Align.Bottom, -120, 168).Sized(FormationButton, FormationButton);
        var choices = holder.Panel("FormationChoices").At(Align.Bottom, -140, 56).Sized(0, 0).AsRow(4, 4, Align.Centre);
        var closer = choices.Object.Add<ClosesAfterPick>();
        var opener = holder
            .IconButton(FormationButtons[0].Icon, onClick: () => choices.Object.Active = !choices.Object.Active)
            .Named("Formation");
        for (var number = 0; number < FormationButtons.Length; number++)
        {
            var (caption, icon) = FormationButtons[number];
            var formation = number;
            choices.IconButton(icon, onClick: () => Choose(formation, icon)).Named(caption);
        }

        choices.Object.Active = false;

        // The button wears the formation that the next move will take.
        void Choose(int formation, string icon)
        {
            command.FormationChanger(formation);
            opener.Icon.Texture = Theme.Icon(icon);
            closer.Picked();
        }

        ContextRow.Buttons(hud, command).formationSelectBtnGO = holder.Object;
        holder.Object.Active = false;
    }
}
