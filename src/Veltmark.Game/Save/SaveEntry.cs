/*
 * Shows one index of a record's parallel arrays as a single object, so that saving and restoring
 * code needs no array names. An entry holds just the record and the index: getters and setters go
 * straight to the arrays, and two entries with the same record and index see each other's changes.
 * The arrays must exist first, either made by Allocate for a new save or filled from a stored one.
 * What a column means depends on the object's kind, so code such as MapElements has to write and
 * restore a reused column in the same sense.
 */
namespace Veltmark.Game.Save;

/// <summary>One object's entry in a saved battle: the <see cref="I"/>-th element of every per-object array.</summary>
public readonly record struct SaveEntry(SaveMAPData Record, int I)
{
    /// <summary>One seat of a carrier: the passenger's kind and values.</summary>
    public readonly record struct Seat(string Kind, float HP, float MaxHP, float Armour, float Experience, float Step);

    public int Index
    {
        // The exclamation mark only quiets the compiler: a missing array still throws here, and so
        // does an index past its end. The same holds for the accessors below.
        get => Record.jarmuSorszamSS![I];
        set => Record.jarmuSorszamSS![I] = value;
    }

    public string Tag
    {
        // Allocate leaves the tags null, unlike the other texts, so an entry without a tag reads
        // as empty text.
        get => Record.jarmuTagjeSS![I] ?? "";
        set => Record.jarmuTagjeSS![I] = value;
    }

    public string Type
    {
        // Null becomes empty text, which lets callers use StartsWith without a check. A freshly
        // allocated entry holds SaveKinds.Empty here instead, so "no type" has two forms.
        get => Record.jarmuTipusSS![I] ?? "";
        set => Record.jarmuTipusSS![I] = value;
    }

    /// <summary>
    /// Put together from three arrays on each read. It has no setter because Place writes position
    /// and heading together.
    /// </summary>
    public Vector3 Position => new(Record.posXSS![I], Record.posYSS![I], Record.posZSS![I]);

    public float Heading => Record.rotYSS![I];

    /// <summary>
    /// Map elements reuse this: a deposit keeps its kitermeltOsszeg here, a call-in point the
    /// countdown left, and a factory how far its build has come.
    /// </summary>
    public float HP
    {
        get => Record.actualHPSS![I];
        set => Record.actualHPSS![I] = value;
    }

    public float MaxHP
    {
        get => Record.maxHPSS![I];
        set => Record.maxHPSS![I] = value;
    }

    public float Armour
    {
        get => Record.armorSS![I];
        set => Record.armorSS![I] = value;
    }

    /// <summary>
    /// A deposit keeps its ittTaroltOsszeg here, cast back to int on restore. A float holds every
    /// whole number exactly only up to 16,777,216.
    /// </summary>
    public float Experience
    {
        get => Record.experienceSS![I];
        set => Record.experienceSS![I] = value;
    }

    public float ExperienceStep
    {
        get => Record.experienceLepcsofokSS![I];
        set => Record.experienceLepcsofokSS![I] = value;
    }

    public int Ammo
    {
        get => Record.mainGunAmmoSS![I];
        set => Record.mainGunAmmoSS![I] = value;
    }

    /// <summary>
    /// A supply box stores the number of the box that feeds it here. Boxes are numbered from 1, so
    /// the allocated 0 means none.
    /// </summary>
    public int Shield
    {
        get => Record.pajzsSS![I];
        set => Record.pajzsSS![I] = value;
    }

    /// <summary>
    /// For a supply box, the number of the box it is filling, or 0 for none. RestoreBox hands it on
    /// as feedsBox.
    /// </summary>
    public int Scope
    {
        get => Record.tavcsoSS![I];
        set => Record.tavcsoSS![I] = value;
    }

    public float ShieldHP
    {
        get => Record.pajzsHPjaSS![I];
        set => Record.pajzsHPjaSS![I] = value;
    }

    public float ScopeRing
    {
        get => Record.tavcsoScalezottAtmerojeSS![I];
        set => Record.tavcsoScalezottAtmerojeSS![I] = value;
    }

    /// <summary>
    /// A map element's level, an enemy's target mode, a crane load's stock, a commander's slowed drive, or the slot of
    /// a kept selection.
    /// </summary>
    public int Level
    {
        // A supply box keeps its stock here, and a mission zone its slot, where 0 names no zone.
        get => Record.toolBoxSzintjeSS![I];
        set => Record.toolBoxSzintjeSS![I] = value;
    }

    public bool Moving
    {
        get => Record.mozgatvaSS![I];
        set => Record.mozgatvaSS![I] = value;
    }

    /// <summary>
    /// Setting the target leaves Moving alone. An entry never given one reads as (0, 0, 0), so the
    /// flag has to tell whether it counts.
    /// </summary>
    public Vector3 MoveTarget
    {
        get => new(Record.mozgCelXSS![I], Record.mozgCelYSS![I], Record.mozgCelZSS![I]);
        set => (Record.mozgCelXSS![I], Record.mozgCelYSS![I], Record.mozgCelZSS![I]) = (value.X, value.Y, value.Z);
    }

    public bool Attacking
    {
        get => Record.tamadSS![I];
        set => Record.tamadSS![I] = value;
    }

    public Vector3 AttackTarget
    {
        get => new(Record.tamCelXSS![I], Record.tamCelYSS![I], Record.tamCelZSS![I]);
        set => (Record.tamCelXSS![I], Record.tamCelYSS![I], Record.tamCelZSS![I]) = (value.X, value.Y, value.Z);
    }

    /// <summary>A hooked load, a hitched trailer, or a medic on an errand.</summary>
    public bool Carries
    {
        // For a call-in point, true says that a countdown was running, which tells one with 0 left
        // in HP from none at all.
        get => Record.szallitESS![I];
        set => Record.szallitESS![I] = value;
    }

    /// <summary>The hooked load's name, or a mission unit's own template.</summary>
    public string Load
    {
        // Null reads as SaveKinds.Empty, the value RestoreFactory takes to mean that no build was
        // under way.
        get => Record.szallitottDobozNeveSS![I] ?? SaveKinds.Empty;
        set => Record.szallitottDobozNeveSS![I] = value;
    }

    public bool CarriesPeople
    {
        get => Record.embertSzallitESS![I];
        set => Record.embertSzallitESS![I] = value;
    }

    /// <summary>How many ride, or the number of a medic's target.</summary>
    public int People
    {
        // A supply box keeps its own number here, and a factory the count of its build.
        get => Record.szallitottSzemelyekSS![I];
        set => Record.szallitottSzemelyekSS![I] = value;
    }

    public int SaveId
    {
        get => Record.egyediSorszamIDmenteshezSS![I];
        set => Record.egyediSorszamIDmenteshezSS![I] = value;
    }

    public bool Tower
    {
        get => Record.orToronyESS![I];
        set => Record.orToronyESS![I] = value;
    }

    public bool IsShield
    {
        get => Record.oMagaPajzsESS![I];
        set => Record.oMagaPajzsESS![I] = value;
    }

    /// <summary>Seat 1 to 7.</summary>
    public Seat SeatAt(int seat) =>
        new(
            Record.szallSzemTipSS[seat - 1]![I] ?? SaveKinds.Empty,
            Record.szallSzemActualHPSS[seat - 1]![I],
            Record.szallSzemmaxHPSS[seat - 1]![I],
            Record.szallSzemArmorSS[seat - 1]![I],
            Record.szallSzemexperienceSS[seat - 1]![I],
            Record.szallSzemexperienceLepcsofokSS[seat - 1]![I]
        );

    /// <summary>
    /// Replaces all six values of the seat, so to change one, pass SeatAt(seat) with that value
    /// altered. Supply boxes borrow seats too: seat 1 holds the side in HP (1 the player's, 2 the
    /// enemy's) and 2 in Experience when a unit is served, whose save id then goes into HP of seat
    /// 2.
    /// </summary>
    public void SetSeat(int seat, Seat value)
    {
        // Seats count from 1 but the arrays from 0: seat 1 is at 0 and seat 7 at 6. Seat 0 would
        // give -1 and throw.
        var k = seat - 1;
        Record.szallSzemTipSS[k]![I] = value.Kind;
        Record.szallSzemActualHPSS[k]![I] = value.HP;
        Record.szallSzemmaxHPSS[k]![I] = value.MaxHP;
        Record.szallSzemArmorSS[k]![I] = value.Armour;
        Record.szallSzemexperienceSS[k]![I] = value.Experience;
        Record.szallSzemexperienceLepcsofokSS[k]![I] = value.Step;
    }

    public void Place(Vector3 at, float heading)
    {
        (Record.posXSS![I], Record.posYSS![I], Record.posZSS![I]) = (at.X, at.Y, at.Z);
        Record.rotYSS![I] = heading;
    }

    /// <summary>Every per-object array of a record, in the record's order.</summary>
    public static IEnumerable<Array?> ArraysOf(SaveMAPData r) =>
        [
            r.jarmuSorszamSS,
            r.jarmuTagjeSS,
            r.jarmuTipusSS,
            r.posXSS,
            r.posYSS,
            r.posZSS,
            r.rotYSS,
            r.actualHPSS,
            r.maxHPSS,
            r.armorSS,
            r.experienceSS,
            r.experienceLepcsofokSS,
            r.mainGunAmmoSS,
            r.pajzsSS,
            r.tavcsoSS,
            r.pajzsHPjaSS,
            r.tavcsoScalezottAtmerojeSS,
            r.toolBoxSzintjeSS,
            r.mozgatvaSS,
            r.mozgCelXSS,
            r.mozgCelYSS,
            r.mozgCelZSS,
            r.tamadSS,
            r.tamCelXSS,
            r.tamCelYSS,
            r.tamCelZSS,
            r.szallitESS,
            r.szallitottDobozNeveSS,
            r.embertSzallitESS,
            r.szallitottSzemelyekSS,
            .. r.szallSzemTipSS,
            .. r.szallSzemActualHPSS,
            .. r.szallSzemmaxHPSS,
            .. r.szallSzemArmorSS,
            .. r.szallSzemexperienceSS,
            .. r.szallSzemexperienceLepcsofokSS,
            r.egyediSorszamIDmenteshezSS,
            r.orToronyESS,
            r.oMagaPajzsESS,
        ];

    /// <summary>Gives every per-object array <paramref name="count"/> entries: "0" for texts, and zeros.</summary>
    public static void Allocate(SaveMAPData r, int count)
    {
        // Builds a new array on each call. If the columns shared one, writing an entry's type
        // would also change its load and its passengers' kinds.
        string[] Texts() => [.. Enumerable.Repeat(SaveKinds.Empty, count)];
        (r.jarmuSorszamSS, r.mainGunAmmoSS, r.pajzsSS, r.tavcsoSS) = (
            new int[count],
            new int[count],
            new int[count],
            new int[count]
        );
        (r.toolBoxSzintjeSS, r.szallitottSzemelyekSS, r.egyediSorszamIDmenteshezSS) = (
            new int[count],
            new int[count],
            new int[count]
        );
        (r.jarmuTagjeSS, r.jarmuTipusSS, r.szallitottDobozNeveSS) = (new string[count], Texts(), Texts());
        (r.posXSS, r.posYSS, r.posZSS, r.rotYSS) = (
            new float[count],
            new float[count],
            new float[count],
            new float[count]
        );
        (r.actualHPSS, r.maxHPSS, r.armorSS) = (new float[count], new float[count], new float[count]);
        (r.experienceSS, r.experienceLepcsofokSS, r.pajzsHPjaSS) = (
            new float[count],
            new float[count],
            new float[count]
        );
        r.tavcsoScalezottAtmerojeSS = new float[count];
        (r.mozgatvaSS, r.tamadSS, r.szallitESS, r.embertSzallitESS) = (
            new bool[count],
            new bool[count],
            new bool[count],
            new bool[count]
        );
        (r.orToronyESS, r.oMagaPajzsESS) = (new bool[count], new bool[count]);
        (r.mozgCelXSS, r.mozgCelYSS, r.mozgCelZSS) = (new float[count], new float[count], new float[count]);
        (r.tamCelXSS, r.tamCelYSS, r.tamCelZSS) = (new float[count], new float[count], new float[count]);
        // Only the inner arrays are made here: the record must already hold the outer ones, with
        // room for SaveMAPData.Seats.
        for (var k = 0; k < SaveMAPData.Seats; k++)
        {
            // An unused seat thus has the kind SaveKinds.Empty, which RestoreFactory reads in its
            // waiting seat as no building waiting.
            r.szallSzemTipSS[k] = Texts();
            r.szallSzemActualHPSS[k] = new float[count];
            r.szallSzemmaxHPSS[k] = new float[count];
            r.szallSzemArmorSS[k] = new float[count];
            r.szallSzemexperienceSS[k] = new float[count];
            r.szallSzemexperienceLepcsofokSS[k] = new float[count];
        }
    }
}
