/*
 * Builds two commands that take a map by its address. One has MapPicture draw it into a picture
 * file, the other has WaveGround write into the map's YAML file; here the arguments are only read
 * and passed on.
 */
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

    /// <summary>"waves ADDRESS": finds a campaign map's wave places on its walkable ground and writes them into its file.</summary>
    public static Command Waves()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The map." };
        var waves = new Command(
            "waves",
            "Find a map's wave battle places on its walkable ground and write them into its file."
        )
        {
            address,
        };
        waves.SetAction(given =>
        {
            var map = given.GetRequiredValue(address);
            // The path is relative, so the command has to run from the folder that holds content.
            // A slash in the address leads into a subfolder: a/b becomes content/maps/a/b.yaml.
            WaveGround.Write(map, Path.Combine("content", "maps", map + ".yaml"));
        });
        return waves;
    }
}
