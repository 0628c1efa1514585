/*
 * Holds the unspent XP and both commanders' values as flat public fields, with First and Second as
 * views that gather or replace one commander's nine values in a single step and store nothing
 * themselves.
 */
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Save;

/// <summary>The XP that can be spent, and the bonuses bought for the two commanders. Both sides share it.</summary>
public sealed class SaveXpData
{
    public const string FileName = "/saves/savegame004.rvj";

    /// <summary>
    /// Outside both views, so setting First or Second leaves the XP unchanged.
    /// </summary>
    public float earnedXPs;
    public float HPkir1;
    public float HPkir2;
    public float armor1;
    public float armor2;
    public float speed1;
    public float speed2;
    public string? mainGunName;
    public int mainGunMAXAMMO;
    public float mainGunDMG;
    public float mainGunDIST;
    public float mainGunRLD;
    public float mainGunACCU;
    public string? mainGunName2;
    public int mainGunMAXAMMO2;
    public float mainGunDMG2;
    public float mainGunDIST2;
    public float mainGunRLD2;
    public float mainGunACCU2;

    public UnitValues First
    {
        // Built anew on each read; a gun name still null is given as Guns.None, while the field
        // itself stays null.
        get =>
            new(
                speed1,
                armor1,
                HPkir1,
                mainGunName ?? Guns.None,
                mainGunMAXAMMO,
                mainGunDMG,
                mainGunDIST,
                mainGunRLD,
                mainGunACCU
            );
        // The order must match the getter's: speed, armor and HP are all floats, so a swapped pair
        // would compile and silently exchange values.
        set =>
            (speed1, armor1, HPkir1, mainGunName, mainGunMAXAMMO, mainGunDMG, mainGunDIST, mainGunRLD, mainGunACCU) =
                value;
    }

    public UnitValues Second
    {
        get =>
            new(
                speed2,
                armor2,
                HPkir2,
                mainGunName2 ?? Guns.None,
                mainGunMAXAMMO2,
                mainGunDMG2,
                mainGunDIST2,
                mainGunRLD2,
                mainGunACCU2
            );
        // Writes just the second commander's fields, so Second = First copies one onto the other.
        set =>
            (
                speed2,
                armor2,
                HPkir2,
                mainGunName2,
                mainGunMAXAMMO2,
                mainGunDMG2,
                mainGunDIST2,
                mainGunRLD2,
                mainGunACCU2
            ) = value;
    }
}
