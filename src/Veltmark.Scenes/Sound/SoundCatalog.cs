/*
 * Connects each sound address to the recipe that makes its clip. Register is the entry point and
 * passes one catalog through the groups: weapons, field, menus, backgrounds, spoken replies and
 * music tracks. Single sounds are added by name, while numbered families go through AddEach, which
 * gives the recipe each address's position. Recipes built from a lambda do no work during
 * registration; they run when the clip is requested.
 */
using Veltmark.Art.Music;
using Veltmark.Art.Sounds;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Scenes.Sound;

/// <summary>Says which recipe is heard at each of the game's sound addresses.</summary>
public static class SoundCatalog
{
    public static void Register(Catalog catalog)
    {
        AddWeapons(catalog);
        AddField(catalog);
        AddMenus(catalog);
        AddBackgrounds(catalog);
        // The three groups of replies share one way of speaking and differ in their words and in
        // pitch, which rises from 108 for selection through 116 for movement to 134 for attack.
        AddReplies(catalog, BattleClips.SelectedLines, pitch: 108);
        AddReplies(catalog, BattleClips.MovingLines, pitch: 116);
        AddReplies(catalog, BattleClips.AttackLines, pitch: 134);
        // The song is looked up by title inside the lambda, so a title that Songs lacks shows up
        // when the track is requested, not here. Each pass has its own track variable, which keeps
        // every lambda on its own song.
        foreach (var track in BattleTrack.All)
            catalog.Add(track.Address, () => Performance.Of(Songs.ByTitle[track.Title], track.Tempo));
    }

    /// <summary>
    /// Shots and impacts have separate addresses. The rocket and the pistol register a shot alone,
    /// and the pistol is heard through the machine gun's recipe.
    /// </summary>
    private static void AddWeapons(Catalog catalog)
    {
        catalog.Add(BattleClips.BulletShot, WeaponSounds.Cannon);
        catalog.Add(BattleClips.BulletImpact, WeaponSounds.ShellHit);
        catalog.Add(BattleClips.RocketShot, WeaponSounds.Rocket);
        catalog.Add(BattleClips.MineShot, WeaponSounds.MineLaying);
        catalog.Add(BattleClips.MineImpact, WeaponSounds.MineBlast);
        catalog.Add(BattleClips.LaserShot, WeaponSounds.Laser);
        catalog.Add(BattleClips.LaserImpact, WeaponSounds.LaserHit);
        catalog.Add(BattleClips.PistolShot, WeaponSounds.MachineGun);
        catalog.Add(BattleClips.FlameShot, WeaponSounds.Flame);
        catalog.Add(BattleClips.FlameImpact, WeaponSounds.Burning);
        catalog.Add(BattleClips.EmpShot, WeaponSounds.Pulse);
        catalog.Add(BattleClips.EmpImpact, WeaponSounds.PulseHit);
        catalog.Add(BattleClips.LittleBoom, WeaponSounds.LittleBoom);
        catalog.Add(BattleClips.BigBoom, WeaponSounds.BigBoom);
        catalog.Add(BattleClips.Shield, WeaponSounds.Shield);
        catalog.Add(BattleClips.MagicShot, WeaponSounds.Spell);
        catalog.Add(BattleClips.MagicImpact, WeaponSounds.SpellHit);
    }

    /// <summary>
    /// These addresses all come from BattleClips, but their recipes are spread over field, creature
    /// and interface sounds, so look there by what is heard.
    /// </summary>
    private static void AddField(Catalog catalog)
    {
        catalog.Add(BattleClips.Connect, FieldSounds.Connect);
        catalog.Add(BattleClips.Disconnect, FieldSounds.Disconnect);
        catalog.Add(BattleClips.Production, FieldSounds.Production);
        catalog.Add(BattleClips.BioEngine, FieldSounds.BioEngine);
        catalog.Add(BattleClips.MachineEngine, FieldSounds.MachineEngine);
        catalog.Add(BattleClips.Crow, FieldSounds.Crow);
        catalog.Add(BattleClips.CreatureStrike, CreatureSounds.Strike);
        catalog.Add(BattleClips.CreatureCry, CreatureSounds.Cry);
        catalog.Add(BattleClips.CreatureDeath, CreatureSounds.Death);
        catalog.Add(BattleClips.ItemPickUp, InterfaceSounds.PickUp);
        catalog.Add(BattleClips.ViewSwitch, InterfaceSounds.ViewSwitch);
        catalog.Add(BattleClips.Money, InterfaceSounds.Money);
        catalog.Add(BattleClips.Capture, InterfaceSounds.Capture);
        catalog.Add(BattleClips.MapPing, InterfaceSounds.MapPing);
    }

    private static void AddMenus(Catalog catalog)
    {
        catalog.Add(MenuClips.TypeWriter, InterfaceSounds.TypeWriter);
        catalog.Add(MenuClips.Step, InterfaceSounds.Step);
        catalog.Add(MenuClips.CapsuleIn, InterfaceSounds.CapsuleIn);
        catalog.Add(MenuClips.TextBox, InterfaceSounds.TextBox);
        catalog.Add(MenuClips.Stamp, InterfaceSounds.Stamp);
        catalog.Add(MenuClips.Success, InterfaceSounds.Success);
        catalog.Add(MenuClips.Tuning, InterfaceSounds.Tuning);
        catalog.Add(MenuClips.BriefingSkip, InterfaceSounds.BriefingSkip);
        catalog.Add(MenuClips.ResultsSkip, InterfaceSounds.ResultsSkip);
        catalog.Add(MenuClips.Click, InterfaceSounds.Click);
        catalog.Add(MenuClips.Confirm, InterfaceSounds.Confirm);
        // Ticks is a list of addresses, and Tick receives the position in it, so the entries can
        // differ from one another.
        AddEach(catalog, MenuClips.Ticks, InterfaceSounds.Tick);
    }

    /// <summary>
    /// The first four backgrounds have one address each. Halls, rooms and winds are lists, so
    /// reordering one of them changes which variation is heard at an address.
    /// </summary>
    private static void AddBackgrounds(Catalog catalog)
    {
        catalog.Add(Backgrounds.StartMenu, Ambiences.Title);
        catalog.Add(Backgrounds.LevelSelect, Ambiences.Hull);
        catalog.Add(Backgrounds.Briefing, Ambiences.Dark);
        catalog.Add(Backgrounds.Tuning, Ambiences.Workshop);
        AddEach(catalog, Backgrounds.Halls, Ambiences.Hall);
        AddEach(catalog, Backgrounds.Rooms, Ambiences.Room);
        AddEach(catalog, Backgrounds.Winds, Ambiences.Wind);
    }

    /// <summary>
    /// The position leads back to the line's address, and WordsOf turns that address into the words
    /// to speak, so the text is kept in BattleClips and not repeated here.
    /// </summary>
    private static void AddReplies(Catalog catalog, IReadOnlyList<string> lines, float pitch) =>
        AddEach(catalog, lines, i => RadioChatter.Saying(BattleClips.WordsOf(lines[i]), pitch));

    /// <summary>
    /// Adds one recipe for each address, numbered from 0: three addresses get recipe(0), recipe(1)
    /// and recipe(2). An empty list adds nothing.
    /// </summary>
    private static void AddEach(Catalog catalog, IReadOnlyList<string> addresses, Func<int, Clip> recipe)
    {
        // The loop variables are new in each pass, so every stored lambda keeps its own i; a
        // counter declared outside the loop would leave them all with its final value.
        foreach (var (i, address) in addresses.Index())
            catalog.Add(address, () => recipe(i));
    }
}
