/*
 * Prints what the shared game lists, one address to a line; the list is passed as a delegate, so
 * the game is asked only when a command runs, and ordinal sorting keeps the order free of the
 * culture.
 */
using System.CommandLine;

namespace Veltmark.Dev.Verbs;

internal static class ListVerbs
{
    public static Command Scenes() => Listing("scenes", "List every scene address.", () => Sandbox.Game.Scenes);

    public static Command Templates() => Listing("templates", "List every template.", () => Sandbox.Game.Templates);

    private static Command Listing(string name, string description, Func<IEnumerable<string>> lines)
    {
        var command = new Command(name, description);
        command.SetAction(_ => Console.WriteLine(string.Join('\n', lines().Order(StringComparer.Ordinal))));
        return command;
    }
}
