/*
 * Puts objects into the scene, gives them names and changes their state through Members. A name is
 * stored in script.Names, where Script.TryResolve finds it for later lines. Optional endings such
 * as "as NAME" are taken off the back of a line before the rest is read from the front.
 */
namespace Veltmark.Dev.Scripts.Commands;

/// <summary>Setting the stage.</summary>
internal static class ObjectCommands
{
    [ScriptCommand("spawn")]
    public static void Spawn(Script script, Words words)
    {
        // "as" comes off before "facing", so a line ends "facing 90 as guard", in that order.
        // Without "facing" the heading is 0.
        var name = words.TakeClosing("as");
        var heading = words.TakeClosing("facing") is { } degrees ? Words.ToNumber(degrees) : 0;
        var copy = script.World.Scene.Spawn(words.Next("a template"), words.Place(), heading);
        copy.Active = true;
        // Giving a name again moves it to the new object.
        if (name is not null)
            script.Names[name] = Principal(copy);
    }

    [ScriptCommand("name")]
    public static void Name(Script script, Words words)
    {
        var name = words.TakeClosing("as") ?? throw new DevFailure("expected \"as NAME\"");
        var target = words.Next("an object");
        // The name is bound to the object found now, so it stays with that object even if another
        // later stands nearer.
        script.Names[name] = words.Take("nearest") ? Nearest(script, target, words.Place()) : script.Resolve(target);
    }

    /// <summary>Of the objects with a tag, the one nearest a ground point: the unit that stands by a building.</summary>
    private static SceneObject Nearest(Script script, string tagged, Vector3 point)
    {
        if (!tagged.StartsWith(Script.TagPrefix, StringComparison.Ordinal))
            throw new DevFailure($"\"nearest\" picks among tag:TAG, not \"{tagged}\"");

        var all = script.World.Scene.FindAllTagged(tagged[Script.TagPrefix.Length..]);
        // Height is dropped from each object's position, so that one on a hill competes by its
        // distance along the ground. MinBy would give null for an empty array, hence the length
        // test.
        return all.Length > 0
            ? all.MinBy(one => Vector3.DistanceSquared(one.Position with { Y = 0 }, point))!
            : throw new DevFailure($"no object \"{tagged}\"");
    }

    [ScriptCommand("move")]
    public static void Move(Script script, Words words)
    {
        var target = script.Resolve(words.Next("an object"));
        // Keeps the object's own height: one at Y 5 stays at 5, and takes just X and Z from the
        // place.
        target.Position = words.Place() with { Y = target.Position.Y };
    }

    [ScriptCommand("set")]
    public static void Set(Script script, Words words) =>
        Members.Write(script, script.Resolve(words.Next("an object")), words.Next("a field"), words.Next("a value"));

    /// <summary>
    /// The words after the method's name stay unread here; Members.Call picks the method by their
    /// number and consumes them.
    /// </summary>
    [ScriptCommand("call")]
    public static void Call(Script script, Words words) =>
        Members.Call(script, script.Resolve(words.Next("an object")), words.Next("a method"), words);

    /// <summary>A unit's template is an untagged group; the name goes to the tagged unit inside it.</summary>
    private static SceneObject Principal(SceneObject copy) =>
        copy.Components.IsEmpty && copy.Tag == SceneObject.Untagged
            ? copy.Children.FirstOrDefault(child => child.Tag != SceneObject.Untagged) ?? copy
            : copy;
}
