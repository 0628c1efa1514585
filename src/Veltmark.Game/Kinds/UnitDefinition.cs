using System.Runtime.CompilerServices;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Kinds;

/// <summary>
/// What one kind of unit is, for both sides that may field it: its values as the player's factory makes it and as the
/// enemy fields it, its place in the vehicle selector and what a hacker turns the enemy's one into. A row of
/// <see cref="UnitDefinitions"/>; it knows where it was written, so that its check can say so.
/// </summary>
/// <param name="Side">Whose design it is, whoever fields it.</param>
/// <param name="Own">The player's kind, which <c>Root3.milyenJarmu</c>, the save files and the tuning files hold.</param>
/// <param name="Enemy">The enemy's kind, which is also the name of its template.</param>
public sealed record UnitDefinition(Side Side, string? Own, string? Enemy, string File, int Line)
{
    /// <summary>How its template is built; none for a kind that no template fields.</summary>
    public KindForm? Form { get; init; }

    /// <summary>The player's unit before tuning; none where only the enemy fields the kind.</summary>
    public OwnValues? Player { get; init; }

    /// <summary>The enemy's unit; none where only the player fields the kind.</summary>
    public EnemySpec? Foe { get; init; }

    /// <summary>Its place in its side's vehicle selector, if it has one.</summary>
    public ShopRow? Shop { get; init; }

    /// <summary>
    /// It carries no gun on either side: it supports the others, collects no targets, and neither the player's orders
    /// nor the enemy's alerts send it to fight.
    /// </summary>
    public bool Unarmed { get; init; }

    /// <summary>What the skirmish opponent may build of it, if anything.</summary>
    public SkirmishBuild? Skirmish { get; init; }

    /// <summary>A player's hacker may take the enemy's unit over, and it becomes the player's own of this kind.</summary>
    public bool Hackable { get; init; }

    /// <summary>What its units do besides fighting, unless the enemy's do otherwise (<see cref="FoeJob"/>).</summary>
    public UnitJob Job { get; init; }

    /// <summary>What the enemy's unit does besides fighting, where that is not the player's <see cref="Job"/>.</summary>
    public UnitJob? FoeJob { get; init; }

    /// <summary>Where and for how much the player's factory makes it, if it does.</summary>
    public FactoryRow? Factory { get; init; }

    /// <summary>It fights for neither side: a creature that roams the map, whoever leads there.</summary>
    public bool Civilian { get; init; }

    /// <summary>It sees the whole map: selecting the player's one offers the minimap.</summary>
    public bool Radar { get; init; }

    /// <summary>The player's soldier of the kind may dig in, if this is set.</summary>
    public DigIn? DigIn { get; init; }

    /// <summary>Its names, the player's and the enemy's, each with whether it is the enemy's.</summary>
    public IEnumerable<(string Kind, bool Enemys)> Names
    {
        get
        {
            if (Own is not null)
                yield return (Own, false);
            if (Enemy is not null)
                yield return (Enemy, true);
        }
    }

    /// <summary>The names of the units of the kind, the player's or the enemy's, whose job is this.</summary>
    public IEnumerable<string> NamesDoing(UnitJob job) =>
        Names.Where(name => JobOf(name.Enemys) == job).Select(name => name.Kind);

    /// <summary>The job of the player's unit of the kind, or of the enemy's.</summary>
    public UnitJob JobOf(bool enemys) => enemys ? FoeJob ?? Job : Job;

    /// <summary>It counts as a building: a tower, a building, or a piece of scenery that is shot down like one.</summary>
    public bool IsStructure => Form is KindForm.Tower or KindForm.Building or KindForm.Target;

    /// <summary>
    /// Its hit points are its template's, not a row's values: a shield's level, a wall's piece, a target's piece.
    /// </summary>
    public bool HasOwnValues => Form is not (KindForm.Shield or KindForm.Wall or KindForm.Target or KindForm.Marker);

    /// <summary>Where the row stands, as its check names it.</summary>
    public string Where => $"{File}:{Line}";

