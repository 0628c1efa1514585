using Veltmark.Game.Units;

namespace Veltmark.Game.Movement;

/// <summary>A unit's move marker: the unit's touch ends its move, and another marker's touch pushes it aside.</summary>
public sealed class KirMoveStop : Component
{
    /// <summary>The name of the markers that push each other apart.</summary>
    public const string SpreadingName = "kirXPointer";

    /// <summary>The trigger's radius after an arrival.</summary>
    public const float ArrivedRadius = 0.1f;
    private const float SpreadGrowth = 0.25f;
    private const float SpreadStep = 1.5f;

    /// <summary>The drive of the marker's unit; a marker of no unit only pushes others aside.</summary>
    [Setting]
    public KirMovement? kirMovement;

    /// <summary>What shows the marker on the ground.</summary>
    [Setting]
    public SceneObject? cursorSprite;

    private SphereCollider? Trigger => Object.Get<SphereCollider>();

    protected override void OnStart() => cursorSprite?.Active = false;

    protected override void OnEnter(Collider other)
    {
        if (kirMovement is not null && other.Object.Name == kirMovement.Object.Name)
            Arrive();
        else if (other.Object.Name == SpreadingName && other.Object != Object)
            GenerateRandomNearPos();
    }

    /// <summary>Moves the marker by 1.5 or 3 along one or two of the positive axes, and widens it.</summary>
    public void GenerateRandomNearPos()
    {
        Trigger?.Radius += SpreadGrowth;
        var (axes, step) = (World.Random.Roll(1, 6), SpreadStep * World.Random.Roll(1, 2));
        var shift = axes switch
        {
            1 => Vector3.UnitX,
            2 => Vector3.UnitY,
            3 => Vector3.UnitZ,
            4 => Vector3.UnitX + Vector3.UnitY,
            5 => Vector3.UnitY + Vector3.UnitZ,
            _ => Vector3.UnitX + Vector3.UnitZ,
        };
        Object.Position += shift * step;
    }

    private void Arrive()
    {
        if (kirMovement is null)
            return;

        var root = kirMovement.myRoot;
        if (root.currentState != Root3.STATE.Moving)
            return;

        root.ChangeState(Root3.STATE.Idle);
        kirMovement.agent?.IsStopped = true;
        kirMovement.toronyManager?.LockTurret();
        cursorSprite?.Active = false;
        Trigger?.Radius = ArrivedRadius;
    }
}
