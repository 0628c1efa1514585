/*
 * Gives the buttons of the upgrade screen parameterless or one-number methods that pass a fixed
 * index to the shared steps. Weapon numbers 0 to 3 index LockedWeapon.All, and line numbers 0 to 9
 * index UpgradeLine.All. The same numbers pick the prices and buttons set in the scene, so a
 * change of order in either list must be matched here and there.
 */
namespace Veltmark.Game.Progression.Superweapons;

/// <summary>The screen's buttons by name: each calls the shared step with its weapon or line.</summary>
public sealed partial class SwUpgSceneVezSCR
{
    public void PreActivateRobSW() => PreActivate(0);

    public void PreActivateRobRec() => PreActivate(1);

    public void PreActivateMutSW() => PreActivate(2);

    public void PreActivateMutRec() => PreActivate(3);

    public void ActivateRobSW() => Activate(0);

    public void ActivateRobRec() => Activate(1);

    public void ActivateMutSW() => Activate(2);

    public void ActivateMutRec() => Activate(3);

    /// <summary>
    /// The Pre methods only ask. PreUpgrSwDmgMut(2), for instance, shows linePrices[7], and the
    /// panel's OK then runs Upgr(7, 2).
    /// </summary>
    public void PreUpgrSwSizeRob(int nextLevelNum) => PreUpgr(0, nextLevelNum);

    public void PreUpgrSwRldRob(int nextLevelNum) => PreUpgr(1, nextLevelNum);

    public void PreUpgrSwDmgRob(int nextLevelNum) => PreUpgr(2, nextLevelNum);

    public void PreUpgrRecSizeRob(int nextLevelNum) => PreUpgr(3, nextLevelNum);

    public void PreUpgrRecRldRob(int nextLevelNum) => PreUpgr(4, nextLevelNum);

    public void PreUpgrSwSizeMut(int nextLevelNum) => PreUpgr(5, nextLevelNum);

    public void PreUpgrSwRldMut(int nextLevelNum) => PreUpgr(6, nextLevelNum);

    public void PreUpgrSwDmgMut(int nextLevelNum) => PreUpgr(7, nextLevelNum);

    public void PreUpgrRecSizeMut(int nextLevelNum) => PreUpgr(8, nextLevelNum);

    public void PreUpgrRecRldMut(int nextLevelNum) => PreUpgr(9, nextLevelNum);

    /// <summary>
    /// These buy at once, without a question; Upgr still checks the points itself. The level is the
    /// one to reach, counted from 1.
    /// </summary>
    public void UpgrSwSizeRob(int nextLevelNum) => Upgr(0, nextLevelNum);

    public void UpgrSwRldRob(int nextLevelNum) => Upgr(1, nextLevelNum);

    public void UpgrSwDmgRob(int nextLevelNum) => Upgr(2, nextLevelNum);

    public void UpgrRecSizeRob(int nextLevelNum) => Upgr(3, nextLevelNum);

    public void UpgrRecRldRob(int nextLevelNum) => Upgr(4, nextLevelNum);

    public void UpgrSwSizeMut(int nextLevelNum) => Upgr(5, nextLevelNum);

    public void UpgrSwRldMut(int nextLevelNum) => Upgr(6, nextLevelNum);

    public void UpgrSwDmgMut(int nextLevelNum) => Upgr(7, nextLevelNum);

    public void UpgrRecSizeMut(int nextLevelNum) => Upgr(8, nextLevelNum);

    public void UpgrRecRldMut(int nextLevelNum) => Upgr(9, nextLevelNum);
}
