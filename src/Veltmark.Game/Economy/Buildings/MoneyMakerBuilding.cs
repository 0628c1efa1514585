/*
 * Pays a fixed sum into one side's account on a repeating schedule. The two sealed classes differ
 * only in the side, which picks the account component at creation, and PowerSCR switches the
 * payments off and on through Enabled.
 */
namespace Veltmark.Game.Economy;

public sealed class MoneyMakerBuildingSCR() : MoneyMakerBuilding(Side.Machine);

public sealed class MoneyMakerMutBuildingSCR() : MoneyMakerBuilding(Side.Bio);

/// <summary>A money maker: 20 for its side's account 25 s after it is built, and every 45 s after that, while it has power.</summary>
public abstract class MoneyMakerBuilding(Side side) : Component
{
    private const int Payment = 20;
    private const float FirstPayment = 25;
    private const float PaymentInterval = 45;
    private const float TextHeight = 1.5f;

    [field: Copied]
    public BattleAccount? gamiMan { get; private set; }

    [Setting]
    public SceneObject? thisLight;

    protected override void OnCreate()
    {
        var holder = Scene.Find(ScenePaths.Account);
        gamiMan = side == Side.Machine ? holder?.Get<GamificationManager>() : holder?.Get<GamificationManagerMUT>();
        Every(PaymentInterval, MakeMoney, first: FirstPayment);
    }

    public void MakeMoney()
    {
        // Low power does not cancel the schedule, so a payment due then is lost, not put off: with
        // payments at 25, 70 and 115 s, an outage from 60 to 80 s costs 20.
        if (!Enabled)
            return;

        gamiMan?.MoneyCH(Payment);
        Scene.Events.Raise(new MoneyEarned(this));
        Scene.Events.Raise(new TextFloated($"+ ${Payment}", Position, TextHeight));
    }

    public void TurnOnTheLights() => thisLight?.Active = true;

    public void TurnOffTheLights() => thisLight?.Active = false;
}
