using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// A sector of the stranded hill. The first commander driving in switches this sector off and the other two on, so
/// that the one off is always the one it entered last; the waves keep away from it.
/// </summary>
public abstract class Rob07Sector : MissionZone, ISwitchedZone
{
    protected override TagSet FiresOn => TagSet.FirstCommander;

    /// <summary>The other two sectors.</summary>
    protected abstract (SceneObject? One, SceneObject? Other) Others { get; }

    protected override void Fire(SceneObject entrant)
    {
        Others.One?.Active = true;
        Others.Other?.Active = true;
        Object.Active = false;
    }
}

public sealed class Rob07zonaVez : Rob07Sector
{
    [Setting]
    public SceneObject? zona2;

    [Setting]
    public SceneObject? zona3;

    protected override (SceneObject?, SceneObject?) Others => (zona2, zona3);
}

public sealed class Rob07zonaVez2 : Rob07Sector
{
    [Setting]
    public SceneObject? zona;

    [Setting]
    public SceneObject? zona3;

    protected override (SceneObject?, SceneObject?) Others => (zona, zona3);
}

public sealed class Rob07zonaVez3 : Rob07Sector
{
    [Setting]
    public SceneObject? zona2;

    [Setting]
    public SceneObject? zona;

    protected override (SceneObject?, SceneObject?) Others => (zona2, zona);
}
