/*
 * Follows intel documents from the box on the map to the archive screen, and checks where the
 * campaign maps hide them. Collecting a box writes its item number to IntelInfoSave, and both
 * later battles and the archive depend on that record. The map test needs no collecting: it opens
 * each campaign map and looks at the boxes placed there.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Progression.Superweapons;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Screens.Progression;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Progression;

public sealed class IntelTests : IDisposable
{
    private readonly Sandbox battle = Battles.Open("Mutant000001");

    public void Dispose() => battle.Dispose();

    [Fact]
    public void A_collected_document_opens_at_once_and_its_box_is_gone_from_later_plays()
    {
        var box = Box(12);
        box.BoxFelveve();
        battle.Step();

        Assert.Equal(0, battle.World.Time.Scale);
        Assert.Equal(1, battle.World.Data.Read<IntelInfoSave>(IntelInfoSave.FileName)!.intels[12]);
        Assert.False(box.Object.Exists());

        // The same sandbox begins the map anew, so the data folder carries over. Box 13 was never
        // collected and must survive, which shows that removal goes by item number.
        Battles.Begin(battle, "Mutant000001");
        var again = Box(12);
        var other = Box(13);
        battle.Step();
        Assert.False(again.Object.Exists());
        Assert.True(other.Object.Exists());
    }

    /// <summary>
    /// Items 1 to 44 belong to one side and those from 45 on to the Bio side, whose slots start
    /// again at 1: 45 - 44 = 1 and 82 - 44 = 38.
    /// </summary>
    [Theory]
    [InlineData(12, false, 12)]
    [InlineData(45, true, 1)]
    [InlineData(82, true, 38)]
    public void The_archive_opens_each_collected_document_on_its_own_side_s_tab(int item, bool bio, int slot)
    {
        Box(item).BoxFelveve();
        battle.World.Enter(SceneAddresses.Memories);
        battle.Step();

        var archive = battle.Scene.Require<IntelVezMemoSceneSCR>();
        var (own, other) = bio
            ? (archive.vdmBtnArray, archive.fkxBtnArray)
            : (archive.fkxBtnArray, archive.vdmBtnArray);
        Assert.Equal([slot], Open(own));
        Assert.Empty(Open(other));
    }

    public static TheoryData<string> CampaignMaps() =>
        [.. MapCatalog.Addresses.Where(address => address.StartsWith("Mutant0") || address.StartsWith("Robot0"))];

    [Theory]
    [MemberData(nameof(CampaignMaps))]
    public void Every_campaign_map_hides_one_or_two_documents_of_its_side_and_a_superweapon_box_within_reach(string map)
    {
        Battles.Begin(battle, map);
        battle.Run(0.5f);

        var documents = battle.Scene.FindAll<IntelBoxSCR>();
        var boxes = battle.Scene.FindAll<SpecWeapIntelSCR>();
        Assert.InRange(documents.Length, 1, 2);
        Assert.Single(boxes);
        var bio = Sides.OfScene(map) == Side.Bio;
        Assert.All(documents, document =>
            Assert.InRange(document.ezHanyas, bio ? 45 : 1, bio ? IntelInfoSave.Items : 44)
        );
        // Two documents on one map must differ in number, or collecting one would remove the
        // other.
        Assert.Equal(documents.Length, documents.Select(document => document.ezHanyas).Distinct().Count());
        var start = battle.Scene.FindAll<Veltmark.Game.Units.Root3>().First(unit => unit.Is(TagSet.Commanders));
        foreach (var place in documents.Cast<Component>().Append(boxes[0]))
        {
            var at = place.Object.Position;
            // Within reach means walkable ground no more than 1 unit away and a complete path from
            // a commander; a partial path fails.
            Assert.NotNull(battle.World.Navigation.NearestWalkable(at, 1, radius: 1));
            Assert.Equal(PathStatus.Complete, battle.World.Navigation.FindPath(start.Object.Position, at).Status);
        }
    }

    private IntelBoxSCR Box(int item)
    {
        var box = battle.Scene.Spawn(IntelBoxes.Intel, new(40, 0, 40)).Get<IntelBoxSCR>()!;
        // The number has to be set before the next step, in which a box already collected is
        // removed.
        box.ezHanyas = item;
        return box;
    }

    /// <summary>
    /// Slots count from 1, so index 0 is skipped, and a slot without a button counts as closed.
    /// </summary>
    private static int[] Open(Button?[] buttons) =>
        [.. Enumerable.Range(1, buttons.Length - 1).Where(slot => buttons[slot]?.Interactable == true)];
}
