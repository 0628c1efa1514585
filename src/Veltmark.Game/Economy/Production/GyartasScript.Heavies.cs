namespace Veltmark.Game.Economy;

/// <summary>On skirmish maps the heavy vehicles are offered only five minutes after the first factory is taken.</summary>
public sealed partial class GyartasScript
{
    public const float HeavyLockTime = 300;

    /// <summary>The buttons of the heavy vehicles of each side.</summary>
    public SceneObject[] machineHeavyButtons = [];
    public SceneObject[] bioHeavyButtons = [];

    public void LockTheHeavys() => ShowHeavies(false);

    public void UnlockHeavys() => ShowHeavies(true);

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
