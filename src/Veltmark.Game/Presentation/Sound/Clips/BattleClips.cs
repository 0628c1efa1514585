/*
 * Composes the address of each battle sound from nested folder constants, so that moving a folder
 * takes one edit. Voice lines are built by Lines from an occasion and a list of words, and WordsOf
 * takes the words back out of such an address. All gathers the voice lines and the single clips
 * for loading; it is written out by hand, so a new constant must be added there too. Folder is
 * also the root for the backgrounds, the menu sounds and the music.
 */
namespace Veltmark.Game.Presentation.Sound.Clips;

/// <summary>The addresses of a battle's sound effects and voice lines.</summary>
public static class BattleClips
{
    public const string BulletShot = Weapons + "Bullet/Tank_Cannon_one_shot_v1.wav";
    public const string BulletImpact = Weapons + "Bullet/Hit_FX_Big_automatic_gun_v1.wav";
    public const string RocketShot = Weapons + "Rocket/HeavyLaserLauncher1.wav";
    public const string MineShot = Weapons + "Mine/JackHammer_Reload.wav";
    public const string MineImpact = Weapons + "Mine/Grenade6Short.wav";
    public const string LaserShot = Weapons + "Laser/Small_green_one_shot_laser_v1.wav";
    public const string LaserImpact = Weapons + "Laser/Hit_FX_Small_green_laser_v1.wav";
    public const string PistolShot = Weapons + "Pistol/Big_automatic_gun_v1_one_shot.wav";
    public const string FlameShot = Weapons + "Flame/Flamethrower_v1_start.wav";
    public const string FlameImpact = Weapons + "Flame/Small_Burning_v1.wav";
    public const string EmpShot = Weapons + "Emp/FKX_v1.wav";
    public const string EmpImpact = Weapons + "Emp/Hit_FX_FKX_v1.wav";
    public const string LittleBoom = Weapons + "lBoom/Middle_explosion_v1.wav";
    public const string BigBoom = Weapons + "Bboom/Big_explosion_v1.wav";
    public const string Shield = Weapons + "Shield/Hexa_shield_v1_start.wav";
    public const string MagicShot = Weapons + "Magic/bolt_launch.wav";
    public const string MagicImpact = Weapons + "Magic/bolt_impact.wav";

    public const string ItemPickUp = Folder + "box_felvetel/Hi Tech Game Pick Up.wav";
    public const string Connect = Folder + "Crane_Trail_sounds/connect.wav";
    public const string Disconnect = Folder + "Crane_Trail_sounds/disconnect.wav";
    public const string Production = Folder + "gyartas/production.wav";
    public const string ViewSwitch = Folder + "cam_valtas/Recharge Energy3.wav";
    public const string Money = Folder + "Money_sounds/Recharge Energy or Skill UI Sound 1.wav";
    public const string Capture = Folder + "gyar_elfoglalas/Click_Electronic_12.wav";
    public const string MapPing = Folder + "cam_valtas/RadarSound.mp3";
    /// <summary>
    /// SoundManagerSCR_battle_main picks one of the two engine loops by its thisISRob setting and
    /// repeats it endlessly, at a rate between 0.9 and 1.6 that follows the speed, so the end of
    /// the clip has to join its start.
    /// </summary>
    public const string BioEngine = Folder + "Engine/mutEngine.ogg";
    public const string MachineEngine = Folder + "Engine/robEngine.ogg";
    public const string Crow = Folder + "Madar/crow2.ogg";
    public const string CreatureStrike = Folder + "Creatures/strike.wav";
    public const string CreatureCry = Folder + "Creatures/cry.wav";
    public const string CreatureDeath = Folder + "Creatures/death.wav";

    /// <summary>The folder of all sound.</summary>
    internal const string Folder = "Valogatott_Hangok/";

    private const string Weapons = Folder + "Shoot_sounds/";

    /// <summary>
    /// The three voice lists stand above All because static initialisers run in textual order:
    /// placed below it, they would still be null when All spreads them, and the type would fail to
    /// initialise.
    /// </summary>
    public static IReadOnlyList<string> SelectedLines { get; } =
        Lines(
            "Selected",
            ["AwaitingDirective", "AwaitingOrders", "Commander", "Ready", "ReadyCommander", "Reporting", "Yeah", "Yes"]
        );

    public static IReadOnlyList<string> MovingLines { get; } =
        Lines("GoingToPlace", ["Confirmed", "ImOnIt", "NoProblem", "YesCommander", "YouGotIt"]);

    public static IReadOnlyList<string> AttackLines { get; } =
        Lines("GoingToTarget", ["TasteMySteel", "Destroy", "TakeSome", "Understood"]);

    /// <summary>Every clip, in the order of loading.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. SelectedLines,
        .. MovingLines,
        .. AttackLines,
        BulletShot,
        BulletImpact,
        RocketShot,
        MineShot,
        MineImpact,
        LaserShot,
        LaserImpact,
        PistolShot,
        FlameShot,
        FlameImpact,
        EmpShot,
        EmpImpact,
        LittleBoom,
        BigBoom,
        Shield,
        MagicShot,
        MagicImpact,
        ItemPickUp,
        Connect,
        Disconnect,
        Production,
        ViewSwitch,
        Money,
        Capture,
        MapPing,
        BioEngine,
        MachineEngine,
        Crow,
        CreatureStrike,
        CreatureCry,
        CreatureDeath,
    ];

    /// <summary>What a voice line says.</summary>
    public static string WordsOf(string line) => line.Split('_')[^2];

    /// <summary>
    /// A word must hold no underscore, since WordsOf splits the address at each one and takes the
    /// last piece but one. "ImOnIt" for "GoingToPlace" ends in Male8_ImOnIt_ and the suffix, so
    /// WordsOf returns "ImOnIt". Underscores in the folders do no harm, as the pieces are counted
    /// from the end.
    /// </summary>
    private static string[] Lines(string occasion, string[] words) =>
        [.. words.Select(line => $"{Folder}Units_V/{occasion}/Male8_{line}_Kalvenor.mp3")];
}
