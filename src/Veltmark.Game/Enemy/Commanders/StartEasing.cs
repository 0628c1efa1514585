using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// Eases a map's enemy once as it starts: every enemy's hit points are divided by a share, on a fresh start only,
/// so that a restored battle keeps the hit points it saved. Their maximum stays.
/// </summary>
public abstract class StartEasing(float share) : Component
{
    [field: Copied]
    public SaveGameScript? saveGameSCR { get; private set; }

    protected override void OnStart()
    {
        saveGameSCR ??= Scene.Find<SaveGameScript>();
        if (saveGameSCR is not { loadbolMegy: true })
        {
            foreach (var enemy in Scene.FindAllTagged(Tags.Enemy))
            {
                if (enemy.Get<Root3>() is { } root)
                    root.SetHitPoints(root.HP / share);
            }
        }

        Enabled = false;
    }
}

/// <summary>Halves the enemy's hit points at the start.</summary>
public sealed class EnemyCommanderMut2kiegSCR() : StartEasing(2);

/// <summary>Divides the enemy's hit points by one and a half at the start.</summary>
public sealed class EnemyCommanderMut3kiegSCR() : StartEasing(1.5f);
