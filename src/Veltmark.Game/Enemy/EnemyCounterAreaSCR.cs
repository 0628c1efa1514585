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

    public float keresesiKorSugara;
    public int kivantMaxDbSzam;
    public int kivantMinDbSzam;

    /// <summary>True looks for enemies and civilians, false for the player's units.</summary>
    public bool enemyE;
    public Vector3 holKeresse;

    /// <summary>"Found units": the slots, first hit first, which a query fills without clearing them.</summary>
    public SceneObject?[] talaltEgysegek = new SceneObject?[Slots];

    /// <summary>The first slot, which most callers read.</summary>
    public SceneObject? talaltEgys1
    {
        get => talaltEgysegek[0];
        set => talaltEgysegek[0] = value;
    }

    public SceneObject? nyersTalalat;
    public int nyersTalSzam;

    /// <summary>On a skirmish map enemy buildings and the enemy commander are never found.</summary>
    public bool skirmishMapE;

    /// <summary>The slots, first hit first.</summary>
    public IReadOnlyList<SceneObject?> Found => talaltEgysegek;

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
        if (hanyasba is >= 1 and <= Slots)
            talaltEgysegek[hanyasba - 1] = nyersTalalat;
    }

    /// <summary>Empties every slot.</summary>
    public void ClearSlots() => Array.Clear(talaltEgysegek);

    private bool Qualifies(Collider collider, bool enemies)
    {
        if (!enemies)
            return collider.Object.Is(TagSet.Player);

        if (!collider.Object.Is(TagSet.EnemyOrCivilian))
            return false;

        return !skirmishMapE || collider.Object.Get<Root3>() is not ({ epuletE: true } or { enCommanderE: true });
    }
}
