using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Maps;

namespace Veltmark.Scenes.Screens;

/// <summary>Pictures and reconnaissance flights of the maps, rendered from the maps themselves.</summary>
public static class MapViews
{
    /// <summary>The part of a map that is played on, unless its file says otherwise.</summary>
    private static readonly Bounds UsualArea = new(new(-75, 0, -55), new(225, 0, 245));

    /// <summary>An oblique view over the map from its south-west, as on a briefing's table, kept by a player on a host.</summary>
    public static Asset<Texture> Picture(SceneObject host, string mapAddress) =>
        Still(host, mapAddress, area =>
            Viewpoint.Looking(area.Centre + new Vector3(-40, 75, -70), area.Centre + new Vector3(0, 0, 10)) with
            {
                FieldOfView = 60,
            }
        );

    /// <summary>Straight down, as a help picture: where things are.</summary>
    public static Asset<Texture> Plan(SceneObject host, string mapAddress) => Still(host, mapAddress, Overhead);

    /// <summary>
    /// Straight down over an area, north at the top and east to the right, as the briefings' compass has it. Looking
    /// along the down vector would face south instead: its horizontal parts are zeros that carry a minus sign. The
    /// whole area shows, from its southern edge, where a mission tends to start, to its northern one.
    /// </summary>
    public static Viewpoint Overhead(Bounds area)
    {
        var view = new Viewpoint(area.Centre + Vector3.Up * 300, Quaternion.FromAngles(pitch: 90, heading: 0, roll: 0))
        {
            Far = 900,
        };
        return view with { OrthographicSize = MathF.Max(area.Size.Z, area.Size.X / view.Aspect) / 2 };
    }

    private static Asset<Texture> Still(SceneObject host, string mapAddress, Func<Bounds, Viewpoint> view)
    {
        var area = UsualArea;
        var clip = new VideoClip(1, set => area = BuildAndMeasure(set, mapAddress), _ => view(area));
        var player = host.AddChild("Still").Add(new VideoPlayer { Clip = clip, Target = new(640, 360) });
        player.Object.Add<Preparing>();
        return player.Target;
    }

    /// <summary>Gets a still's clip ready, which is all that it needs to be drawn.</summary>
    private sealed class Preparing : Component
    {
        protected override void OnStart() => Object.Require<VideoPlayer>().Prepare();
    }

    /// <summary>A slow flight across the map, for the briefing and the menus' backdrop.</summary>
    public static VideoClip Flight(string mapAddress, float seconds, float height = 46)
    {
        var area = UsualArea;
        return new(seconds, set => area = BuildAndMeasure(set, mapAddress), Along)
        {
            // Only a briefing shows them, so the map's file is read for them when they are first looked at.
            Callouts = new Deferred<(string, Vector3)>(() => MapCatalog.Objectives(mapAddress)),
        };

        Viewpoint Along(float time)
        {
            var share = time / seconds;
            var from = new Vector3(area.Min.X + 0.15f * area.Size.X, height, area.Min.Z + 0.1f * area.Size.Z);
            var to = new Vector3(area.Max.X - 0.2f * area.Size.X, height * 0.8f, area.Max.Z - 0.35f * area.Size.Z);
            var eye = Vector3.Lerp(from, to, share);
            var sway = MathF.Sin(share * MathF.PI * 2) * 0.12f * area.Size.X;
            return Viewpoint.Looking(eye + Vector3.Right * sway, eye + new Vector3(25, -height, 60));
        }
    }

    /// <summary>The map that a side's map index names, if it has been made.</summary>
    public static string? AddressOf(Catalog catalog, Side side, MapIndex index) =>
        index.Number.SceneOf(side) is var address && catalog.HasScene(address) ? address : null;

    private static Bounds BuildAndMeasure(Scene set, string mapAddress)
    {
        BuildMap(set, mapAddress);
        return AreaOf(set);
    }

    private static void BuildMap(Scene set, string mapAddress) => set.World.Catalog.SceneAt(mapAddress)(set);

    private static Bounds AreaOf(Scene set) =>
        set.Roots.Select(root => root.Get<Ground>()).FirstOrDefault(ground => ground is not null) is { } ground
            ? new(ground.Position with { Y = 0 }, (ground.Position + ground.Size) with { Y = 0 })
            : UsualArea;

    /// <summary>A list that is made when it is first read.</summary>
    private sealed class Deferred<T>(Func<IReadOnlyList<T>> make) : IReadOnlyList<T>
    {
        private readonly Lazy<IReadOnlyList<T>> items = new(make);

        public int Count => items.Value.Count;

        public T this[int index] => items.Value[index];

        public IEnumerator<T> GetEnumerator() => items.Value.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
