using System.CommandLine;
using Veltmark.Game.Flow;

namespace Veltmark.Dev.Verbs;

/// <summary>
/// Writes the campaign list over and over into a data folder, one of two versions in turn, for a test to kill in the
/// middle of a write. It stops by itself.
/// </summary>
public static class ScribbleVerb
{
    public static WholeMAPlist Version(int which)
    {
        var list = new WholeMAPlist();
        list.rob[which] = list.mut[which] = 1;
        return list;
    }

    internal static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The data folder to write in." };
        var seconds = new Option<float>("--seconds")
        {
            Description = "How long to go on.",
            DefaultValueFactory = _ => 10,
        };
        var scribble = new Command("scribble", "Write one record over and over, for tests of writes cut short.")
        {
            folder,
            seconds,
        };
        scribble.Hidden = true;
        scribble.SetAction(given =>
        {
            var data = new DataFolder(given.GetRequiredValue(folder), new Log());
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var turn = 0; clock.Elapsed.TotalSeconds < given.GetValue(seconds); turn++)
                data.Write(WholeMAPlist.FileName, Version(1 + turn % 2));
        });
        return scribble;
    }
}
