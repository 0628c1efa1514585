using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The power panel: a bar of what the plants supply, one of what the buildings use, and the icon, yellow while the
/// power holds and red while it is low. A plant that goes takes its supply off the bar but leaves the bar's length.
/// It listens before the battle opens, so that the plants that a restore sets down count on it too.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class PowerBars : Component
{
    [Setting]
    public Slider? powerSlider;

    [Setting]
    public Slider? powerSliderUsed;

    /// <summary>A bar picture of the panel, which the grid leaves as it is.</summary>
    [field: Copied]
    public Image? pwrCsik { get; private set; }

    /// <summary>What shows the state, yellow or red.</summary>
    [Setting]
    public Widget? targetImage;

    [Setting]
    public Color sarga = Color.Hex(0xF2C94C);

    [Setting]
    public Color piros = Color.Hex(0xE5483C);

    protected override void OnCreate()
    {
        Scene.Events.On<PowerChanged>(this, Change);
        Scene.Events.On<LowPower>(this, _ => targetImage?.Color = piros);
        Scene.Events.On<PowerRestored>(this, _ => targetImage?.Color = sarga);
    }

    private void Change(PowerChanged change)
    {
        if (change.Plants > 0)
        {
            if (powerSlider is { } supply)
                (supply.Max, supply.Value) = (supply.Max + PowerSCR.PlantSupply, supply.Value + PowerSCR.PlantSupply);
            powerSliderUsed?.Max += PowerSCR.PlantSupply;
        }
        else if (change.Plants < 0)
            powerSlider?.Value -= PowerSCR.PlantSupply;

        powerSliderUsed?.Value += change.Consumers;
    }
}
