namespace Veltmark.Game.Presentation;

/// <summary>
/// The team buttons: the row that recalls a team and opens team creation, and the row that stores the selection as a
/// team or cancels. It shows what the selection raises.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class TeamButtons : Component
{
    [Setting]
    public SceneObject? createTeamBTN;

    [Setting]
    public SceneObject? cancelCreateTeamBTN;

    [Setting]
    public SceneObject? team1BTN;

    [Setting]
    public SceneObject? team2BTN;

    [Setting]
    public SceneObject? team3BTN;

    [Setting]
    public SceneObject? makeTeam1BTN;

    [Setting]
    public SceneObject? makeTeam2BTN;

    [Setting]
    public SceneObject? makeTeam3BTN;

    private SceneObject?[] NormalRow => [createTeamBTN, team1BTN, team2BTN, team3BTN];

    private SceneObject?[] CreationRow => [cancelCreateTeamBTN, makeTeam1BTN, makeTeam2BTN, makeTeam3BTN];

    protected override void OnCreate()
    {
        Scene.Events.On<TeamRowShown>(this, shown => ShowRow(shown.Creating));
        Scene.Events.On<TeamMakerShown>(this, shown => createTeamBTN?.Active = shown.Shown);
    }

    private void ShowRow(bool creating)
    {
        foreach (var button in NormalRow)
            button?.Active = !creating;
        foreach (var button in CreationRow)
            button?.Active = creating;
    }
}
