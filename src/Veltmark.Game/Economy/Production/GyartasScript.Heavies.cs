namespace Veltmark.Game.Economy;

/// <summary>On skirmish maps the heavy vehicles are offered only five minutes after the first factory is taken.</summary>
public sealed partial class GyartasScript
{
    public const float HeavyLockTime = 300;

    /// <summary>Fills while the heavy vehicles are locked; optional.</summary>
    public Slider? upgSlider;

    /// <summary>The buttons of the heavy vehicles of each side.</summary>
    public SceneObject[] machineHeavyButtons = [];
    public SceneObject[] bioHeavyButtons = [];

    public void LockTheHeavys() => ShowHeavies(false);

    public void UnlockHeavys() => ShowHeavies(true);

    public IEnumerable<Wait> UpgradeButtons()
    {
        var slider = upgSlider!;
        var (from, to, elapsed) = (slider.Min, slider.Max, 0f);
        while (elapsed < HeavyLockTime)
        {
            elapsed += Time.Delta;
            slider.Value = from + Math.Clamp(elapsed / HeavyLockTime, 0, 1) * (to - from);
            yield return Wait.Frame;
        }

        slider.Value = to;
        UnlockHeavys();
        slider.Object.Active = false;
    }

    private void ShowHeavies(bool shown)
    {
        var buttons =
            gamiMan is not null ? machineHeavyButtons
            : gamiManMUT is not null ? bioHeavyButtons
            : [];
        foreach (var button in buttons)
            button.Active = shown;
    }
}
