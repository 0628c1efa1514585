namespace Veltmark.Game.Progression.Gifts;

/// <summary>A daily gift: what it gives in battle, and what the box shows when it is drawn.</summary>
public sealed record Gift(int Number, int Xp, int Money, bool IsIntel, string? Shown)
{
    /// <summary>The draw gives one of gifts 2 to 6; 1 and 7 are still paid out.</summary>
    public static readonly IReadOnlyList<Gift> All =
    [
        new(1, 1, 0, false, null),
        new(2, 5, 0, false, "+ 5 XP"),
        new(3, 10, 0, false, "+ 10 XP"),
        new(4, 0, 0, true, "+ 1 S.Weapon i."),
        new(5, 0, 20, false, "+ $20"),
        new(6, 0, 10, false, "+ $10"),
        new(7, 0, 5, false, null),
    ];

    public static Gift? Find(int number) => All.FirstOrDefault(gift => gift.Number == number);
}
