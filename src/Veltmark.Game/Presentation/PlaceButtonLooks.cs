using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The ghost panel's place button, which takes a press only where the building may stand, and the line above it that
/// says what keeps the building out.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class PlaceButtonLooks : Component
{
    [Setting]
    public PlaceTowerScript? placeTowerSCR;

    [Setting]
    public Button? placeBTN;

    [Setting]
    public Label? whyText;

    protected override void OnCreate() => Scene.Events.On<PlaceableShown>(this, shown =>
        {
            if (shown.Panel != placeTowerSCR)
                return;

            placeBTN?.Interactable = shown.Placeable;
            whyText?.Text = shown.Why ?? "";
        });
}
