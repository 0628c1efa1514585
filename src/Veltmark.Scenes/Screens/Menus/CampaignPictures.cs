using System.Globalization;
using Veltmark.Art.Pictures;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>
/// The campaign map's pictures: the front as it stands after each mission, the ground taken in the side's light and
/// the missions as marks along their routes. A mission's mark is where its button stands.
/// </summary>
public static class CampaignPictures
{
    public const float Width = 720;
    public const float Height = 300;
    private const float Scale = 1.5f;

    /// <summary>Where the buttons' coordinates have their origin on the picture.</summary>
    public static readonly Vector2 Origin = new(-106, 32);

    public static string AddressOf(Side side, int wonLast) =>
        $"pictures/campaign-{(side == Side.Bio ? "bio" : "machine")}-{wonLast.ToString("00", CultureInfo.InvariantCulture)}";

    public static void Register(Catalog catalog)
    {
        foreach (var side in Enum.GetValues<Side>())
            for (var won = 0; won <= MapNumber.LastMission; won++)
            {
                var (thisSide, thisWon) = (side, won);
                catalog.Add(AddressOf(side, won), () => Render(thisSide, thisWon));
            }
    }

    /// <summary>Every mission's place, from the buttons that lead to it.</summary>
    public static Dictionary<int, Vector2> Places(Side side)
    {
        var places = new Dictionary<int, Vector2>();
        foreach (var choice in CampaignBranches.Of(side).SelectMany(branch => branch.Choices))
            places.TryAdd(choice.Next, choice.At);
        return places;
    }

    private static Texture Render(Side side, int wonLast)
    {
        var places = Places(side);
        var light = Theme.AccentOf(side);
        return Sketch.Render(Width, Height, Scale, sketch =>
        {
            sketch.Fill(Paths.Box(0, 0, Width, Height), Color.Hex(0x0F1B24), Color.Hex(0x0A1118));
            sketch.Fill(Land, Color.Hex(0x2B3226), Color.Hex(0x1E241C));
            sketch.Line(Land, Color.Hex(0x4A5A52, 0.9f), 2);
            foreach (var ridge in Ridges)
                sketch.Line(ridge, Color.Hex(0x4B4636, 0.8f), 5);
            for (var line = 40; line < Width; line += 40)
                sketch.Line($"M{line} 0 L{line} {Height}", Color.Hex(0x2A3642, 0.5f), 1);
            for (var line = 40; line < Height; line += 40)
                sketch.Line($"M0 {line} L{Width} {line}", Color.Hex(0x2A3642, 0.5f), 1);
            sketch.Line(River, Color.Hex(0x2C5C73, 0.8f), 9);

            foreach (var (mission, place) in places.Where(entry => entry.Key <= wonLast))
            {
                var (x, y) = Pixel(place);
                sketch.Glow(Paths.Circle(x, y, 30), light.WithAlpha(0.35f), 14);
            }

            foreach (var (from, to, isTaken) in Routes(side, wonLast))
                Route(sketch, from, to, isTaken ? light.WithAlpha(0.8f) : Theme.Quiet.WithAlpha(0.6f));

            foreach (var (mission, place) in places)
            {
                var (x, y) = Pixel(place);
                var taken = mission <= wonLast;
                sketch.Fill(Paths.Circle(x, y, taken ? 6 : 4), taken ? light : Theme.Quiet.WithAlpha(0.7f));
            }
        });
    }

    private const string River = "M40 240 C120 190 200 250 320 210 S520 120 700 150";

    /// <summary>The ruined continent that both campaigns are fought over.</summary>
    private const string Land =
        "M28 70 C80 30 170 22 250 34 C330 18 420 14 500 30 C580 20 660 40 700 80 C716 140 706 200 690 250 "
        + "C640 284 560 288 480 276 C400 290 320 284 240 278 C160 290 80 282 40 252 C14 200 12 120 28 70 Z";

    private static readonly string[] Ridges =
    [
        "M90 90 C130 70 170 80 210 64",
        "M430 60 C470 80 520 70 560 90",
        "M560 220 C600 200 630 214 660 196",
        "M120 200 C150 180 190 190 220 176",
    ];

    /// <summary>
    /// The routes drawn: out of every mission up to the last one won, so that the front reads as one line that
    /// branches where it stands, and the missions beyond wait as marks. A mission that many lead to is drawn reached
    /// from the first of them.
    /// </summary>
    public static List<(Vector2 From, Vector2 To, bool IsTaken)> Routes(Side side, int wonLast)
    {
        var places = Places(side);
        var branches = CampaignBranches.Of(side);
        var reached = new HashSet<int>();
        var routes = new List<(Vector2, Vector2, bool)>();
        for (var won = 1; won <= wonLast && won < branches.Count; won++)
            foreach (var choice in branches[won].Choices)
                if (places.TryGetValue(won, out var from) && reached.Add(choice.Next))
                    routes.Add((from, places[choice.Next], choice.Next <= wonLast));
        return routes;
    }

    private static void Route(Sketch sketch, Vector2 from, Vector2 to, Color color)
    {
        var (x1, y1) = Pixel(from);
        var (x2, y2) = Pixel(to);
        sketch.Line(FormattableString.Invariant($"M{x1} {y1} L{x2} {y2}"), color, 2);
    }

    private static (float X, float Y) Pixel(Vector2 place) =>
        (Width / 2 + Origin.X + place.X, Height / 2 - (Origin.Y + place.Y));
}
