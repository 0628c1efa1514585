using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>The ghost panel's place button, which takes a press only where the building may stand.</summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class PlaceButtonLooks : Component
{
    [Setting]
    public PlaceTowerScript? placeTowerSCR;

    [Setting]
    public Button? placeBTN;

    protected override void OnCreate() => Scene.Events.On<PlaceableShown>(this, shown =>
        {
            if (shown.Panel == placeTowerSCR)
                placeBTN?.Interactable = shown.Placeable;
        });
}
