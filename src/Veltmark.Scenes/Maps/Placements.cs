using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;
using Veltmark.Game.Units.Stats;
using Veltmark.Scenes.Maps.Reading;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Maps;

/// <summary>Builds a map's controller, "groups" of units, single "objects", "points", "routes" and "zones".</summary>
internal sealed class Placements(MapBuilder map)
{
    /// <summary>The least room from one unit of a group to the next, which soldiers and light vehicles keep.</summary>
    private const float Spacing = 4;

    /// <summary>The ground left clear between the hulls of a group's largest units, side by side or nose to tail.</summary>
    private const float HullGap = 1.2f;
    private const float ZoneHeight = 12;
    private const float CampRing = 5;
    private const float CampBack = 4;

    /// <summary>The zones placed so far, which number their slots in a saved battle.</summary>
    private int zoneSlots;

    /// <summary>The lessons that are plain scripts on an object, numbered after the zones.</summary>
    private readonly List<(SceneObject Lesson, MapNode Entry)> laterLessons = [];

    private static readonly ILookup<string, Type> Scripts = typeof(Side)
        .Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .ToLookup(type => type.Name);

    public void Add(MapNode file)
    {
        if (file.Optional("controller") is { } controller)
            AddController(controller);
        foreach (var (name, group) in file.Optional("groups")?.Entries ?? [])
            AddGroup(name, group);
        foreach (var entry in file.List("objects"))
            AddObject(entry);
        foreach (var (name, at) in file.Optional("points")?.Entries ?? [])
            AddPoint(map.Rig.Fixed(ScenePaths.MapControllers), name, at.Point);
        foreach (var (name, route) in file.Optional("routes")?.Entries ?? [])
            AddRoute(name, route);
        foreach (var entry in file.List("zones"))
            AddZone(entry);
        foreach (var (lesson, entry) in laterLessons)
            Slot(lesson, entry);
    }

    /// <summary>
    /// The mission's commander and the area query that it and its zones share: a class, or a "script" with the
    /// fields that it takes "with".
    /// </summary>
    private void AddController(MapNode controller)
    {
        var script = controller.IsMapping ? controller["script"] : controller;
        var controllers = map.Rig.Fixed(ScenePaths.MapControllers);
        var commander = controllers.Add(Create(script.Text, script));
        controllers.Add<EnemyCounterAreaSCR>();
        if (controller.IsMapping)
            new FieldSetter(map).Apply(commander, controller.Optional("with"));
    }

    private void AddPoint(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(name);
        point.Position = at;
        map.Remember(name, point);
    }

    /// <summary>A chain of way points, known as "name.1", "name.2", ... in the order driven.</summary>
    private void AddRoute(string name, MapNode route)
    {
        var chain = map.Rig.Fixed(ScenePaths.MapControllers).AddChild(name);
        foreach (var (index, at) in route.Line.Index())
            AddPoint(chain, $"{name}.{index + 1}", at.AtHeight());
    }

    /// <summary>A trigger, a circle or a box, that carries one zone script and lets everything through.</summary>
    private void AddZone(MapNode entry)
    {
        var script = entry["script"];
        var parent = map.Rig.Fixed(entry.Optional("under")?.Text ?? ScenePaths.MapControllers);
        var zone = parent.AddChild(entry.Optional("name")?.Text ?? script.Text);
        (zone.Position, zone.Heading, zone.Layer) = (entry["at"].Point, Facing(entry), Layer.IgnoreRaycast);
        Collider trigger = entry.Optional("size")?.Pair is { } size
            ? new BoxCollider { Size = new(size.X, ZoneHeight, size.Y), IsTrigger = true }
            : new SphereCollider { Radius = entry["radius"].Number, IsTrigger = true };
        zone.Add(trigger);
        zone.Add(Create(script.Text, script));
        map.Remember(zone.Name, zone);
        Configure(zone, entry);
        Number(zone, entry);
        Dress(zone);
    }

    /// <summary>
    /// The zones that a player has to find show where they are: a raider camp its fuel drums and ring, a crate or the
    /// convoy's start box itself.
    /// </summary>
    private static void Dress(SceneObject zone)
    {
        if (zone.Get<MissionSpawnPoint>() is not null)
        {
            var look = zone.AddChild("Look");
            look.Add(new MeshView { Mesh = "scenery/barrels", Shadow = ShadowMode.Full });
            look.LocalPosition = new(0, 0, CampBack);
            zone.AddChild("Ring")
                .Add(
                    new GroundMark
                    {
                        Shape = MarkShape.DashedRing,
                        Radius = CampRing,
                        Thickness = 0.35f,
                        Color = Theme.Danger,
                        Spin = 6,
                    }
                );
        }
        if (
            zone.Get<Game.Missions.Machine.R17boxComplSCR>() is not null
            || zone.Get<Game.Missions.Machine.Rob06zonaVez15>() is not null
        )
            zone.AddChild("Look").Add(new MeshView { Mesh = "props/supply-box", Shadow = ShadowMode.Full });
    }

    /// <summary>
    /// A mission script or a lesson gets its slot in a saved battle, which tells whether it had ended itself: a lesson
    /// learned before the save is not taught again after the load. A lesson that is a plain script handing its hints
    /// on, as the truck and crane lessons are, gets its slot after the zones', so that theirs stay as saves know them.
    /// </summary>
    private void Number(SceneObject script, MapNode entry)
    {
        if (script.Get<MissionZone>() is not null || script.Get<Game.Tutorial.Lessons.TeachingZone>() is not null)
            Slot(script, entry);
        else if (script.Components.ToArray().OfType<IHintedZone>().Any())
            laterLessons.Add((script, entry));
    }

