using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The ghost panel's place button, which takes a press only where the building may stand, the line above it that
/// says what keeps the building out, and the ghost's own colour, green where it may stand and red where it may not.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class PlaceButtonLooks : Component
{
    private const float BodyAlpha = 0.7f;

    [Setting]
    public PlaceTowerScript? placeTowerSCR;

    [Setting]
    public Button? placeBTN;

    [Setting]
    public Label? whyText;

    /// <summary>The ghost's body and the ring round it on the ground, which take the colour of the answer.</summary>
    [Setting]
    public MeshView? ghostBody;

    [Setting]
    public GroundMark? ghostRing;

    [Setting]
    public Color placeableColor = Color.Hex(0x5BD96B);

    [Setting]
    public Color refusedColor = Color.Hex(0xE5483C);

    protected override void OnCreate() => Scene.Events.On<PlaceableShown>(this, shown =>
        {
            if (shown.Panel != placeTowerSCR)
                return;

            placeBTN?.Interactable = shown.Placeable;
            whyText?.Text = shown.Why ?? "";
            var color = shown.Placeable ? placeableColor : refusedColor;
            ghostBody?.Tint = color.WithAlpha(BodyAlpha);
            ghostRing?.Color = color;
        });
}
