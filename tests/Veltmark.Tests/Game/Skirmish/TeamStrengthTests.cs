/*
 * Pins two sources of combat figures to known results: the formula that weighs a weapon against a
 * target, and the table that gives a unit's weapon and damage. Both are called directly, without a
 * scene.
 */
using Veltmark.Game.Skirmish;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class TeamStrengthTests
{
    /// <summary>
    /// With damage 4 and armour 1 the pistol falls from 9.5 to 0.1667 as the share goes from 1 to
    /// 0, compared to four decimal places.
    /// </summary>
    [Theory]
    [InlineData("Pistol", 1, 4, 1, 9.5f)]
    [InlineData("Pistol", 0, 4, 1, 0.1666667f)]
    [InlineData("EMP", 0, 4, 0, 7.7f)]
    [InlineData("Rocket", 0.5f, 5, 10, 0)]
    [InlineData("Laser", 0.3f, 3.5f, 1, 2)]
    public void A_weapon_is_weighed_by_the_targets_infantry_share_and_armour(
        string gun,
        float share,
        float damage,
        float armour,
        float expected
    ) => Assert.Equal(expected, RealSkirmishVezerloSCR.EvaluateWeaponDamage(gun, share, damage, armour), 4);

    /// <summary>
    /// EmberPi deals 5 as a soldier but 4 as a machine, so the side and the name choose the row
    /// together.
    /// </summary>
    [Theory]
    [InlineData(false, "Ember", "Bullet", 4)]
    [InlineData(false, "EmberPi", "Pistol", 5)]
    [InlineData(true, "EmberPi", "Pistol", 4)]
    [InlineData(true, "MK4 (1)", "Bullet", 19)]
    [InlineData(true, "MX6 (Radar)", "none", 0)]
    [InlineData(true, "Unknown", "none", 0)]
    public void The_weapon_table_reads_soldiers_by_side(bool machine, string kind, string gun, float damage)
    {
        new UnitDatasCollectorSCR().GetWeaponDatas(machine, kind, out var type, out var found);

        Assert.Equal((gun, damage), (type, found));
    }
}