    private void Slot(SceneObject script, MapNode entry)
    {
        if (++zoneSlots > LevelControllers.MaxSlot)
            throw entry.Error($"a map keeps at most {LevelControllers.MaxSlot} zones in a saved battle");
        script.Add(
            new MilyenPalyaElemSCR { ezAzObjTipusa = LevelControllers.PalyaVezerlo, ezAzObjSzintje = zoneSlots }
        );
    }

    /// <summary>
    /// The units stand in a square block round the group's place, and are known as "name.1", "name.2", ... The block's
    /// files and ranks stand as far apart as the group's widest and longest hulls need, so that heavy tanks start
    /// apart.
    /// </summary>
    private void AddGroup(string name, MapNode group)
    {
        var (units, facing, at) = (group["units"].Items, Facing(group), group["at"].Point);
        var files = (int)MathF.Ceiling(MathF.Sqrt(units.Count));
        var ranks = (units.Count + files - 1) / files;
        var placed = new List<SceneObject>();
        foreach (var (index, unit) in units.Index())
        {
            var one = map.Scene.Place(map.CheckedTemplate(unit, unit.Text), at, facing);
            map.Remember($"{name}.{index + 1}", one);
            Configure(one, group);
            Override(one, group);
            placed.Add(one);
        }

        var room = Room(placed);
        foreach (var (index, one) in placed.Index())
        {
            var file = index % files - (files - 1) / 2f;
            var rank = (ranks - 1) / 2f - index / files;
            one.Position = at + Quaternion.FromHeading(facing).Rotate(new(file * room.X, 0, rank * room.Y));
        }
    }

    /// <summary>How far apart a group's files and ranks stand: its widest hull and its longest, and a gap.</summary>
    private static Vector2 Room(IEnumerable<SceneObject> units)
    {
        var hulls = units
            .Select(unit => unit.GetInChildren<Agent>(includeInactive: true)?.Object.Get<BoxCollider>())
            .OfType<BoxCollider>()
            .Where(hull => !hull.IsTrigger)
            .Select(hull => new Vector2(hull.Size.X, hull.Size.Z) + 2 * Vector2.Abs(hull.Centre.XZ))
            .Append(Vector2.Zero);
        return Vector2.Max(new(Spacing), hulls.Aggregate(Vector2.Max) + new Vector2(HullGap));
    }

    private void AddObject(MapNode entry)
    {
        var parent = entry.Optional("under") is { } path ? map.Rig.Fixed(path.Text) : null;
        var at = entry.Optional("at")?.Point ?? default;
        var placed = entry.Optional("template") is { } template
            ? map.Scene.Place(map.CheckedTemplate(template, template.Text), at, under: parent)
            : parent?.Find(entry["name"].Text)
                ?? parent?.AddChild(entry["name"].Text)
                ?? map.Scene.Add(entry["name"].Text);
        (placed.Position, placed.Heading) = (at, Facing(entry));
        placed.Name = entry.Optional("name")?.Text ?? placed.Name;
        map.Remember(placed.Name, placed);
        Configure(placed, entry);
        Override(placed, entry);
        Number(placed, entry);
    }

    /// <summary>
    /// "kind" gives a unit its own "hitPoints" and "armour" over those of its kind, and "health" the hit points it
    /// starts with. Like "with", they hold over the values that its stats give it when it is created or starts.
    /// </summary>
    private void Override(SceneObject placed, MapNode entry)
    {
        var (kind, health) = (entry.Optional("kind"), entry.Optional("health"));
        if (kind is null && health is null)
            return;

        var own = new KindOverride(
            kind?.Optional("hitPoints")?.Number,
            kind?.Optional("armour")?.Number,
            health?.Number
        );
        if (!own.IsSound)
            throw (kind ?? health)!.Error("hit points, armour and health are numbers of at least 0");
        var stats = placed.GetAllInChildren<EnemyStats>(includeInactive: true).FirstOrDefault()
            ?? throw (kind ?? health)!.Error($"\"{placed.Name}\" has no kind whose values a map may change");
        map.Finally(() =>
        {
            stats.Override(own);
            (placed.Get<LateFields>() ?? placed.Add<LateFields>()).Add(() => stats.Override(own));
        });
    }

    /// <summary>
    /// "with" names components, which are added if the object has none, and gives their fields. They hold over the
    /// values that a unit's stats give it when it is created or starts.
    /// </summary>
    private void Configure(SceneObject placed, MapNode entry)
    {
        placed.Active = entry.Optional("active")?.Flag ?? placed.Active;
        foreach (var (script, values) in entry.Optional("with")?.Entries ?? [])
        {
            var own = placed
                .GetAllInChildren<Component>(includeInactive: true)
                .Find(one => one.GetType().Name == script);
            new FieldSetter(map).Apply(
                own ?? placed.Add(Create(script, values)),
                values,
                fromTemplate: own is not null
            );
        }
    }

    private static Component Create(string script, MapNode where) =>
        Scripts[script].FirstOrDefault() is { } type
            ? (Component)Activator.CreateInstance(type)!
            : throw where.Error($"unknown script \"{script}\"");

    private static float Facing(MapNode entry) => entry.Optional("facing")?.Number ?? 0;
}
