/*
 * Parameterless entry points that bind a fixed commander type, or a pack and a commander, to the
 * shared methods of MMOService. The Pre methods only open a confirmation, whose button then runs
 * the real step; the others act at once.
 */
namespace Veltmark.Game.Progression.Tuning;

/// <summary>The screen's buttons by name: each calls the shared step with its type, pack and commander.</summary>
public sealed partial class MMOService
{
    /// <summary>
    /// The number is an index into Archetype.All, so reordering that list would change what these
    /// methods load.
    /// </summary>
    public void PreLoadDefault() => PreLoadArchetype(0);

    public void PreLoadDefaultArmor() => PreLoadArchetype(1);

    public void PreLoadDefaultRange() => PreLoadArchetype(2);

    public void PreLoadDefaultReloader() => PreLoadArchetype(3);

    public void PreLoadDefaultSpeedy() => PreLoadArchetype(4);

    /// <summary>
    /// Loads without asking, replacing the bonuses of both commanders at no XP cost.
    /// </summary>
    public void LoadDefault() => LoadArchetype(0);

    public void LoadDefaultArmor() => LoadArchetype(1);

    public void LoadDefaultRange() => LoadArchetype(2);

    public void LoadDefaultReloader() => LoadArchetype(3);

    public void LoadDefaultSpeedy() => LoadArchetype(4);

    /// <summary>
    /// The confirming methods count commanders from 1, as the question shows them; any number but 1
    /// or 2 is ignored.
    /// </summary>
    public void PreHPTuning1() => AreYouSureBUYuniversal("HP", 1);

    public void PreHPTuning2() => AreYouSureBUYuniversal("HP", 2);

    public void PreArmorTuning1() => AreYouSureBUYuniversal("Armor", 1);

    public void PreArmorTuning2() => AreYouSureBUYuniversal("Armor", 2);

    public void PreSpeedTuning1() => AreYouSureBUYuniversal("Speed", 1);

    public void PreSpeedTuning2() => AreYouSureBUYuniversal("Speed", 2);

    public void PreRangeTuning1() => AreYouSureBUYuniversal("Range", 1);

    public void PreRangeTuning2() => AreYouSureBUYuniversal("Range", 2);

    public void PreReloadTuning1() => AreYouSureBUYuniversal("Reload", 1);

    public void PreReloadTuning2() => AreYouSureBUYuniversal("Reload", 2);

    /// <summary>
    /// The buying methods count from 0, so commander 1 is index 0 here. Skipping the question skips
    /// no check: Buy tests the limit and the XP itself.
    /// </summary>
    public void MaxHPincrement1() => Buy("HP", 0);

    public void MaxHPincrement2() => Buy("HP", 1);

    public void ArmorIncrement1() => Buy("Armor", 0);

    public void ArmorIncrement2() => Buy("Armor", 1);

    public void Speed1Increment() => Buy("Speed", 0);

    public void Speed2Increment() => Buy("Speed", 1);

    public void RangeIncrement1() => Buy("Range", 0);

    public void RangeIncrement2() => Buy("Range", 1);

    public void ReloadIncrement1() => Buy("Reload", 0);

    public void ReloadIncrement2() => Buy("Reload", 1);

    /// <summary>
    /// Turns the name into its pack for the public overload. The name must be one in
    /// CommanderPack.All, since a null pack would fail at its first use there.
    /// </summary>
    private void Buy(string pack, int n) => Buy(CommanderPack.Find(pack)!, n);
}
