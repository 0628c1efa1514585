using Veltmark.Game.Kinds;

namespace Veltmark.Game.Units.Bodies.Plans;

/// <summary>Finds the plan of a type.</summary>
public static class BodyPlans
{
    public static IReadOnlyList<BodyPlan> Of(Side side) => side == Side.Machine ? MachinePlans.All : BioPlans.All;

    public static BodyPlan? Find(Side side, string? kind) => Of(side).FirstOrDefault(plan => plan.Kind == kind);

    /// <summary>
    /// The plan of the player's kind that shares its row of <see cref="UnitDefinitions"/> with an enemy's vehicle; none
    /// for soldiers, buildings and creatures.
    /// </summary>
    public static BodyPlan? FindEnemy(string enemyKind) =>
        UnitDefinitions.OfEnemy(enemyKind) is { Form: KindForm.Vehicle } row ? Find(row.Side, row.Own) : null;

    internal static BodyPlan Infantry(string kind) =>
        new(kind, kind)
        {
            Form = BodyForm.Infantry,
            TurretMount = Vector3.Zero,
            Muzzle = new(0, 0.8f, 0.5f),
        };

    internal static BodyPlan Structure(string kind) => new(kind, kind) { Form = BodyForm.Structure };

    /// <summary>
    /// The box of a vehicle's part collider: the upper half of its hit box, a little narrower and shorter, where the
    /// turret stands.
    /// </summary>
    public static Bounds UpperBody(Bounds hitBox)
    {
        const float share = 0.8f;
        var size = hitBox.Size;
        return Bounds.Around(
            new(hitBox.Centre.X, (hitBox.Centre.Y + hitBox.Max.Y) / 2, hitBox.Centre.Z),
            new(size.X * share, size.Y / 2, size.Z * share)
        );
    }

    internal static Bounds HitBox(float width, float height, float length, float ahead = 0, float up = 0.55f) =>
        Bounds.Around(new(0, up, ahead), new(width, height, length));
}
