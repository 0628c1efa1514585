using Veltmark.Game.Movement;

namespace Veltmark.Game.Command;

/// <summary>Move and attack orders, and the six formations.</summary>
public sealed partial class MoveManager
{
    /// <summary>Each slot's formation offset along x and z, in steps of 3 m; slot 1 stays at the centre.</summary>
    [field: Copied]
    public float[] formSpecXs { get; private set; } = new float[SlotCount];

    [field: Copied]
    public float[] formSpecYs { get; private set; } = new float[SlotCount];

    /// <summary>The name of the grid cell that each slot claims in the present formation.</summary>
    [field: Copied]
    public string?[] holVoltAzUcsoS { get; private set; } = new string?[SlotCount];

    /// <summary>A formation place of the present order was unsuitable, so later slots search for free cells.</summary>
    [field: Copied]
    public bool alapFormaFoglaltE { get; private set; }

    /// <summary>The chosen formation, 0 to 5.</summary>
    [field: Copied]
    public int formationNUM { get; private set; }

    [field: Copied]
    public float lastFormationClickTime { get; private set; }

    /// <summary>The enemy of the last attack order, or of a homing shot.</summary>
    [field: Copied]
    public SceneObject? attackedEnemy { get; private set; }

    /// <summary>A formation place of the present order was unsuitable, or the next order starts afresh.</summary>
    public void SetFormationBlocked(bool blocked) => alapFormaFoglaltE = blocked;

    /// <summary>Chooses a formation with a tap at this time.</summary>
    public void ChooseFormation(int formation, float tappedAt) =>
        (formationNUM, lastFormationClickTime) = (formation, tappedAt);

    /// <summary>Takes the enemy of an attack order, or of a homing shot.</summary>
    public void SetAttackedEnemy(SceneObject? enemy) => attackedEnemy = enemy;

    /// <summary>Sends a unit to a tapped point, withdrawing its job, and clears the selection's fire targets.</summary>
    public void MoveToPoint(SceneObject pointer, SceneObject? cursor, KirMovement kirMove, Vector3 hit) =>
        orders.MoveToPoint(pointer, cursor, kirMove, hit);

    /// <summary>Sends a unit to a point, and nothing more: every subsystem moves units through this.</summary>
    public void MoveToPointVCTR(SceneObject pointer, SceneObject? cursor, KirMovement kirMove, Vector3 point) =>
        orders.MoveToPointVCTR(pointer, cursor, kirMove, point);

    /// <summary>Where a player's move order of a unit to a point ends: beside a wreck or a building that stands on it.</summary>
    public Vector3 ReachableEnd(KirMovement kirMove, Vector3 point) => orders.ReachableEnd(kirMove, point);

    /// <summary>Orders every armed selected unit to attack what the tap hit.</summary>
    public void Tamadas(Collider hitVar) => orders.Tamadas(hitVar);

    /// <summary>The routine that puts the unit of slot 2 to 9 on its formation place round the centre.</summary>
    public IEnumerable<Wait> FormationAndMove(int thisIsTheSelected, Vector3 mainPos) =>
        FormationMove.Place(this, thisIsTheSelected, mainPos);

    /// <summary>Writes the chosen formation's offsets and cell names.</summary>
    public void FormationCHK() => formations.Write(formationNUM);

    /// <summary>A formation button: chooses the formation, and a second tap re-forms the group where it stands.</summary>
    public void FormationChanger(int erre) => formations.Change(erre);
}
