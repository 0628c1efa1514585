namespace Veltmark.Game.Presentation;

/// <summary>
/// The commanders' gun label on the HUD: the driven commander's gun, or the rounds left after a direct shot. It shows
/// what the two commanders' weapon brains and the command say.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class GunNameLabel : Component
{
    /// <summary>The gun label, which shows the rounds left after a shot.</summary>
    [Setting]
    public Label? swGunText;

    /// <summary>Those whose word it shows: the commanders' weapon brains and the command.</summary>
    [Setting]
    public List<Component> speakers = [];

    protected override void OnCreate() => Scene.Events.On<GunNameShown>(this, shown =>
        {
            if (speakers.Contains(shown.Source))
                swGunText?.Text = shown.Text;
        });
}
