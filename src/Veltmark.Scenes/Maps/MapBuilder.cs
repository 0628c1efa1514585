using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Maps.Dressing;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Maps.Reading;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Maps;

/// <summary>Builds a battle scene from a map file. content/maps/README.md describes the format.</summary>
public sealed class MapBuilder
{
    public const string TimerName = "MissionTimer";
    private const float DefaultFinishRadius = 9;
    private const float TimerWidth = 150;
    private const float TimerHeight = 44;
    private const float TimerBar = 16;
    private const string AnyVehicle = "any";
    private const float NoteTop = 168;

    /// <summary>
    /// Above the Make Team button and the formations, which show with a selection as most of these hints do, and clear
    /// of the selection panel and the Aim button beside them on a narrow window.
    /// </summary>
    private const float NoteBottom = 216;
    private const float NoteLeftClearance = 176;
    private const float NoteRightClearance = PresentationHud.LeftOfLookButtons;

    /// <summary>Beside the production panel at the top right, open at its widest, and clear of the teams at the left.</summary>
    private const float NoteTopLeftClearance = CommandHud.RightOfTeams;
    private const float NoteTopRightClearance = ProductionHud.OpenWidth + 2 * Theme.Gap;
    private const float NoteWidth = 480;
    private const float NoteHeight = 72;

    private readonly Dictionary<string, SceneObject> names = [];
    private readonly List<Action> lastSteps = [];
    private readonly List<Action> stepsOverCountdowns = [];

    private MapBuilder(Scene scene, MapNode file)
    {
        Scene = scene;
        Seed = file.Optional("seed")?.Whole ?? 0;
        Terrain = new(scene, file["ground"], Seed);
        Rig = BattleScene.AddRig(scene, ReadSetup(file));
    }

    public Scene Scene { get; }
    public int Seed { get; }
    public Terrain Terrain { get; }
    public BattleRig Rig { get; }

    /// <summary>The units and objects that the file has placed so far.</summary>
    public IEnumerable<SceneObject> Placed => names.Values;

    public static void Build(Scene scene, MapNode file)
    {
        var map = new MapBuilder(scene, file);
        map.AddNotes(file);
        new Placements(map).Add(file);
        new WaveLayer(map).Add(file);
        new Dresser(map).Add(file);
        scene.Wire(() =>
        {
            map.lastSteps.ForEach(step => step());
            file.RejectUnread();
            map.ShowCountdowns();
            map.stepsOverCountdowns.ForEach(step => step());
        });
    }

    /// <summary>"notes" are hint panels at the top or "bottom" of the battle, known by name, that scripts show and remove.</summary>
    private void AddNotes(MapNode file)
    {
        var notes = new List<Widget>();
        var (tops, bottoms) = (new List<Widget>(), new List<Widget>());
        Finally(() => Rig.Scene.Optional<RadarForg>()?.notes.AddRange(notes));
        foreach (var (name, note) in file.Optional("notes")?.Entries ?? [])
        {
            var (align, offset) =
                note.Optional("place")?.Text == "bottom" ? (Align.Bottom, NoteBottom) : (Align.Top, NoteTop);
            var panel = Rig.Hud.Panel(name).At(align, 0, offset).Sized(NoteWidth, NoteHeight);
            if (align == Align.Bottom)
                panel.Clearing(NoteLeftClearance, NoteRightClearance);
            else
                panel.Clearing(NoteTopLeftClearance, NoteTopRightClearance);
            panel.IgnoresPointer = true;
            panel
                .Label(note["text"].Text, Theme.BodyText, Align.Centre)
                .Stretched(Theme.Gap * 2, Theme.Gap, Theme.Gap * 2, Theme.Gap);
            panel.Object.Active = note.Optional("active")?.Flag ?? true;
            notes.Add(panel);
            (align == Align.Bottom ? bottoms : tops).Add(panel);
            Remember(name, panel.Object);
        }

        if (notes.Count > 1 || bottoms.Count > 0)
            Rig.Hud.Object.Add(new NotesApart { tops = [.. tops], bottoms = [.. bottoms] });
    }

    /// <summary>
    /// Hints shown at the same place at once stand one after the other, away from their edge, in the order of the map
    /// file, so that a lesson's hint is not hidden behind one that stays up the whole battle. Those at the bottom rise
    /// over the six formations while they are open above their button.
    /// </summary>
    private sealed class NotesApart : Component
    {
        public Widget[] tops = [];
        public Widget[] bottoms = [];

        /// <summary>Where each note stands alone, as far in from its edge as its place asks.</summary>
        private float[]? alone;

        private Widget? formations;

        protected override void OnLateFrame()
        {
            alone ??= [.. tops.Concat(bottoms).Select(note => note.Offset.Y)];
            formations ??= Object.Find("Formations")?.Find("FormationChoices")?.Get<Widget>();
            Stack(tops, 0, lowest: float.NegativeInfinity);
            Stack(bottoms, tops.Length, formations is { Object.IsActive: true } open ? open.Rect.Top + Theme.Gap : 0);
        }

