using Veltmark.Art.Models.Scenery;
using Veltmark.Game;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>Builds a map's "scenery": single pieces, rows and seeded clusters.</summary>
internal sealed class Dresser(MapBuilder map)
{
    /// <summary>The room that clusters leave round commanders, objectives and everything that the map places.</summary>
    private const float Clearing = 7;
    private const int TriesPerPiece = 20;
    private const float SizeSpread = 0.2f;
    private const float Skew = 5;

    /// <summary>The step by which a piece of a row looks along it for ground that it can stand on.</summary>
    private const float ShiftStep = 0.5f;

    private readonly FreeGround free = new(map.Terrain);
    private readonly SceneObject root = map.Scene.Add("Scenery");

    /// <summary>The bridges, dams and gates that are driven over or through, each with its heading and half its size.</summary>
    private readonly List<(Vector2 Place, float Heading, Vector2 Half)> decks = [];

    public void Add(MapNode file)
    {
        var posts = map
            .Placed.Select(placed => placed.Position.XZ)
            .Concat(file["player"]["commanders"].Line)
            .Concat(file.List("objectives").Select(goal => goal["at"].Point.XZ));
        foreach (var post in posts)
            free.Take(post, Clearing);

        var entries = file.List("scenery").Index().ToLookup(entry => entry.Item.Optional("cluster") is not null);
        foreach (var (_, entry) in entries[false])
            AddPieces(entry);
        foreach (var (index, entry) in entries[true])
            AddCluster(entry, new(((long)map.Seed << 16) + (entry.Optional("seed")?.Whole ?? index)));
        if (map.Terrain.GeneratedPaint is { } generated)
            new GeneratedDressing(this, map.Terrain, generated).Add(file["ground"]["layers"].Text);
    }

    private void AddPieces(MapNode entry)
    {
        var piece = entry["piece"].OneOf(SceneryCatalog.Pieces);
        var facing = entry.Optional("facing")?.Number ?? 0;
        var scale = entry.Optional("scale") is { } size ? Positive(size) : 1;
        if (entry.Optional("along") is not { } line)
        {
            Place(piece, entry["at"].Pair, facing, scale);
            return;
        }

        var step = Positive(entry["every"]);
        bool Allows(Vector2 place) =>
            free.IsDry(place) && !(piece.IsSolid && free.IsOnRoad(place, piece.Reach * scale));
        var (built, leftOut) = (0, new List<string>());
        foreach (var (place, heading) in new Stroke(line.Line, 0).Every(step))
        {
            if (!Allows(place))
                leftOut.Add(free.IsDry(place) ? "on a road" : "in water");
            else if (AddInRow(piece, place, heading, facing, step, scale, Allows))
                built++;
            else
                leftOut.Add("on uneven ground");
        }

        if (built == 0)
            throw entry.Error($"no {piece.Name} of this row can stand where it lies: {Tally(leftOut)}");
    }

    /// <summary>Why the pieces of a row were left out, as "4 on a road, 2 in water".</summary>
    private static string Tally(IEnumerable<string> reasons) =>
        string.Join(", ", reasons.CountBy(reason => reason).Select(count => $"{count.Value} {count.Key}"));

    /// <summary>
    /// One piece of a row, standing on its feet: it sinks to its lowest foot, and where the ground falls away too
    /// steeply under it, it moves along the row by up to its own size (and never more than a third of a step) to where the ground
    /// is even enough, or the row goes without it. So a piece stays by the ground where it was meant to stand, and a
    /// pylon from a crest is not set down in a field that vehicles cross. Tells whether the piece stands.
    /// </summary>
    public bool AddInRow(
        SceneryPiece piece,
        Vector2 place,
        float heading,
        float facing,
        float step,
        float scale,
        Func<Vector2, bool> allows,
        bool outOfReach = false
    )
    {
        var along = Vector3.FromHeading(heading).XZ;
        var spots = Enumerable
            .Range(0, (int)(MathF.Min(step / 3, MathF.Max(piece.Solid.X, piece.Solid.Z) * scale) / ShiftStep) + 1)
            .SelectMany(i => i == 0 ? [0f] : (float[])[i * ShiftStep, -i * ShiftStep])
            .Select(shift => place + along * shift)
            .Where(spot => spot == place || allows(spot));
        foreach (var spot in spots)
        {
            var (lowest, highest) = Feet(piece, spot, heading + facing, scale);
            if (highest - lowest > Sinking(piece, scale))
                continue;

            Place(
                piece,
                spot,
                heading + facing,
                scale,
                outOfReach,
                MathF.Max(lowest, map.Terrain.Ground.WaterLevel ?? lowest)
            );
            return true;
        }

        return false;
    }

    /// <summary>How deep a piece's highest foot may sink where it stands on its lowest: a low piece as deep as into a
    /// bump of the field, a tall one by an eighth of its height, which leaves a pylon's lowest stage standing.</summary>
    private static float Sinking(SceneryPiece piece, float scale) => MathF.Max(0.7f, piece.Solid.Y * scale / 8);

