using System.CommandLine;
using Veltmark.Dev.Checking;

namespace Veltmark.Dev.Verbs;

internal static class MapVerb
{
    private const int Size = 1200;

    public static Command Create()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The map." };
        var file = new Argument<string>("FILE") { Description = "The picture to write, a PNG file." };
        var map = new Command(
            "map",
            "Draw a map from above, with its zones, their circles, its finish and its way points."
        )
        {
            address,
            file,
        };
        map.SetAction(given => MapPicture.Draw(given.GetRequiredValue(address), given.GetRequiredValue(file), Size));
        return map;
    }
}
