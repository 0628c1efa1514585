using Veltmark.Game;
using Veltmark.Game.Kinds;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Units;

public enum UnitRole
{
    Commander,

    /// <summary>Any other unit of the player's.</summary>
    Own,
    Enemy,
    Civilian,
}

public enum UnitForm
{
    Vehicle,
    Soldier,
    Tower,
    Building,
    Creature,
}

/// <summary>One row of <see cref="UnitTypes"/>: all that is needed to build a unit's template.</summary>
/// <param name="Template">Its name in the catalog.</param>
/// <param name="Kind">One of the <see cref="UnitKinds"/> or <see cref="EnemyKinds"/>; a commander's default one.</param>
/// <param name="Side">Whose design it is, whoever fields it.</param>
/// <param name="Gun">One of the <see cref="Guns"/>.</param>
/// <param name="HitBox">Its hit box, in the unit's space.</param>
public sealed record UnitType(
    string Template,
    string Kind,
    Side Side,
    UnitRole Role,
    UnitForm Form,
    string Gun,
    Bounds HitBox
)
{
    /// <summary>The width, height and length of its hit box.</summary>
    public Vector3 Size => HitBox.Size;

    public string Tag { get; init; } =
        Role switch
        {
            UnitRole.Enemy => Tags.Enemy,
            UnitRole.Civilian => Tags.Civilian,
            _ => Tags.Unit,
        };

    /// <summary>Its kind's row, which gives the unit its kind flags.</summary>
    public required UnitDefinition Definition { get; init; }

    /// <summary>Its body plan, for a vehicle or soldier of the kinds: the player's by its kind, the enemy's by its twin's.</summary>
    public BodyPlan? Plan => Role == UnitRole.Enemy ? BodyPlans.FindEnemy(Kind) : BodyPlans.Find(Side, Kind);

    public bool IsPlayers => Role is UnitRole.Commander or UnitRole.Own;
    public bool IsMobile => Form is not (UnitForm.Tower or UnitForm.Building);
    public bool IsArmed => Gun != Guns.None;
}
