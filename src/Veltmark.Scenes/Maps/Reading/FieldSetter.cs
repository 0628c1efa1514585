/*
 * Sets a component's fields and properties from a map's keys by reflection, refusing members that
 * lack the setting attribute. Apply queues the work with the map builder; when it runs, Write
 * turns each value into its member's type through Convert, which calls itself for list items and
 * looks up scene objects by name or template. Write hands back an action that repeats the
 * assignments, and LateFields keeps it for components that came from a template.
 */
using System.Collections;
using System.Reflection;

namespace Veltmark.Scenes.Maps.Reading;

/// <summary>Writes a map's "field: value" pairs into a component: only those marked as a <see cref="SettingAttribute"/>.</summary>
internal sealed class FieldSetter(MapBuilder map)
{
    private const string TemplatePrefix = "template:";

    /// <summary>
    /// Sets the fields once the scene is wired, so that they can name anything. A component that came with the
    /// object's template gets them again when the object starts, over the values that the unit gives itself.
    /// </summary>
    public void Apply(Component component, MapNode? values, bool fromTemplate = false)
    {
        if (values is null)
            return;

        map.Finally(() =>
        {
            var write = Write(component, values);
            // The values are already set by now. LateFields, one for the whole object, sets them
            // once more at its start and then removes itself.
            if (fromTemplate)
                (component.Object.Get<LateFields>() ?? component.Object.Add<LateFields>()).Add(write);
        });
    }

    /// <summary>Writes the values, and gives back how to write the same ones again.</summary>
    private Action Write(Component component, MapNode values)
    {
        var writes = new List<Action>();
        foreach (var (name, value) in values.Entries)
        {
            var member = component.GetType().GetMember(name).FirstOrDefault();
            // The pattern binds before the &&, so the attribute is asked of fields and properties
            // alike. A name that matches no public member is null here and reaches the default
            // case.
            if (member is FieldInfo { IsStatic: false } or PropertyInfo && !member.IsDefined(typeof(SettingAttribute)))
                throw value.Error(
                    $"{component.GetType().Name}.{name} is state that its rules keep, not a setting a map may give"
                );
            switch (member)
            {
                case FieldInfo { IsStatic: false } field:
                    // Converted once and captured, so the late write reuses the same object or
                    // list.
                    var fieldValue = Convert(value, field.FieldType);
                    writes.Add(() => field.SetValue(component, fieldValue));
                    break;
                case PropertyInfo { SetMethod.IsPublic: true } property:
                    var propertyValue = Convert(value, property.PropertyType);
                    writes.Add(() => property.SetValue(component, propertyValue));
                    break;
                default:
                    throw value.Error($"{component.GetType().Name} has no field \"{name}\"");
            }
        }

        // Runs after the loop has converted every entry, so a mistake in the last one throws
        // before any member is set.
        var writeAll = () => writes.ForEach(write => write());
        writeAll();
        return writeAll;
    }

    /// <summary>
    /// Nullable types are unwrapped first, so a float? is read as a float. A member typed as
    /// Component itself is no subclass of it and ends in the error.
    /// </summary>
    private object Convert(MapNode value, Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) switch
        {
            var t when t == typeof(string) => value.Text,
            var t when t == typeof(float) => value.Number,
            var t when t == typeof(int) => value.Whole,
            var t when t == typeof(bool) => value.Flag,
            var t when t == typeof(Vector2) => value.Pair,
            var t when t == typeof(Vector3) => value.Point,
            var t when t == typeof(SceneObject) => Resolve(value),
            { IsEnum: true } t => value.Choice(t),
            var t when t.IsSubclassOf(typeof(Component)) => ComponentOf(value, t),
            var t when t.IsAssignableTo(typeof(IList)) => ConvertList(value, t),
            var t => throw value.Error($"a map cannot give a {t.Name}"),
        };

    private object ConvertList(MapNode value, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(itemType, value.Items.Count);
        foreach (var (index, item) in value.Items.Index())
            array.SetValue(Convert(item, itemType), index);
        // Typed as Array, the items stay a single constructor argument: for a List<int>, [1, 2]
        // becomes an int[] of two that the list copies. An object[] would be spread into separate
        // arguments.
        return type.IsArray ? array : Activator.CreateInstance(type, array)!;
    }

    private Component ComponentOf(MapNode value, Type type) =>
        Resolve(value).GetAllInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
        ?? throw value.Error($"\"{value.Text}\" has no {type.Name}");

    /// <summary>
    /// "template:MK1" asks for the template "MK1"; text without the prefix names an object of the
    /// map.
    /// </summary>
    private SceneObject Resolve(MapNode value) =>
        value.Text.StartsWith(TemplatePrefix, StringComparison.Ordinal)
            ? map.Scene.Template(map.CheckedTemplate(value, value.Text[TemplatePrefix.Length..]))
            : map.Named(value);
}
