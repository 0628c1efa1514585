using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The bridge: each call of <see cref="AttackTheBridge"/>, which the bridge zone makes four times a second apart, brings
/// one vehicle from the far bank to the bridge's northern end.
/// </summary>
public sealed class EnemyCommanderVezR15 : LightVehicleCommander
{
    /// <summary>The calls that the bridge zone schedules after its first, one a second.</summary>
    public const int LaterAttackers = 3;

    public static readonly Vector3 BridgeEnd = new(-58.8f, 0, 57.6f);

    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;

    /// <summary>Where the bridge's attackers come from.</summary>
    [field: Copied]
    public SceneObject? enAttackerPointGO { get; private set; }

    /// <summary>The attacker last made.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        enAttackerPointGO ??= Scene.Find($"{ScenePaths.MapControllers}/enAttackerPointGO");
        FindVehicles();
    }

    /// <summary>One vehicle, drawn evenly from the four, at the attacker point; it makes for the bridge.</summary>
    public void AttackTheBridge()
    {
        var template = AnyVehicle();
        if (template is null || enAttackerPointGO is null)
            return;

        clonedVehicle = template.Copy(enAttackerPointGO.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, SendThisUnit);
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);

    public void SendThisUnit() => enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle.IfAlive(), BridgeEnd);
}
