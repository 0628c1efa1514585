using Veltmark.Art.Models.Scenery;
using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Maps.Landscape;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>
/// Dresses generated ground from its own seed, so that a kept ground keeps its dressing: a landmark in a corner away
/// from both bases, a line of pylons along one edge, the biome's rocks and trees along the crest that closes the map,
/// and low scrub over the field. The crest is out of reach and the scrub too low to stop anything, so nothing of it is
/// solid: routes, shots and the props placed later go as on bare ground.
/// </summary>
internal sealed class GeneratedDressing(Dresser dresser, Terrain terrain, GeneratedGroundPaint paint)
{
    /// <summary>How high above the flat a crest piece stands at the least: well beyond any drivable rise.</summary>
    private const float CrestHeight = 2.5f;

    /// <summary>The room that crest pieces keep from where the props and buildings may go, so none seems to stand in the way.</summary>
    private const float PropMargin = 8;

    /// <summary>The open ground round each start, where the bank is low and the view is kept.</summary>
    private const float StartClearing = 50;

    private const float CrestInset = 4;
    private const float PylonSpacing = 30;
    private const float CrestSpacing = 34;
    private const float CrestLength = 26;
    private const float CrestRadius = 5;
    private const int CrestCount = 7;
    private const int FieldClusters = 16;
    private const float FieldRadius = 11;
    private const int FieldCount = 8;

    /// <summary>
    /// By biome, the landmark, the two wild mixes that alternate along the crest and the one strewn over the field.
    /// </summary>
    private static readonly IReadOnlyDictionary<
        string,
        (string Landmark, string Crest, string Other, string Field)
    > Mixes = new Dictionary<string, (string, string, string, string)>
    {
        ["ash"] = ("chimney", "dark-rocks", "dead-wood", "stones"),
        ["desert"] = ("water-tower", "sand-rocks", "dead-wood", "scrub"),
        ["salt"] = ("storage-tank", "sand-rocks", "rocks", "stones"),
        ["steppe"] = ("water-tower", "rocks", "dead-wood", "scrub"),
        ["overgrown"] = ("chimney", "wood", "rocks", "scrub"),
        ["islands"] = ("water-tower", "pines", "rocks", "scrub"),
        ["snow"] = ("storage-tank", "snowy-pines", "dark-rocks", "stones"),
        ["crater"] = ("chimney", "dark-rocks", "dead-wood", "stones"),
    };

    public void Add(string biome)
    {
        var (landmark, crest, other, field) = Mixes[biome];
        var dice = new Dice(paint.Seed);
        var ground = terrain.Ground;
        var (from, to) = (ground.Position.XZ, ground.Position.XZ + ground.Size.XZ);
        var (low, high) = (from + new Vector2(CrestInset), to - new Vector2(CrestInset));
        var props = ground.Object.Get<TerrainObjectPlacer>();
        AddLandmarks(SceneryCatalog.Pieces[landmark], low, high, dice.Chance(0.5f), props);
        var index = 0;
        foreach (var site in CrestSites(low, high))
        {
            var mix = Mix.All[index++ % 2 == 0 ? crest : other];
            dresser.AddCluster(mix, site, CrestCount, 0, dice, place => OnCrest(place, props), outOfReach: true);
        }

        for (var i = 0; i < FieldClusters; i++)
        {
            var middle = new Vector2(dice.Between(from.X, to.X), dice.Between(from.Y, to.Y));
            dresser.AddCluster(Mix.All[field], new([middle], FieldRadius), FieldCount, 0, dice);
        }
    }

    /// <summary>
    /// The landmark in the corner that neither base holds, and pylons along the far edge from it, so that the skyline
    /// tells the corners apart.
    /// </summary>
    private void AddLandmarks(SceneryPiece landmark, Vector2 low, Vector2 high, bool north, TerrainObjectPlacer? props)
    {
        var corner = north ? new Vector2(high.X, low.Y) : new Vector2(low.X, high.Y);
        if (OnCrest(corner, props))
            dresser.AddOutOfReach(landmark, corner, 45);

        var edge = north ? new Stroke([high, new(low.X, high.Y)], 0) : new Stroke([low, new(high.X, low.Y)], 0);
        var pylon = SceneryCatalog.Pieces["pylon"];
        bool Allows(Vector2 place) => OnCrest(place, props) && dresser.FitsOutOfReach(pylon, place);
        foreach (var (place, heading) in edge.Every(PylonSpacing))
        {
            if (Allows(place))
                dresser.AddInRow(pylon, place, heading, 0, PylonSpacing, 1, Allows, outOfReach: true);
        }
    }

    /// <summary>Short strokes along the four edges, none by either start.</summary>
    private static IEnumerable<Stroke> CrestSites(Vector2 low, Vector2 high)
    {
        Vector2[] corners = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        foreach (var (start, end) in corners.Zip([.. corners[1..], corners[0]]))
        {
            var edge = new Stroke([start, end], 0);
            foreach (var (place, heading) in edge.Every(CrestSpacing).Skip(1))
            {
                var along = Vector3.FromHeading(heading).XZ * CrestLength / 2;
                if (!NearStart(place))
                    yield return new([place - along, place + along], CrestRadius);
            }
        }
    }

    private static bool NearStart(Vector2 place) =>
        Vector2.Distance(place, TerrainBeallitoSCR.PlayerStart.XZ) < StartClearing
        || Vector2.Distance(place, TerrainBeallitoSCR.EnemyStart.XZ) < StartClearing;

    private bool OnCrest(Vector2 place, TerrainObjectPlacer? props)
    {
        if (NearStart(place) || terrain.Ground.SurfaceAt(place.AtHeight()).Y < CrestHeight)
            return false;

        if (props is null)
            return true;

        var (x, z) = (props.xBounds, props.zBounds);
        return place.X < x.X - PropMargin
            || place.X > x.Y + PropMargin
            || place.Y < z.X - PropMargin
            || place.Y > z.Y + PropMargin;
    }
}
