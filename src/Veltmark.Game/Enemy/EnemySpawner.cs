/*
 * Keeps two scheduled steps going from the start on: SpawnWave resets the counter, and SpawnOrc
 * copies one unit and queues itself until the quota is passed, then queues the next wave.
 */
namespace Veltmark.Game.Enemy;

/// <summary>Sends waves: every so often a number of units, one after another, from a list of templates.</summary>
public sealed class EnemySpawner : Component
{
    [Setting]
    public SceneObject[] orcs = [];

    [Setting]
    public float waveTime = 30;

    [Setting]
    public int orcsPerWave = 3;

    [Setting]
    public float spawnTime = 1;

    [Setting]
    public float waveTimeVariation = 10;

    [Copied]
    private int waveCount;

    public void SpawnWave()
    {
        waveCount = 0;
        SpawnOrc();
    }

    public void SpawnOrc()
    {
        waveCount++;
        if (waveCount > orcsPerWave || orcs.Length == 0)
        {
            // By default the calls at 0, 1 and 2 seconds spawn; the fourth comes here.
            After(waveTime + World.Random.Between(0, waveTimeVariation), SpawnWave);
            return;
        }

        orcs[World.Random.Index(orcs.Length)].Copy(Position, Quaternion.Identity).Active = true;
        After(spawnTime, SpawnOrc);
    }

    protected override void OnStart() => After(waveTime, SpawnWave);
}
