using Veltmark.Game.Command;

namespace Veltmark.Game.Weapons;

/// <summary>Aims a player unit's turret. On a commander it tells when the turret faces a pending shot's target.</summary>
public sealed class TowerManager : Component
{
    private const float Facing = 0.97f;
    private const float TurnRate = 120;

    /// <summary>The point it aims at.</summary>
    public SceneObject? actualTarget;

    /// <summary>It may turn toward its aim point.</summary>
    public bool forgathato;

    /// <summary>It faces its aim point.</summary>
    public bool celraNez;

    /// <summary>The turret that turns, if it is not this object.</summary>
    public SceneObject? torony;
    public MoveManager? movMan;

    /// <summary>Moves the aim point and lets the turret turn toward it.</summary>
    public void Aim(Vector3 point)
    {
        actualTarget?.Position = point;
        forgathato = true;
    }

    protected override void OnFrame()
    {
        if (!forgathato || actualTarget is null)
            return;

        var turret = torony ?? Object;
        var way = (actualTarget.Position - turret.Position).Flat.Normalized;
        if (way == Vector3.Zero)
            return;

        turret.Rotation = turret.Rotation.TurnTowards(Quaternion.Looking(way), TurnRate * Time.Delta);
        if (movMan is { lotavBetoltveLovesParancsOK: true } or { lotavBetoltveLovesParancsOK2: true })
            celraNez |= Vector3.Dot(turret.Forward.Flat.Normalized, way) > Facing;
    }
}