        /// <param name="lowest">How near its edge the first note shown may stand, at the least.</param>
        private void Stack(Widget[] notes, int from, float lowest)
        {
            var shown = 0;
            for (var i = 0; i < notes.Length; i++)
            {
                var note = notes[i];
                if (!note.Object.Active)
                    continue;

                var first = MathF.Max(alone![from + i], lowest);
                var y = first + MathF.Sign(first) * shown++ * (NoteHeight + Theme.Gap);
                if (note.Offset.Y != y)
                    note.Offset = note.Offset with { Y = y };
            }
        }
    }

    /// <summary>
    /// The mission's timers show at the top, right of the feed, one under the other, and under the production toggle
    /// where a narrow window leaves them no room beside it. One with a bar shows nothing of its own while its text is
    /// empty and its bar hidden.
    /// </summary>
    private void ShowCountdowns()
    {
        var scripts = Placed
            .Prepend(Rig.Fixed(ScenePaths.MapControllers))
            .SelectMany(placed => placed.GetAllInChildren<Component>(includeInactive: true))
            .OfType<ITimerShown>()
            .Distinct();
        foreach (var (index, timer) in scripts.Index())
        {
            var name = index == 0 ? TimerName : $"{TimerName}{index + 1}";
            var top = Theme.Gap + index * (TimerHeight + Theme.Gap);
            Widget holder = timer.HasBar ? Rig.Hud.Group(name) : Rig.Hud.Panel(name);
            holder.At(Align.Top, PresentationHud.BesideFeed + TimerWidth / 2, top).Sized(TimerWidth, TimerHeight);
            ProductionHud.KeepClearOfTheToggle(holder);
            var looks = holder.Object.Add(LooksOf(timer));
            var text = holder.Label("", Theme.HeadingText, Align.Centre).Strong().OneLine();
            looks.TimerLabel = timer.HasBar ? text.Shadowed().Stretched(0, 0, 0, TimerBar) : text.Stretched();
            if (timer.HasBar)
                looks.TimerBar = holder
                    .Slider("Bar")
                    .Along(Align.Bottom, TimerBar)
                    .With(bar => (bar.Interactable, bar.Plate, bar.PlateCut) = (false, Theme.Panel, Theme.ControlCut));
        }
    }

    /// <summary>A timer shows a countdown, unless it counts the survivors or waves, or times the village's intruders.</summary>
    private static TimerLooks LooksOf(ITimerShown timer)
    {
        TimerLooks looks = timer switch
        {
            EnemyCommanderVezM09 or EnemyCommanderVezR10 => new SurvivorsLooks(),
            VillageSCRm07 => new VillageTimerLooks(),
            _ => new CountdownLooks(),
        };
        looks.timer = (Component)timer;
        return looks;
    }

    /// <summary>Runs after the rig and the templates have been wired.</summary>
    public void Finally(Action step) => lastSteps.Add(step);

    /// <summary>Runs once the mission's countdowns stand on the HUD, for a step that needs them.</summary>
    public void OverCountdowns(Action step) => stepsOverCountdowns.Add(step);

    /// <summary>Lets the rest of the file refer to an object.</summary>
    public void Remember(string name, SceneObject target) => names.TryAdd(name, target);

    /// <summary>The object that the file has given a name, or the one at a path.</summary>
    public SceneObject Named(MapNode name) =>
        names.GetValueOrDefault(name.Text)
        ?? Scene.Locate(name.Text)
        ?? throw name.Error($"unknown name \"{name.Text}\"");

    public string CheckedTemplate(MapNode where, string name) =>
        Scene.World.Catalog.HasTemplate(name) ? name : throw where.Error($"unknown template \"{name}\"");

    /// <summary>"vehicles" names the kinds that the map demands of its two commanders; "any" leaves the player's choice.</summary>
    private (string, string) Demanded(MapNode vehicles) =>
        vehicles.Items is [var first, var second]
            ? (Kind(first), Kind(second))
            : throw vehicles.Error("expected two kinds, or \"any\"");

    private string Kind(MapNode kind) => kind.Text == AnyVehicle ? "" : CheckedTemplate(kind, kind.Text);

    private BattleSetup ReadSetup(MapNode file)
    {
        var player = file["player"];
        var facing = player.Optional("facing")?.Number ?? 0;
        if (player["commanders"].Line is not [var first, var second])
            throw player["commanders"].Error("expected two places");

        return new()
        {
            Side = file["side"].Choice<Side>(),
            Kind = file.Optional("kind")?.Choice<BattleKind>() ?? BattleKind.Mission,
            FirstCommander = new(first.AtHeight(), facing),
            SecondCommander = new(second.AtHeight(), facing),
            Area = Terrain.Area,
            Money = player.Optional("money")?.Whole ?? 0,
            DemandedVehicles = player.Optional("vehicles") is { } vehicles ? Demanded(vehicles) : null,
            Finish = file.Optional("finish") is { } finish
                ? (finish["at"].Point, finish.Optional("radius")?.Number ?? DefaultFinishRadius)
                : null,
            Objectives = [.. file.List("objectives").Select(goal => (goal["caption"].Text, goal["at"].Point))],
        };
    }
}
