using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Game.Units.Bodies;

/// <summary>Paints a vehicle in the enemy's colours for its kind, and then switches itself off.</summary>
public sealed class meshServiceEnemy : Component
{
    private const float Lifetime = 2;

    protected override void OnStart()
    {
        if (BodyPlans.FindEnemy(Object.Require<Root3>().milyenJarmu) is { } plan)
            Object.Require<BodyParts>().Paint(plan, TexturesCollectorSCR.In(Scene).Enemy);
        After(Lifetime, CloseThis);
    }

    private void CloseThis() => Enabled = false;
}
