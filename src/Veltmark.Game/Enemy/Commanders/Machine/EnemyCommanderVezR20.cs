using Veltmark.Game.Economy;
using Veltmark.Game.Missions;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The ring: every enemy must die, and every 150 s two counter-attacks come, one vehicle each, from beside the capture
/// points that the player holds: the radar's spawn point, the supply station's or the artillery silo's, drawn evenly,
/// and the radar's while the player holds none. Each is added to the kill counter's target and goes for the player.
/// </summary>
public sealed class EnemyCommanderVezR20 : LightVehicleCommander
{
    private const float FindDelay = 1.7f;
    private const float Period = 150;
    private const float FirstAttack = 145;
    private const float SecondAttack = 150;
    private const float DifficultyDelay = 0.3f;
    private const float SendDelay = 0.5f;
    private const int SelectionSlots = 9;

    /// <summary>The kill counter, whose target every counter-attack raises.</summary>
    [Copied]
    private killSliderScript? enemySzamoloSCR;

    [field: Copied]
    public ZaszloArty? artySCR { get; private set; }

    [Copied]
    private ZaszloRadar? radarSCR;

    [field: Copied]
    public ZaszloSupply? supplySCR { get; private set; }

    /// <summary>Beside the radar, the supply station and the silo, in that order.</summary>
    [field: Copied]
    public SceneObject? enSpawnPoint { get; private set; }

    [field: Copied]
    public SceneObject? enSpawnPoint2 { get; private set; }

    [field: Copied]
    public SceneObject? enSpawnPoint3 { get; private set; }

    /// <summary>The last counter-attack made.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override void Begin()
    {
        enemySzamoloSCR ??= Scene.Find<killSliderScript>();
        enSpawnPoint ??= Point("enSpawnPoint");
        enSpawnPoint2 ??= Point("enSpawnPoint2");
        enSpawnPoint3 ??= Point("enSpawnPoint3");
        FindVehicles();
        After(FindDelay, FindBuildingScript);
        Every(Period, SpawnEnemy, first: FirstAttack);
        Every(Period, SpawnEnemy, first: SecondAttack);
    }

    /// <summary>The silo and the supply station, and of the radars the one nearest the first spawn point.</summary>
    public void FindBuildingScript()
    {
        artySCR ??= Scene.Find<ZaszloArty>();
        supplySCR ??= Scene.Find<ZaszloSupply>();
        if (radarSCR is not null || enSpawnPoint is not { } first)
            return;

        var nearest = float.MaxValue;
        foreach (var radar in Scene.FindAll<ZaszloRadar>())
        {
            var distance = Vector3.Distance(radar.Position, first.Position);
            if (distance < nearest)
                (radarSCR, nearest) = (radar, distance);
        }
    }

    public void SpawnEnemy()
    {
        var template = AnyVehicle();
        if (template is null || SpawnPointOfHeld() is not { } spawn)
            return;

        clonedVehicle = template.Copy(spawn.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        if (enemySzamoloSCR is { } counter)
            counter.CountOneMore();
        After(DifficultyDelay, SetDifficulty);
        After(SendDelay, SendThisUnit);
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);

    /// <summary>Attacks the player's unit in the highest filled selection slot, or a commander; with none selected, a commander.</summary>
    public void SendThisUnit()
    {
        var selected = LastSelected();
        var target = (selected is null ? World.Random.Roll(2, 3) : World.Random.Roll(1, 3)) switch
        {
            1 => selected,
            2 => kir1,
            _ => kir2,
        };
        enemyCommanderSCR?.AttackThisTank(clonedVehicle.IfAlive(), target.IfAlive());
    }

    /// <summary>
    /// A spawn point of a capture point that the player holds, drawn evenly; the first while none is held. A point
    /// that is not on the map counts as not held.
    /// </summary>
    private SceneObject? SpawnPointOfHeld()
    {
        SceneObject?[] held =
        [
            .. new (CapturePoint? Point, SceneObject? Spawn)[]
            {
                (radarSCR, enSpawnPoint),
                (supplySCR, enSpawnPoint2),
                (artySCR, enSpawnPoint3),
            }
                .Where(pair => pair.Point.IfAlive() is { IsHeld: true })
                .Select(pair => pair.Spawn),
        ];
        return held.Length == 0 ? enSpawnPoint : held[World.Random.Index(held.Length)];
    }

    private SceneObject? LastSelected()
    {
        if (movMan is not { } command)
            return null;

        for (var slot = Math.Min(SelectionSlots, command.selectedFriends.Length) - 1; slot >= 0; slot--)
        {
            if (command.selectedFriends[slot].IfAlive() is { } unit)
                return unit;
        }
        return null;
    }

    private SceneObject? Point(string name) => Scene.Find($"{ScenePaths.MapControllers}/{name}");
}