    /// <summary>The lowest and the highest ground under a piece's feet, the corners of its solid box, or under its middle
    /// if nothing of it is solid.</summary>
    private (float Lowest, float Highest) Feet(SceneryPiece piece, Vector2 place, float heading, float scale)
    {
        var half = piece.Solid * scale / 2;
        var turn = Quaternion.FromHeading(heading);
        var heights = (
            from across in (float[])[-1, 1]
            from ahead in (float[])[-1, 1]
            let foot = place.AtHeight() + turn.Rotate(new Vector3(across * half.X, 0, ahead * half.Z))
            select map.Terrain.Ground.SurfaceAt(foot).Y
        ).ToList();
        return (heights.Min(), heights.Max());
    }

    private void AddCluster(MapNode entry, Dice dice) =>
        AddCluster(
            entry["cluster"].OneOf(Mix.All),
            Stroke.Read(entry),
            entry["count"].Whole,
            entry.Optional("facing")?.Number ?? 0,
            dice
        );

    /// <summary>
    /// Up to so many pieces of a mix inside a shape, each where it fits and the test allows. Pieces out of reach are
    /// only drawn: nothing stops at them, so they change no battle.
    /// </summary>
    public void AddCluster(
        Mix mix,
        Stroke shape,
        int count,
        float grid,
        Dice dice,
        Func<Vector2, bool>? allows = null,
        bool outOfReach = false
    )
    {
        Vector2[] spine = [shape.Points[0], .. shape.Every(1).Select(step => step.Place)];

        // The largest go first, or they would find no room.
        var pieces = Enumerable.Range(0, Math.Max(0, count)).Select(_ => dice.Pick(mix.Pieces));
        foreach (var piece in pieces.OrderByDescending(piece => piece.Reach))
        {
            var scale = mix.Wild ? dice.Between(1 - SizeSpread, 1 + SizeSpread) : 1;
            var heading = mix.Wild ? dice.Between(0, 360) : grid + 90 * dice.Index(4) + dice.Between(-Skew, Skew);
            var places = Enumerable
                .Range(0, TriesPerPiece)
                .Select(_ => dice.Pick(spine) + dice.InCircle() * shape.Radius)
                .Where(place =>
                    free.Fits(piece, place, piece.Reach * scale, mix.Wild) && allows?.Invoke(place) != false
                );
            // A tuft or a bush that would grow through a deck is left out where it was drawn, so that the dice and
            // every other piece of the cluster stay as they were.
            foreach (var place in places.Take(1).Where(place => piece.IsSolid || !IsOnDeck(place)))
                Place(piece, place, heading, scale, outOfReach);
        }
    }

    /// <summary>One piece out of reach, where it is only drawn, unless something already stands there.</summary>
    public void AddOutOfReach(SceneryPiece piece, Vector2 place, float heading)
    {
        if (FitsOutOfReach(piece, place))
            Place(piece, place, heading, 1, outOfReach: true);
    }

    /// <summary>Whether a piece out of reach has room here, on a slope too.</summary>
    public bool FitsOutOfReach(SceneryPiece piece, Vector2 place) =>
        free.Fits(piece, place, piece.Reach, onSlopes: true);

    private void Place(
        SceneryPiece piece,
        Vector2 place,
        float heading,
        float scale,
        bool outOfReach = false,
        float? height = null
    )
    {
        var placed = root.AddChild(piece.Name);
        height ??= MathF.Max(0, map.Terrain.Ground.SurfaceAt(place.AtHeight()).Y);
        (placed.Position, placed.Heading) = (place.AtHeight(height.Value), heading);
        placed.LocalScale = new(scale);
        placed.Add(
            new MeshView
            {
                Mesh = piece.Address,
                SeenRadius = MathF.Max(piece.Reach, piece.Solid.Y) * scale,
                Shadow = piece.IsSolid && piece.Passage == 0 ? ShadowMode.Full : ShadowMode.MapOnly,
            }
        );
        if (!piece.IsSolid)
            return;

        if (piece.Passage > 0)
            decks.Add((place, heading, piece.Solid.XZ * scale / 2));
        free.Take(place, piece.Reach * scale);
        if (outOfReach)
            return;

        placed.Tag = Tags.Obstacle;
        BoxCollider? collider = null;
        foreach (var (centre, size) in piece.Boxes())
        {
            collider = placed.Add(
                new BoxCollider
                {
                    Centre = centre,
                    Size = size,
                    LetsClicksThrough = piece.IsOpen,
                }
            );
            if (!Reactions.Falls(piece.Name))
                placed.Add(new Obstacle { Center = centre, Size = size });
        }

        Reactions.Add(placed, piece.Name, collider);
    }

    /// <summary>Whether a place lies under a bridge, a dam or a gate, where nothing grows through its deck.</summary>
    private bool IsOnDeck(Vector2 place) =>
        decks.Exists(deck =>
        {
            var local = Quaternion.FromHeading(-deck.Heading).Rotate((place - deck.Place).AtHeight()).XZ;
            return MathF.Abs(local.X) <= deck.Half.X && MathF.Abs(local.Y) <= deck.Half.Y;
        });

    private static float Positive(MapNode value) =>
        value.Number > 0 ? value.Number : throw value.Error("expected more than 0");
}
