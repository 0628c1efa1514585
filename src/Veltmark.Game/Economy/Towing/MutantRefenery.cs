namespace Veltmark.Game.Economy;

/// <summary>The bio side's refinery: every wreck or box that comes in pays a little at once, collider by collider.</summary>
public sealed class MutantRefenery : Component
{
    public const int Payment = 10;

    [field: Copied]
    public GamificationManagerMUT? gamiManMUT { get; private set; }

    protected override void OnCreate() => gamiManMUT ??= Scene.Find<GamificationManagerMUT>();

    protected override void OnEnter(Collider other)
    {
        if (
            other.Object.Tag != Tags.Cargo
            || other.Object.Get<RoncsScript>() is { Kept: true }
            || gamiManMUT is not { } account
        )
            return;

        // Each collider pays once: it is gone, so it cannot come in again.
        other.Destroy();
        account.AddQuietly(Payment);
    }
}
