namespace Veltmark.Game.Presentation;

/// <summary>The battle account's money, kills and XP at the top left of the HUD.</summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class AccountFigures : Component
{
    [Setting]
    public Label moneyDisplay = null!;

    [Setting]
    public Label killedDisplay = null!;

    [Setting]
    public Label xpDisplay = null!;

    protected override void OnCreate() => Scene.Events.On<AccountFigureShown>(this, Show);

    private void Show(AccountFigureShown shown)
    {
        var figure = shown.Figure switch
        {
            AccountFigure.Money => moneyDisplay,
            AccountFigure.Kills => killedDisplay,
            _ => xpDisplay,
        };
        figure.Text = shown.Text;
    }
}
