using System.Collections;
using System.Reflection;

namespace Veltmark.Scenes.Maps.Reading;

/// <summary>Writes a map's "field: value" pairs into a component.</summary>
internal sealed class FieldSetter(MapBuilder map)
{
    private const string TemplatePrefix = "template:";

    /// <summary>Sets the fields once the scene is wired, so that they can name anything and have the last word.</summary>
    public void Apply(Component component, MapNode? values)
    {
        if (values is not null)
            map.Finally(() => Write(component, values));
    }

    private void Write(Component component, MapNode values)
    {
        foreach (var (name, value) in values.Entries)
        {
            switch (component.GetType().GetMember(name).FirstOrDefault())
            {
                case FieldInfo { IsStatic: false } field:
                    field.SetValue(component, Convert(value, field.FieldType));
                    break;
                case PropertyInfo { SetMethod.IsPublic: true } property:
                    property.SetValue(component, Convert(value, property.PropertyType));
                    break;
                default:
                    throw value.Error($"{component.GetType().Name} has no field \"{name}\"");
            }
        }
    }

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
        return type.IsArray ? array : Activator.CreateInstance(type, array)!;
    }

    private Component ComponentOf(MapNode value, Type type) =>
        Resolve(value).GetAllInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
        ?? throw value.Error($"\"{value.Text}\" has no {type.Name}");

    private SceneObject Resolve(MapNode value) =>
        value.Text.StartsWith(TemplatePrefix, StringComparison.Ordinal)
            ? map.Scene.Template(map.CheckedTemplate(value, value.Text[TemplatePrefix.Length..]))
            : map.Named(value);
}
