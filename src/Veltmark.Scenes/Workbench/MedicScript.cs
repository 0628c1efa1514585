using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Scenes.Workbench;

/// <summary>A field hospital: every 15 seconds it heals the own units round it by 2, each collider of theirs once.</summary>
public sealed class MedicScript : Component
{
    public const float Heal = 2;
    public const float Reach = 4;
    private const float FirstHeal = 10;
    private const float Interval = 15;

    protected override void OnCreate() => Every(Interval, JavithatUPG, first: FirstHeal);

    public void JavithatUPG()
    {
        using var around = World.Physics.OverlapSphere(Position, Reach);
        foreach (var collider in around)
        {
            if (collider.Tag is not (Tags.FirstCommander or Tags.SecondCommander or Tags.Unit))
                continue;
            if (collider.Object.Get<Root3>() is { } unit && unit.HP < unit.maxHP)
                unit.GetHeals(Heal);
        }
    }
}
