/*
 * Tables of the superweapon and recon upgrades of both sides, worked through delegates over a
 * SpecWeapSaved. Neither record keeps a level or a lock state itself: each entry reads and writes
 * one saved field, so the saved object stays the single source. A caller takes a LockedWeapon,
 * tests or sets its flag, and follows its Lines to the UpgradeLine entries of the same side and
 * kind. There LevelOf turns the stored number back into a level.
 */
namespace Veltmark.Game.Progression.Superweapons;

/// <summary>One upgrade line of one side: its stored value before any level and after levels 1, 2 and 3.</summary>
public sealed record UpgradeLine(
    string Name,
    Side Side,
    bool OfRecon,
    float[] Ladder,
    string Question,
    Func<SpecWeapSaved, float> Read,
    Action<SpecWeapSaved, float> Write
)
{
    /// <summary>
    /// Each ladder has one entry more than this, as index 0 is the value before any level. LevelOf
    /// looks for an exact match and takes the first: a machine SwRld of 120 is level 2, 100 is
    /// null, and the repeated 3 of a RecSize ladder reads as level 2, never 3. After a ladder
    /// number is changed, a value saved under the old number reads as null unless the new ladder
    /// also holds it.
    /// </summary>
    public const int Levels = 3;

    /// <summary>The level that the value stands at, or null for a value off the ladder.</summary>
    public int? LevelOf(SpecWeapSaved values) =>
        Array.IndexOf(Ladder, Read(values)) is >= 0 and var level ? level : null;

    /// <summary>The ten lines, machine side first, in the order of the screen's rows.</summary>
    public static readonly IReadOnlyList<UpgradeLine> All =
    [
        new(
            "SwSize",
            Side.Machine,
            false,
            [1, 3, 6, 9],
            Range("'BeamOfEnergy' superweapon"),
            v => v.dmgAtmeroRob,
            (v, x) => v.dmgAtmeroRob = (int)x
        ),
        new(
            "SwRld",
            Side.Machine,
            false,
            [240, 180, 120, 90],
            Reload("'BeamOfEnergy' superweapon"),
            v => v.rldTimeRob,
            (v, x) => v.rldTimeRob = (int)x
        ),
        new(
            "SwDmg",
            Side.Machine,
            false,
            [5, 15, 23, 35],
            Damage("'BeamOfEnergy' superweapon"),
            v => v.weapDmgRob,
            (v, x) => v.weapDmgRob = x
        ),
        new(
            "RecSize",
            Side.Machine,
            true,
            [1, 2, 3, 3],
            Range("'F.K.X. Recon'"),
            v => v.atmeroReconRob,
            (v, x) => v.atmeroReconRob = (int)x
        ),
        new(
            "RecRld",
            Side.Machine,
            true,
            [180, 90, 60, 45],
            Reload("'F.K.X. Recon'"),
            v => v.rldTimeReconRob,
            (v, x) => v.rldTimeReconRob = (int)x
        ),
        new(
            "SwSize",
            Side.Bio,
            false,
            [3, 5, 8, 11],
            Range("'DeusExMachina'"),
            v => v.dmgAtmeroMut,
            (v, x) => v.dmgAtmeroMut = (int)x
        ),
        new(
            "SwRld",
            Side.Bio,
            false,
            [200, 150, 100, 70],
            Reload("'DeusExMachina'"),
            v => v.rldTimeMut,
            (v, x) => v.rldTimeMut = (int)x
        ),
        new(
            "SwDmg",
            Side.Bio,
            false,
            [5, 17, 27, 35],
            Damage("'DeusExMachina'"),
            v => v.weapDmgMut,
            (v, x) => v.weapDmgMut = x
        ),
        new(
            "RecSize",
            Side.Bio,
            true,
            [1, 2, 3, 3],
            Range("'V.D.M. Recon'"),
            v => v.atmeroReconMut,
            (v, x) => v.atmeroReconMut = (int)x
        ),
        new(
            "RecRld",
            Side.Bio,
            true,
            [120, 100, 70, 55],
            Reload("'V.D.M. Recon'"),
            v => v.rldTimeReconMut,
            (v, x) => v.rldTimeReconMut = (int)x
        ),
    ];

    /// <summary>The recon's range has two real levels: its third never becomes buyable.</summary>
    public bool IsReconRange => OfRecon && Name == "RecSize";

    /// <summary>
    /// The side is needed because both sides use the same five names. An unknown pair throws
    /// InvalidOperationException, as First finds nothing.
    /// </summary>
    public static UpgradeLine Of(string name, Side side) => All.First(line => line.Name == name && line.Side == side);

    /// <summary>
    /// The question builders stop at "for " with a trailing space, leaving the sentence open for
    /// text to be joined on.
    /// </summary>
    private static string Range(string weapon) => $"Are you sure want to upgrade the range of the {weapon} for ";

    private static string Reload(string weapon) => $"Are you sure want to upgrade the reload time of the {weapon} for ";

    private static string Damage(string weapon) => $"Are you sure want to upgrade the damage of the {weapon} for ";
}

/// <summary>One of the four weapons that are unlocked before their lines can be bought.</summary>
public sealed record LockedWeapon(
    string Name,
    Side Side,
    bool IsRecon,
    string Question,
    Func<SpecWeapSaved, bool> IsUnlocked,
    Action<SpecWeapSaved> Unlock
)
{
    /// <summary>
    /// These names differ between the sides, so a name alone picks one entry. Unlock sets the very
    /// flag that IsUnlocked reads, and only to true: a second call changes nothing, and no entry
    /// can lock a weapon again. Keep both delegates of an entry on one field.
    /// </summary>
    public static readonly IReadOnlyList<LockedWeapon> All =
    [
        new(
            "RobSW",
            Side.Machine,
            false,
            "Are you sure want to unlock the 'BeamOfEnergy' superweapon for ",
            v => v.swMegVanErobnak,
            v => v.swMegVanErobnak = true
        ),
        new(
            "RobRec",
            Side.Machine,
            true,
            "Are you sure want to unlock the 'Recon' function for ",
            v => v.reconMegVanErobnak,
            v => v.reconMegVanErobnak = true
        ),
        new(
            "MutSW",
            Side.Bio,
            false,
            "Are you sure want to unlock the 'DeusExMachina' superweapon for ",
            v => v.swMegVanEmutnak,
            v => v.swMegVanEmutnak = true
        ),
        new(
            "MutRec",
            Side.Bio,
            true,
            "Are you sure want to unlock the 'Recon' function for ",
            v => v.reconMegVanEmutnak,
            v => v.reconMegVanEmutnak = true
        ),
    ];

    /// <summary>
    /// Filtered anew at each enumeration, in the order of UpgradeLine.All: a superweapon gives
    /// SwSize, SwRld and SwDmg, a recon RecSize and RecRld. The unlock flag is not looked at here,
    /// so a caller has to test IsUnlocked itself.
    /// </summary>
    public IEnumerable<UpgradeLine> Lines =>
        UpgradeLine.All.Where(line => line.Side == Side && line.OfRecon == IsRecon);
}
