namespace Veltmark.Game.Units.Stats;

/// <summary>What a unit fights with, or what a commander's tuning adds to that.</summary>
/// <param name="Reload">Seconds between shots; as a bonus, the seconds saved.</param>
/// <param name="Accuracy">The spread of the damage roll: less is better.</param>
public readonly record struct UnitValues(
    float Speed,
    float Armour,
    float MaxHP,
    string Gun = Guns.None,
    int Ammo = 0,
    float Damage = 0,
    float Range = 0,
    float Reload = 0.5f,
    float Accuracy = 1
)
{
    public static UnitValues Zero => new(0, 0, 0, Reload: 0, Accuracy: 0);

    /// <summary>Every number is finite and none is negative, as any type's values and tuning are.</summary>
    public bool IsSound =>
        Ammo >= 0
        && new[] { Speed, Armour, MaxHP, Damage, Range, Reload, Accuracy }.All(v => float.IsFinite(v) && v >= 0);

    /// <summary>A vehicle's values with its commander's bonuses. The gun is always the vehicle's.</summary>
    public UnitValues With(UnitValues bonus) =>
        new(
            Speed + bonus.Speed,
            Armour + bonus.Armour,
            MaxHP + bonus.MaxHP,
            Gun,
            Ammo + bonus.Ammo,
            Damage + bonus.Damage,
            Range + bonus.Range,
            Reload - bonus.Reload,
            Accuracy + bonus.Accuracy
        );
}