    public static UnitDefinition Of(
        Side side,
        string? own,
        string? enemy,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(side, own, enemy, InSources(file), line);

    /// <summary>The path from the sources' root, on whichever machine it was built.</summary>
    public static string InSources(string path)
    {
        path = path.Replace('\\', '/');
        var at = new[] { "/src/", "/tests/", "/tools/" }.Max(root => path.LastIndexOf(root, StringComparison.Ordinal));
        return at < 0 ? Path.GetFileName(path) : path[(at + 1)..];
    }
}

/// <summary>How a kind's template is built: a vehicle by its body plan, which holds its hit box.</summary>
public enum KindForm
{
    Vehicle,
    Soldier,
    Tower,
    Building,

    /// <summary>A beast that walks on its own legs, which only missions set loose.</summary>
    Creature,

    /// <summary>A shield that a unit carries, which takes hits for it.</summary>
    Shield,

    /// <summary>A wall piece that the player builds.</summary>
    Wall,

    /// <summary>A piece of scenery that the enemy owns, so that the player's guns shoot it down like a building.</summary>
    Target,

    /// <summary>The marker that a tap leaves for the guns to aim at.</summary>
    Marker,
}

/// <summary>What a kind's units do besides fighting.</summary>
public enum UnitJob
{
    None,

    /// <summary>A truck, which tows a trailer.</summary>
    Tows,

    /// <summary>A trailer, which is towed.</summary>
    Towed,

    /// <summary>A medic, which heals its side's units.</summary>
    Heals,

    /// <summary>A hacker, which takes an enemy's vehicle over.</summary>
    Hacks,

    /// <summary>A carrier, which seats soldiers.</summary>
    Carries,

    /// <summary>A crane, which tows wrecks and boxes.</summary>
    Salvages,

    /// <summary>A harvester, which gathers money.</summary>
    Harvests,

    /// <summary>A solar vehicle, which charges and refuels those near it.</summary>
    Supplies,
}

/// <summary>How a soldier digs in.</summary>
/// <param name="Tower">
/// The player's tower of its side that a saved battle brings the dug-in soldier back as; none where no tower has its
/// gun, and the soldier comes back as itself, dug in.
/// </param>
public sealed record DigIn(string? Tower)
{
    /// <summary>A soldier whose gun no tower carries: a saved battle brings it back as itself, dug in.</summary>
    public static DigIn Itself { get; } = new(Tower: null);
}

/// <summary>A vehicle that the player's factory makes.</summary>
/// <param name="Place">Where it stands among its side's vehicles on the production panel, from the first.</param>
/// <param name="Name">The product's name, which saves and scenes know it by.</param>
/// <param name="Title">What the player reads.</param>
/// <param name="Price">Whole money.</param>
/// <param name="BuildTime">Whole seconds of game time.</param>
public sealed record FactoryRow(int Place, string Name, string Title, int Price, float BuildTime);

/// <summary>A player's kind before tuning.</summary>
/// <param name="File">The base name of the file that keeps its tuning; structures have none.</param>
/// <param name="Sight">Its visual range when it is not a commander.</param>
public sealed record OwnValues(string? File, float Sight, UnitValues Defaults);

/// <summary>A vehicle that the skirmish opponent may build from the enemy's template.</summary>
/// <param name="Text">The name its build queue knows it by.</param>
/// <param name="Product">The factory's product that it pays for.</param>
public sealed record SkirmishBuild(string Text, string Product)
{
    /// <summary>The radar vehicle, which can be produced alongside another build.</summary>
    public const string Radar = "MX6radar";
}

/// <summary>A kind's place in the vehicle selector.</summary>
/// <param name="Place">Where it stands in its side's row, from the first.</param>
/// <param name="Shown">The name shown.</param>
/// <param name="Weapon">The weapon shown; "None" for a kind whose row shows hit points, armour and speed alone.</param>
public sealed record ShopRow(int Place, string Shown, string Weapon)
{
    public const string NoWeapon = "None";

    public bool Armed => Weapon != NoWeapon;
}
