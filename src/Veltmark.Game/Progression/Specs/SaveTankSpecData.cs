/*
 * Maps a unit's values to and from the fields that the two sides' specification files store.
 * SpecFiles picks the record by side: a write sets Values on a new record, and a read takes Values
 * from the loaded one. Both records go through ISpecRecord, so the checks after a read need only
 * one path.
 */
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Specs;

/// <summary>A stored specification. The two sides' records differ in their names only.</summary>
internal interface ISpecRecord
{
    UnitValues Values { get; set; }
}

/// <summary>What a machine-side specification file holds.</summary>
public sealed class SaveTankSpecData : ISpecRecord
{
    public float kirspeed;
    public float armor;
    public float maxHP;
    /// <summary>
    /// Null in a fresh machine-side file. SpecFiles.Read puts the catalogue's gun in its place, so
    /// a load does not depend on it.
    /// </summary>
    public string? mainGunName;
    public int maxAmmoMainGun;
    public float damageMainGun;
    public float accuMainGun;
    public float reloadMainGun;
    public float distanceMainGun;

    public UnitValues Values
    {
        // The arguments go by position: distance, reload, accuracy, while the fields above stand
        // as accuracy, reload, distance. All three are floats, so a swapped pair would still
        // compile.
        get =>
            new(
                kirspeed,
                armor,
                maxHP,
                mainGunName!,
                maxAmmoMainGun,
                damageMainGun,
                distanceMainGun,
                reloadMainGun,
                accuMainGun
            );
        set =>
            (
                kirspeed,
                armor,
                maxHP,
                mainGunName,
                maxAmmoMainGun,
                damageMainGun,
                distanceMainGun,
                reloadMainGun,
                accuMainGun
            ) = value;
    }
}

/// <summary>What a bio-side specification file holds.</summary>
public sealed class SaveTankSpecDataMUT : ISpecRecord
{
    public float kirspeedMUT;
    public float armorMUT;
    public float maxHPMUT;
    public string? mainGunNameMUT;
    public int maxAmmoMainGunMUT;
    public float damageMainGunMUT;
    public float accuMainGunMUT;
    public float reloadMainGunMUT;
    public float distanceMainGunMUT;

    public UnitValues Values
    {
        get =>
            new(
                kirspeedMUT,
                armorMUT,
                maxHPMUT,
                mainGunNameMUT!,
                maxAmmoMainGunMUT,
                damageMainGunMUT,
                distanceMainGunMUT,
                reloadMainGunMUT,
                accuMainGunMUT
            );
        // Takes the values apart in the getter's order; the two must change together, or a load
        // would not return what was saved.
        set =>
            (
                kirspeedMUT,
                armorMUT,
                maxHPMUT,
                mainGunNameMUT,
                maxAmmoMainGunMUT,
                damageMainGunMUT,
                distanceMainGunMUT,
                reloadMainGunMUT,
                accuMainGunMUT
            ) = value;
    }
}
