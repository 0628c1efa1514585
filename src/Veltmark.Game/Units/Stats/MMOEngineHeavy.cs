using Veltmark.Game.Movement;

namespace Veltmark.Game.Units.Stats;

/// <summary>Makes any player unit a slow and very tough one. Its present hit points stay as they are.</summary>
[Priority(Create = CreateOrder.UnitStats)]
public sealed class MMOEngineHeavy : StatHolder
{
    private const float Sight = 12;
    private static readonly UnitValues Heavy = new(Speed: 3.5f, Armour: 11, MaxHP: 150);

    protected override void OnCreate()
    {
        (visualRange, Values) = (Sight, Heavy);
        var unit = new Outfitter(Object);
        unit.SetDetector(visualRange);
        unit.SetHealth(Values, fill: false);
        Get<KirMovement>()?.SetSpeed(kirspeed);
    }
}
