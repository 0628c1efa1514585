using Veltmark.Game;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps;

/// <summary>Builds a map's "groups" of units and its single "objects".</summary>
internal sealed class Placements(MapBuilder map)
{
    private const float Spacing = 4;

    private static readonly ILookup<string, Type> Scripts = typeof(Side)
        .Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .ToLookup(type => type.Name);

    public void Add(MapNode file)
    {
        foreach (var (name, group) in file.Optional("groups")?.Entries ?? [])
            AddGroup(name, group);
        foreach (var entry in file.List("objects"))
            AddObject(entry);
    }

    /// <summary>The units stand in a square block round the group's place, and are known as "name.1", "name.2", ...</summary>
    private void AddGroup(string name, MapNode group)
    {
        var (units, facing) = (group["units"].Items, Facing(group));
        var files = (int)MathF.Ceiling(MathF.Sqrt(units.Count));
        foreach (var (index, unit) in units.Index())
        {
            var ranks = (units.Count + files - 1) / files;
            var offset = new Vector3(index % files - (files - 1) / 2f, 0, (ranks - 1) / 2f - index / files) * Spacing;
            var at = group["at"].Point + Quaternion.FromHeading(facing).Rotate(offset);
            var placed = map.Scene.Place(map.CheckedTemplate(unit, unit.Text), at, facing);
            map.Remember($"{name}.{index + 1}", placed);
            Configure(placed, group);
        }
    }

    private void AddObject(MapNode entry)
    {
        var parent = entry.Optional("under") is { } path ? map.Rig.Fixed(path.Text) : null;
        var at = entry.Optional("at")?.Point ?? default;
        var placed = entry.Optional("template") is { } template
            ? map.Scene.Place(map.CheckedTemplate(template, template.Text), at, under: parent)
            : parent?.AddChild(entry["name"].Text) ?? map.Scene.Add(entry["name"].Text);
        (placed.Position, placed.Heading) = (at, Facing(entry));
        placed.Name = entry.Optional("name")?.Text ?? placed.Name;
        map.Remember(placed.Name, placed);
        Configure(placed, entry);
    }

    /// <summary>"with" names components, which are added if the object has none, and gives their fields.</summary>
    private void Configure(SceneObject placed, MapNode entry)
    {
        placed.Active = entry.Optional("active")?.Flag ?? placed.Active;
        foreach (var (script, values) in entry.Optional("with")?.Entries ?? [])
        {
            var component = placed
                .GetAllInChildren<Component>(includeInactive: true)
                .Find(one => one.GetType().Name == script)
                ?? placed.Add(Create(script, values));
            new FieldSetter(map).Apply(component, values);
        }
    }

    private static Component Create(string script, MapNode where) =>
        Scripts[script].FirstOrDefault() is { } type
            ? (Component)Activator.CreateInstance(type)!
            : throw where.Error($"unknown script \"{script}\"");

    private static float Facing(MapNode entry) => entry.Optional("facing")?.Number ?? 0;
}
