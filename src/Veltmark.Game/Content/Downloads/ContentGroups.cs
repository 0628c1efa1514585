/*
 * Fixes which scenes belong to which downloadable pack, and the texts shown for each. The table
 * All is built once, from six groups written out by hand and five numbered sections for each of
 * two sides, which Sections derives from SectionMaps; Numbered makes the runs of map names. Find,
 * Holding and DisplayName search that table. Labels and scene names also serve as keys:
 * ContentPacker names a pack file after its label and looks for a scene's authored data under the
 * scene's name.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Content;

/// <summary>One of the sixteen content groups: what it is called, how its row reads, and which scenes it holds.</summary>
public sealed record ContentGroup(
    string Label,
    string SectionTitle,
    string DisplayName,
    IReadOnlyList<string> SceneNames,
    IReadOnlyList<string> Scenes
);

/// <summary>The sixteen content groups, in the order in which they are checked, downloaded and cleared.</summary>
public static class ContentGroups
{
    public const string Tutorial = "TutorialScenes";

    /// <summary>The pack of the shader settings that an update brings along.</summary>
    public const string ShaderBundle = "shaders-3f9c2a71d4e0b865.bundle";

    // Declared before the table, which reads it.
    /// <summary>The first and last map of each of a side's five numbered sections.</summary>
    private static readonly (int First, int Last)[] SectionMaps = [(1, 2), (3, 7), (8, 12), (13, 17), (18, 21)];

    /// <summary>
    /// Filled while the class initialises, and spreading Sections reads SectionMaps at that very
    /// moment. Six groups stand here and two times five come from Sections, which makes sixteen. A
    /// group's shown names and its scenes are separate lists, not to be matched by position: the
    /// skirmish groups name maps 22 to 31 but hold scenes 22 to 32.
    /// </summary>
    public static readonly IReadOnlyList<ContentGroup> All =
    [
        Group(
            "ExtraScenes",
            "Core 1. Section \n<size=16px>(<b>",
            null,
            [
                "Achievements",
                "Memories",
                "Proc. Battle",
                "MAPs collector",
                "Hi-Scores",
                "Base Skirmish",
                "Procedural Skirmish",
            ],
            [
                SceneAddresses.SkirmishSelector,
                SceneAddresses.ModifiedSkirmish,
                SceneAddresses.Skirmish,
                SceneAddresses.Records,
                SceneAddresses.Achievements,
                SceneAddresses.LevelSelect,
                SceneAddresses.Memories,
            ]
        ),
        Group(
            "TechScenes",
            "Core 2. Section \n<size=16px>(<b>",
            null,
            ["Tutorial Collector", "Preloader", "Commander upgrader", "Mission completed", "MAP collector"],
            [
                SceneAddresses.Results,
                SceneAddresses.CampaignMap,
                SceneAddresses.Transition,
                "TutorialCollectorScene",
                SceneAddresses.CommanderUpgrade,
            ]
        ),
        Group(
            "TechScenes2",
            "Core 3. Section \n<size=16px>(<b>",
            null,
            [
                "F.K.X. vehicle selector #1",
                "F.K.X. vehicle selector #2",
                "V.D.M. vehicle selector #1",
                "V.D.M. vehicle selector #2",
                "SuperWeapon upgrader",
            ],
            [
                SceneAddresses.MachineVehicles,
                "tankValasztoScene2",
                SceneAddresses.BioVehicles,
                "tankValasztoMUTScene2",
                SceneAddresses.SuperweaponUpgrade,
            ]
        ),
        Group(
            Tutorial,
            "Tutorial Section \n<size=16px>(<b>",
            null,
            Numbered("Tutorial ", 1, 4),
            Numbered("TutorialMAP", 1, 4, digits: 1)
        ),
        Group(
            "MutSkirmish",
            "VDM Skirmish Section \n<size=16px>(<b>",
            "V.D.M. Skirmish pack",
            Maps("V.D.M.", 22, 31),
            Numbered(MapNumber.BioPrefix, 22, 32)
        ),
        Group(
            "RobSkirmish",
            "FKX Skirmish Section \n<size=16px>(<b>",
            "F.K.X. Skirmish pack",
            Maps("F.K.X.", 22, 31),
            Numbered(MapNumber.MachinePrefix, 22, 32)
        ),
        .. Sections("Mut", "VDM", "V.D.M.", MapNumber.BioPrefix),
        .. Sections("Rob", "FKX", "F.K.X.", MapNumber.MachinePrefix),
    ];

    /// <summary>
    /// Compares labels exactly, case included, and gives null for an unknown one.
    /// </summary>
    public static ContentGroup? Find(string label) => All.FirstOrDefault(group => group.Label == label);

    /// <summary>The group that holds a scene: an exact match of the whole name.</summary>
    public static ContentGroup? Holding(string scene) => All.FirstOrDefault(group => group.Scenes.Contains(scene));

    /// <summary>The name that the progress line shows; any other text comes back as it is.</summary>
    public static string DisplayName(string label) => Find(label)?.DisplayName ?? label;

    /// <summary>
    /// Without a display name of its own a group is shown by its label, such as ExtraScenes.
    /// </summary>
    private static ContentGroup Group(
        string label,
        string title,
        string? displayName,
        IReadOnlyList<string> sceneNames,
        IReadOnlyList<string> scenes
    ) => new(label, title, displayName ?? label, sceneNames, scenes);

    /// <summary>
    /// Makes one group from each SectionMaps entry, numbered from 1. For the prefix Mut the second
    /// entry, (3, 7), gives the label MutThird2, the display name "V.D.M. #2 pack" and five scenes
    /// ending in 03 to 07. The first section's scenes are written out, because the first one ends
    /// in 000001, where Numbered would give 01.
    /// </summary>
    private static IEnumerable<ContentGroup> Sections(
        string prefix,
        string title,
        string display,
        string scenePrefix
    ) =>
        SectionMaps.Select(
            (maps, index) =>
                Group(
                    $"{prefix}Third{index + 1}",
                    $"{title} {index + 1}. Section \n<size=16px>(<b>",
                    $"{display} #{index + 1} pack",
                    Maps(display, maps.First, maps.Last),
                    index == 0
                        ? [scenePrefix + "000001", scenePrefix + "02"]
                        : Numbered(scenePrefix, maps.First, maps.Last)
                )
        );

    private static string[] Maps(string side, int first, int last) => Numbered(side + " MAP ", first, last);

    /// <summary>
    /// Both ends count: 3 to 7 asks Range for 7 - 3 + 1 = 5 numbers and gives 03, 04, 05, 06 and 07
    /// after the prefix. With digits at 1 nothing is padded, as in TutorialMAP1.
    /// </summary>
    private static string[] Numbered(string prefix, int first, int last, int digits = 2) =>
        [
            .. Enumerable
                .Range(first, last - first + 1)
                .Select(number =>
                    prefix + number.ToString("D" + digits, System.Globalization.CultureInfo.InvariantCulture)
                ),
        ];
}
