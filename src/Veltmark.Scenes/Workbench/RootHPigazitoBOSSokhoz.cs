using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Health;

namespace Veltmark.Scenes.Workbench;

/// <summary>Gives a boss its own hit points, after its stats and the difficulty have had their say.</summary>
public sealed class RootHPigazitoBOSSokhoz : Component
{
    private const float Delay = 1.1f;

    /// <summary>0 leaves the hit points alone.</summary>
    public float newHP;

    protected override void OnStart()
    {
        if (newHP != 0)
            After(Delay, ChgRootHP);
    }

    private void ChgRootHP()
    {
        Object.Require<Root3>().ResetHitPoints(newHP);
        Enabled = false;
    }
}
