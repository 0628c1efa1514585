/*
 * Follows dotted paths from a scene object to a member by reflection. Holder walks to the object
 * that has the last name, and Get, Write or Call then deals with that name there. Find does the
 * member lookup for them all, ignoring case and including private members and those of base
 * classes. An unset reference on the way makes Read give null, whereas Write and Call go through
 * Locate, which turns it into a failure.
 */
using System.Collections;
using System.Reflection;

namespace Veltmark.Dev.Scripts;

/// <summary>Reads, writes and calls what a script names as Component.member, or deeper: Component.member.0.member.</summary>
internal static class Members
{
    /// <summary>
    /// DeclaredOnly, because Lineage visits each base class itself. That also reaches private
    /// members of base classes, which a lookup on the derived type leaves out.
    /// </summary>
    private const BindingFlags Any =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Null also stands for a list index out of range, but an unknown component or member still
    /// throws.
    /// </summary>
    public static object? Read(SceneObject target, string path) =>
        path.Split('.') is var names && Holder(target, names) is { } holder ? Get(holder, names[^1]) : null;

    public static void Write(Script script, SceneObject target, string path, string word)
    {
        var (holder, name) = Locate(target, path);
        // Only the best match counts, and a method falls to the default case. List indexes are not
        // handled here, so a path may pass through one but not end in one.
        switch (Find(holder, name).FirstOrDefault())
        {
            case FieldInfo field:
                field.SetValue(holder, Values.Parse(script, word, field.FieldType));
                break;
            // Only through a public setter: a private one, such as the object's own IsActive, skips what the public
            // way keeps in step (Active updates the scene's lookups as well).
            case PropertyInfo { SetMethod.IsPublic: true } property:
                property.SetValue(holder, Values.Parse(script, word, property.PropertyType));
                break;
            case PropertyInfo property:
                throw new DevFailure($"{holder.GetType().Name}.{property.Name} cannot be written from a script");
            default:
                throw new DevFailure($"{holder.GetType().Name} has no writable field \"{name}\"");
        }
    }

    public static void Call(Script script, SceneObject target, string path, Words words)
    {
        var (holder, name) = Locate(target, path);
        // Overloads are told apart by the number of words, not by type; the first in Find's order
        // that can take them wins.
        var method = Find(holder, name).OfType<MethodInfo>().FirstOrDefault(method => Takes(method, words.Count))
            ?? throw new DevFailure($"{holder.GetType().Name} has no method \"{name}\" for {words.Count} arguments");
        // Parameters are filled from left to right, and those left without a word get their
        // default. For (int a, int b = 2), the single word "5" gives 5 and 2. Takes has made sure
        // that no required one is left out and no word is left over.
        var arguments = Array.ConvertAll(method.GetParameters(), parameter =>
            words.Count > 0 ? Values.Parse(script, words.Next(""), parameter.ParameterType) : parameter.DefaultValue
        );
        // Without this flag a failure inside the method would arrive wrapped in a
        // TargetInvocationException, and Script.Play would not recognise a DevFailure to report
        // its plain message.
        method.Invoke(holder, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>The component of a class on an object or, since a unit lies inside its group, under it.</summary>
    public static Component? ComponentOf(SceneObject target, string className) =>
        target
            .GetAllInChildren<Component>(includeInactive: true)
            .Find(component => Lineage(component.GetType()).Any(type => type.Name == className));

    private static bool Takes(MethodInfo method, int count) =>
        method.GetParameters() is var all && count <= all.Length && count >= all.Count(one => !one.IsOptional);

    private static (object Holder, string Name) Locate(SceneObject target, string path)
    {
        var names = path.Split('.');
        return (
            Holder(target, names) ?? throw new DevFailure($"\"{path}\" leads through an unset reference"),
            names[^1]
        );
    }

    /// <summary>What holds the last of the names. The first is a component's class, or a member of the object itself.</summary>
    private static object? Holder(SceneObject target, string[] names)
    {
        if (names.Length == 1)
            return target;

        // A component wins over a member of the object with the same name. Its class name must
        // match in case, unlike a member's.
        var first = ComponentOf(target, names[0])
            ?? (
                Find(target, names[0]).Any()
                    ? Get(target, names[0])
                    : throw new DevFailure($"{target} has no component \"{names[0]}\"")
            );
        // For "Unit.slots.0.level" the first step gives Unit, this walks "slots" and "0", and
        // "level" is left to the caller. A null on the way is carried to the end.
        return names[1..^1].Aggregate(first, (holder, name) => holder is null ? null : Get(holder, name));
    }

    private static object? Get(object holder, string name)
    {
        // Numbers index a list before reflection is tried, and "exists" on a scene object is
        // answered here rather than looked up as a member.
        if (holder is IList list && int.TryParse(name, out var index))
            return index >= 0 && index < list.Count ? list[index] : null;
        if (holder is SceneObject target && name == "exists")
            return target.Exists();

        return Find(holder, name).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(holder),
            PropertyInfo property => property.GetValue(holder),
            _ => throw new DevFailure($"{holder.GetType().Name} has no field \"{name}\""),
        };
    }

    /// <summary>
    /// Kind ranks before spelling: with a private field "health" and a property "Health", the word
    /// "health" gets the property. The sorts are stable, so on a tie the most derived class wins.
    /// </summary>
    private static IEnumerable<MemberInfo> Find(object holder, string name) =>
        Lineage(holder.GetType())
            .SelectMany(type => type.GetMember(name, Any | BindingFlags.IgnoreCase))
            .OrderByDescending(member => member is PropertyInfo or MethodInfo or FieldInfo { IsPublic: true })
            .ThenByDescending(member => member.Name == name);

    /// <summary>
    /// The type itself comes first, then its bases in order.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Prepend(type);
}
