/*
 * Writes parts of the running game to the script's output, or tests them and fails the script when
 * they differ from what a line expects. The expect commands share one shape: Script.Patience takes
 * the time limit off the line, the remaining words are read, and the check it returned is handed a
 * function that gives null when satisfied or else a complaint. That function may run many times
 * while the game plays on, so it looks at the game afresh on each call. Values themselves come
 * from Members.Read and are judged and printed by Values.
 */
namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Looking at the game and checking it.</summary>
internal static class InspectCommands
{
    [ScriptCommand("print")]
    public static void Print(Script script, Words words) =>
        script.Output.WriteLine(
            Values.Show(Members.Read(script.Resolve(words.Next("an object")), words.Next("a field")))
        );

    [ScriptCommand("count")]
    public static void Count(Script script, Words words) =>
        script.Output.WriteLine(CountOf(script, words.Next("tag:TAG")));

    /// <summary>
    /// Holds one BattleSample per script, made at the first "sample" and reused by later ones. The
    /// table does not keep a finished script alive.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        Script,
        Checking.BattleSample
    > Samples = [];

    /// <summary>What the battle holds now, as <c>autoplay --sample</c> writes it every minute.</summary>
    [ScriptCommand("sample")]
    public static void Sample(Script script, Words words) =>
        Samples.GetValue(script, static script => new(script.Output)).Write(script.World, script.World.Time.SinceLoad);

    [ScriptCommand("objects")]
    public static void Objects(Script script, Words words)
    {
        // Without a word the listing covers the whole scene, otherwise the tree of the one object
        // named.
        var roots = words.Count > 0 ? [script.Resolve(words.Next("an object"))] : script.World.Scene.Roots;
        foreach (var target in roots.SelectMany(root => root.Tree()).Where(target => target.IsActive))
        {
            var components = string.Join(
                ", ",
                target.Components.ToArray().Select(component => component.GetType().Name)
            );
            var tag = target.Tag == SceneObject.Untagged ? "" : $" tag:{target.Tag}";
            script.Output.WriteLine($"{target.Path}{tag} [{components}]");
        }
    }

    [ScriptCommand("hash")]
    public static void Hash(Script script, Words words) => script.Output.WriteLine(Digest.Of(script.World));

    [ScriptCommand("expect")]
    public static void Expect(Script script, Words words)
    {
        // All words are taken here, outside the function below: reading consumes them, that
        // function can run more than once, and Script.Execute rejects a line with words left over.
        var check = script.Patience(words);
        var (name, field) = (words.Next("an object"), words.Next("a field"));
        var holds = Comparison(script, words, $"{name} {field}");
        // A missing object counts as false for "exists", so "expect Gate exists == false" passes
        // once Gate cannot be found. For another field it is a complaint, even with "!=", which
        // lets "within" wait for the object to appear.
        check(() =>
            script.TryResolve(name) is { } target ? holds(Members.Read(target, field))
            : field == "exists" ? holds(false)
            : $"no object \"{name}\""
        );
    }

    [ScriptCommand("expect count")]
    public static void ExpectCount(Script script, Words words)
    {
        var check = script.Patience(words);
        var tag = words.Next("tag:TAG");
        var holds = Comparison(script, words, $"the count of {tag}");
        // The objects are counted anew on each call, so the number may change while the check
        // waits.
        check(() => holds(CountOf(script, tag)));
    }

    [ScriptCommand("expect near")]
    public static void ExpectNear(Script script, Words words)
    {
        var check = script.Patience(words);
        var (name, place, radius) = (words.Next("an object"), words.Place(), words.Number("a radius"));
        // A distance equal to the radius passes. A name that resolves to nothing throws here
        // instead of giving a complaint.
        check(() =>
            script.Resolve(name).Position is var at && at.Flat.DistanceTo(place) <= radius
                ? null
                : $"expected {name} within {radius} of {place.X} {place.Z}, but it is at {at.X:0.#} {at.Z:0.#}"
        );
    }

    [ScriptCommand("expect scene")]
    public static void ExpectScene(Script script, Words words)
    {
        var check = script.Patience(words);
        var address = words.Next("an address");
        check(() =>
            script.World.Scene.Name is var open && open == address
                ? null
                : $"expected scene \"{address}\", but it is \"{open}\""
        );
    }

    private static Func<object?, string?> Comparison(Script script, Words words, string subject)
    {
        // The wanted value stays a word, because its meaning depends on the type of the value it
        // meets: Values.Compare converts it at each check. An unknown operation therefore shows up
        // when the check runs, not while the line is read.
        var (operation, wanted) = (words.Next("a comparison"), words.Next("a value"));
        return value =>
            Values.Compare(script, value, operation, wanted)
                ? null
                : $"expected {subject} {operation} {wanted}, but it is {Values.Show(value)}";
    }

    /// <summary>
    /// Splits at the first colon only, so "tag:a:b" counts the tag "a:b".
    /// </summary>
    private static int CountOf(Script script, string word) =>
        word.Split(':', 2) is ["tag", var tag]
            ? script.World.Scene.Tagged(tag).Length
            : throw new DevFailure($"expected tag:TAG, not \"{word}\"");
}
