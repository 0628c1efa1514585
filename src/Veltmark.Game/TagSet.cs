/*
 * Turns a scene object's text tag into one bit, so that a single AND tests it against several
 * tags. The Is extensions ask Of for the target's bit, and Of looks in a static table indexed by
 * the tag's number. On a miss, Learn matches the text through the switch and stores the answer for
 * later calls. Entries are not refreshed once learnt, so a number must keep standing for the same
 * tag while the program runs.
 */
namespace Veltmark.Game;

/// <summary>Several <see cref="Tags"/> as one value: <c>other.Is(TagSet.Player | TagSet.Civilian)</c>.</summary>
[Flags]
public enum TagSet
{
    None = 0,
    FirstCommander = 1 << 0,
    SecondCommander = 1 << 1,
    Unit = 1 << 2,
    Enemy = 1 << 3,
    Civilian = 1 << 4,
    Vip = 1 << 5,
    AimTarget = 1 << 6,
    FirstCommanderPart = 1 << 7,
    SecondCommanderPart = 1 << 8,
    UnitPart = 1 << 9,
    EnemyPart = 1 << 10,
    CivilianPart = 1 << 11,
    Terrain = 1 << 12,
    Obstacle = 1 << 13,
    Barrel = 1 << 14,
    Wreck = 1 << 15,
    ToolBox = 1 << 16,
    Cargo = 1 << 17,
    Crystal = 1 << 18,
    Refinery = 1 << 19,
    Untagged = 1 << 20,
    Smoke = 1 << 21,
    Wolf = 1 << 22,

    Commanders = FirstCommander | SecondCommander,
    FirstCommanderOrUnits = FirstCommander | Unit,
    /// <summary>
    /// Holds bits 0 to 2, so 7. An Enemy has bit 8, and 7 &amp; 8 is 0, so it fails the test. Part
    /// tags have bits of their own and fail it too.
    /// </summary>
    Player = Commanders | Unit,
    EnemyOrCivilian = Enemy | Civilian,

    /// <summary>Every side's units, a VIP excepted.</summary>
    Fighters = Player | EnemyOrCivilian,
    PlayerParts = FirstCommanderPart | SecondCommanderPart | UnitPart,
    Parts = PlayerParts | EnemyPart | CivilianPart,
}

public static class TagSets
{
    /// <summary>A table entry not yet filled: no tag has this set.</summary>
    private const TagSet Unread = (TagSet)int.MinValue;

    private static readonly Lock Guard = new();
    private static TagSet[] byNumber = [];

    public static bool Contains(this TagSet set, string tag) => (set & Of(tag)) != 0;

    public static bool Is(this SceneObject target, TagSet set) => (set & Of(target)) != 0;

    /// <summary>Whether the component's own object has one of the tags.</summary>
    public static bool Is(this Component target, TagSet set) => (set & Of(target)) != 0;

    public static bool IsPlayerUnit(this Component target) => target.Is(TagSet.Player);

    public static bool IsPlayerUnit(this SceneObject target) => target.Is(TagSet.Player);

    /// <summary>The set of an object's tag, read from a table by the tag's number: units ask it of many others every step.</summary>
    public static TagSet Of(SceneObject target)
    {
        // The local copy keeps the length check and the indexing on one array, even if Learn puts
        // a larger one in the field in between.
        var (known, number) = (byNumber, target.TagNumber);
        return number < known.Length && known[number] != Unread ? known[number] : Learn(number, target.Tag);
    }

    /// <summary>The set of the tag of a component's object, read from the component.</summary>
    public static TagSet Of(Component target)
    {
        var (known, number) = (byNumber, target.TagNumber);
        return number < known.Length && known[number] != Unread ? known[number] : Learn(number, target.Object.Tag);
    }

    private static TagSet Learn(int number, string tag)
    {
        var set = Of(tag);
        lock (Guard)
        {
            // Read again under the lock, so that growth starts from the newest table and keeps
            // what other threads have learnt.
            var known = byNumber;
            if (number >= known.Length)
            {
                // Number 5 with an empty table gives max(6, 0) = 6 entries; number 6 then gives
                // max(7, 12) = 12.
                var grown = new TagSet[Math.Max(number + 1, known.Length * 2)];
                // Must come before the copy, which it would overwrite. Left at zero, new entries
                // would read as None, a valid answer, and their tags would not be looked up.
                Array.Fill(grown, Unread);
                known.CopyTo(grown, 0);
                known = grown;
            }

            known[number] = set;
            byNumber = known;
        }

        return set;
    }

    /// <summary>
    /// The match is exact and case-sensitive. A tag without a case here, such as Tags.Bird, gives
    /// None and so fails every Is test.
    /// </summary>
    public static TagSet Of(string tag) =>
        tag switch
        {
            Tags.FirstCommander => TagSet.FirstCommander,
            Tags.SecondCommander => TagSet.SecondCommander,
            Tags.Unit => TagSet.Unit,
            Tags.Enemy => TagSet.Enemy,
            Tags.Civilian => TagSet.Civilian,
            Tags.Vip => TagSet.Vip,
            Tags.AimTarget => TagSet.AimTarget,
            Tags.FirstCommanderPart => TagSet.FirstCommanderPart,
            Tags.SecondCommanderPart => TagSet.SecondCommanderPart,
            Tags.UnitPart => TagSet.UnitPart,
            Tags.EnemyPart => TagSet.EnemyPart,
            Tags.CivilianPart => TagSet.CivilianPart,
            Tags.Terrain => TagSet.Terrain,
            Tags.Obstacle => TagSet.Obstacle,
            Tags.Barrel => TagSet.Barrel,
            Tags.Wreck => TagSet.Wreck,
            Tags.ToolBox => TagSet.ToolBox,
            Tags.Cargo => TagSet.Cargo,
            Tags.Crystal => TagSet.Crystal,
            Tags.Refinery => TagSet.Refinery,
            Tags.Untagged => TagSet.Untagged,
            Tags.Smoke => TagSet.Smoke,
            Tags.Wolf => TagSet.Wolf,
            _ => TagSet.None,
        };
}
