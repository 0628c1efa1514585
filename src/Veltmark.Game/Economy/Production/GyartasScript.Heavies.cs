namespace Veltmark.Game.Economy;

/// <summary>On skirmish maps the heavy vehicles are offered only five minutes after the first factory is taken.</summary>
public sealed partial class GyartasScript
{
    public const float HeavyLockTime = 300;

    /// <summary>The heavy vehicles are offered.</summary>
    [field: Copied]
    public bool HeaviesOffered { get; private set; } = true;

    public void LockTheHeavys() => ShowHeavies(false);

    public void UnlockHeavys() => ShowHeavies(true);

    /// <summary>The heavy vehicles of the account's side come and go; without an account there are none to offer.</summary>
    private void ShowHeavies(bool shown)
    {
        Side? side =
            gamiMan is not null ? Side.Machine
            : gamiManMUT is not null ? Side.Bio
            : null;
        if (side is not { } own)
            return;

        HeaviesOffered = shown;
        Scene.Events.Raise(this, new HeaviesShown(this, own, shown));
    }
}
