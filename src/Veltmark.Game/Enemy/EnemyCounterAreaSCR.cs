using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy;

/// <summary>The map's area query, which missions, the enemy's commanders and the restore share.</summary>
public sealed class EnemyCounterAreaSCR : AreaQuery;

/// <summary>A second, equal query, so that two in flight do not overwrite each other.</summary>
public sealed class EnemyCounterArea2SCR : AreaQuery;

/// <summary>
/// Finds the units of one side inside a circle with one overlap, and publishes the first ten in ten slots that it
/// never clears.
/// </summary>
public abstract class AreaQuery : Component
{
    private const int Slots = 10;

    [Setting]
    public float keresesiKorSugara;

    [Setting]
    public int kivantMaxDbSzam;

    [Setting]
    public int kivantMinDbSzam;

    /// <summary>True looks for enemies and civilians, false for the player's units.</summary>
    [Setting]
    public bool enemyE;

    [Setting]
    public Vector3 holKeresse;

    /// <summary>"Found unit" 1 to 10: the slots, first hit first, which a query fills without clearing them.</summary>
    [field: Copied]
    public SceneObject? talaltEgys1 { get; private set; }

    [field: Copied]
    public SceneObject? talaltEgys2 { get; private set; }

    [field: Copied]
    public SceneObject? talaltEgys3 { get; private set; }

    [field: Copied]
    public SceneObject? talaltEgys4 { get; private set; }

    [field: Copied]
    public SceneObject? talaltEgys5 { get; private set; }

    [field: Copied]
    public SceneObject? talaltEgys6 { get; private set; }

    [Copied]
    private SceneObject? talaltEgys7;

    [Copied]
    private SceneObject? talaltEgys8;

    [Copied]
    private SceneObject? talaltEgys9;

    [Copied]
    private SceneObject? talaltEgys10;

    /// <summary>Forgets the first unit found, so that a search that finds none leaves it empty.</summary>
    public void ForgetFirst() => talaltEgys1 = null;

    /// <summary>Forgets every unit found.</summary>
    public void ForgetAll() =>
        (
            talaltEgys1,
            talaltEgys2,
            talaltEgys3,
            talaltEgys4,
            talaltEgys5,
            talaltEgys6,
            talaltEgys7,
            talaltEgys8,
            talaltEgys9,
            talaltEgys10
        ) = (null, null, null, null, null, null, null, null, null, null);

    [Copied]
    private SceneObject? nyersTalalat;

    [field: Copied]
    public int nyersTalSzam { get; private set; }

    /// <summary>On a skirmish map enemy buildings and the enemy commander are never found.</summary>
    [Copied]
    private bool skirmishMapE;

    /// <summary>Serves a skirmish from now on.</summary>
    public void ServeSkirmish() => skirmishMapE = true;

    /// <summary>The slots, first hit first.</summary>
    public SceneObject?[] Found =>
        [
            talaltEgys1,
            talaltEgys2,
            talaltEgys3,
            talaltEgys4,
            talaltEgys5,
            talaltEgys6,
            talaltEgys7,
            talaltEgys8,
            talaltEgys9,
            talaltEgys10,
        ];

    /// <summary>The query; <paramref name="minDb"/> has no effect.</summary>
    public void KeressKoronBelul(Vector3 kozeppont, float korSugar, int minDb, int maxDb, bool ellensegetE)
    {
        nyersTalSzam = 0;
        using var found = World.Physics.OverlapSphere(kozeppont, korSugar);
        foreach (var collider in found)
        {
            if (nyersTalSzam >= maxDb)
                break;
            if (!Qualifies(collider, ellensegetE))
                continue;

            nyersTalalat = collider.Object;
            nyersTalSzam++;
            TalalatBerendezese(nyersTalSzam);
        }
    }

    /// <summary>Stores the last hit in slot 1 to 10; any other number stores nothing.</summary>
    public void TalalatBerendezese(int hanyasba)
    {
        switch (hanyasba)
        {
            case 1:
                talaltEgys1 = nyersTalalat;
                break;
            case 2:
                talaltEgys2 = nyersTalalat;
                break;
            case 3:
                talaltEgys3 = nyersTalalat;
                break;
            case 4:
                talaltEgys4 = nyersTalalat;
                break;
            case 5:
                talaltEgys5 = nyersTalalat;
                break;
            case 6:
                talaltEgys6 = nyersTalalat;
                break;
            case 7:
                talaltEgys7 = nyersTalalat;
                break;
            case 8:
                talaltEgys8 = nyersTalalat;
                break;
            case 9:
                talaltEgys9 = nyersTalalat;
                break;
            case Slots:
                talaltEgys10 = nyersTalalat;
                break;
        }
    }

    private bool Qualifies(Collider collider, bool enemies)
    {
        if (!enemies)
            return collider.Object.Is(TagSet.Player);

        if (!collider.Object.Is(TagSet.EnemyOrCivilian))
            return false;

        return !skirmishMapE || collider.Object.Get<Root3>() is not ({ epuletE: true } or { enCommanderE: true });
    }
}
