using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>What the battle shows of itself: the event feed, the bookmarks, alerts and the views' buttons.</summary>
public static partial class PresentationHud
{
    public const string FeedName = "EventFeedBacksContainer";
    public const string BookmarksName = "SavedPlaces";

    /// <summary>Narrow enough to clear the pause button at the top left of the centre.</summary>
    private const float FeedWidth = 416;
    private const float LineHeight = 26;
    private const float BookmarkSize = 48;
    private const float ToggleWidth = 88;
    private const float FeedHeight = 3 * LineHeight + Theme.Gap;
    private const float BelowFeed = FeedHeight + 2 * Theme.Gap;

    /// <summary>
    /// What the top centre keeps clear of on a narrow window: the account and the pause button at the left, and the
    /// production column at the right.
    /// </summary>
    private const float TopLeftClearance = 432;
    private const float TopRightClearance = ProductionHud.PanelWidth + 2 * Theme.Gap;

    /// <summary>How far from the top centre what stands beside the feed, to its right, begins.</summary>
    public const float BesideFeed = FeedWidth / 2 + Theme.Gap;

    /// <summary>Where what stands in the top centre below the feed and the bookmarks begins.</summary>
    public const float BelowBookmarks = BelowFeed + BookmarkSize + Theme.Gap;

    public static void AddTo(BattleRig rig)
    {
        var feed = AddFeed(rig.Hud);
        rig.Hud.Object.Add<PromotionLooks>();
        var texts = rig.Hud.Object.Add<FloatingTexts>();
        var bookmarks = AddBookmarks(rig.Hud, feed);
        AddAlert(rig);
        AddShakers(rig);
        AddLookButtons(rig);
        AddMaps(rig, feed);
        if (rig.Setup is { Kind: BattleKind.Mission, Objectives.Count: > 0 })
            AddFlyOver(rig.Scene, rig.Side, rig.Setup.Objectives);
        rig.Scene.Wire(() =>
        {
            texts.floatingText = rig.Scene.Template(TemplateNames.FloatingText);
            feed.cameraMoverSCR = rig.Scene.Optional<CameraMover>();
            feed.smoothRTSmoverSCR = feed.cameraMoverSCR?.smoothRTSmoverSCR;
            feed.cameraMoverSCR?.savedPlacesGyujto = bookmarks;
            feed.achiCHKonMAP = rig.Scene.Optional<Game.Progression.Awards.AchievementCheckerOnMAP>();
        });
    }

    /// <summary>Each camera hangs under a shaker of its own.</summary>
    private static void AddShakers(BattleRig rig)
    {
        rig.Fixed(ShakeCamScript.FollowShaker).Add<ShakeCamScript>();
        rig.Scene.Wire(() =>
        {
            if (rig.Scene.Locate(ShakeCamScript.CommandShaker) is { } shaker && shaker.Get<ShakeCamScript>() is null)
                shaker.Add<ShakeCamScript>();
        });
    }

    private static EventFeedbackSCR AddFeed(Canvas hud)
    {
        // The feed comes into sight with its first event. Its frame keeps the place, which the bookmarks stand
        // under; the box that is seen is only as big as the lines in it.
        var panel = hud.Group(FeedName)
            .At(Align.Top, 0, Theme.Gap)
            .Sized(FeedWidth, FeedHeight)
            .Clearing(TopLeftClearance, TopRightClearance);
        panel.Alpha = 0;
        var box = panel.Panel("Box").At(Align.Top).Sized(0, 0);
        var lines = panel.Column("Lines", gap: 0).Stretched(Theme.Gap / 2);
        panel.Object.Add<PressHoldOff>();
        var feed = panel.Object.Add<EventFeedbackSCR>();
        (feed.feedbackText1, feed.feedbackText2, feed.feedbackText3) = (Line(1), Line(2), Line(3));
        panel.Object.Add(new FeedFit(box, [feed.feedbackText1, feed.feedbackText2, feed.feedbackText3]));
        return feed;

        Label Line(int number)
        {
            var button = lines.BareButton($"Line{number}").Tall(LineHeight).Tinted(Color.Clear);
            button.Edge = Color.Clear;
            var label = button
                .Label("", Theme.SmallText + (number == 1 ? 2 : 0), Align.Centre)
                .OneLine()
                .Stretched(12, 0, 12, 0);
            label.Color = number == 1 ? Theme.Text : Theme.Quiet.WithAlpha(1.2f - 0.2f * number);
            label.Bold = number == 1;
            return label;
        }
    }

    /// <summary>
    /// Keeps the feed's box round its lines, so that it covers no more of the road ahead than it must: a line with
    /// nothing to say takes no room and no click, each line takes clicks on its own text alone, and an empty feed is
    /// gone. On a narrow window, where the feed's place narrows between the pause button and the production toggle, a
    /// line too long for that place breaks onto a second row rather than shrinking past reading, and the older lines
    /// that no longer fit under it give way until it has scrolled on.
    /// </summary>
    private sealed class FeedFit(Panel box, Label[] lines) : Component
    {
        private const float LinePadding = 24;

        protected override void OnLateFrame()
        {
            var (used, widest, full) = (0f, 0f, false);
            var canvas = World.Interface.CanvasSize.X;
            var room = MathF.Min(FeedWidth, canvas - TopLeftClearance - TopRightClearance) - Theme.Gap;
            foreach (var line in lines)
            {
                var button = line.Object.Parent!.Require<Button>();
                var natural = line.Text.Length > 0 ? line.ContentWidth() + LinePadding : 0;
                line.Wraps = natural > room;
                var height = line.Wraps ? LineHeight + RowsBelowTheFirst(line, room - LinePadding) : LineHeight;
                full |= used > 0 && used + height > 3 * LineHeight;
                var says = natural > 0 && !full;
                var width = says ? MathF.Min(room, natural) : 0;
                // A line that has given way is hidden, not squeezed; an empty one shows at once when it is next told.
                (button.Size, button.IgnoresPointer) = (new(width, says ? height : 0), !says);
                button.Visible = says || natural == 0;
                if (says)
                    (used, widest) = (used + height, MathF.Max(widest, width));
            }

            box.Size = new(widest + Theme.Gap, used + Theme.Gap);
            box.Visible = used > 0;
        }

        private static float RowsBelowTheFirst(Label line, float width) =>
            line.ContentHeight(width) - line.ContentHeight(float.PositiveInfinity);
    }

    /// <summary>The command view shows them; a toggle switches the three buttons between going and saving.</summary>
    private static SceneObject AddBookmarks(Canvas hud, EventFeedbackSCR feed)
    {
        // Under the feed and as wide, so that its buttons stay centred under it where a narrow window moves it.
        var row = hud.Row(BookmarksName, align: Align.Centre)
            .At(Align.Top, 0, BelowFeed)
            .Sized(FeedWidth, BookmarkSize)
            .Clearing(TopLeftClearance, TopRightClearance)
            .Hidden();
        var toggle = row.Object.Add<SavePlacesToggleSCR>();
        var main = row.BareButton("SaveToggle", toggle.ToggleLSfunct).Sized(ToggleWidth, BookmarkSize);
        toggle.mainBTNtext = main.Label(SavePlacesToggleSCR.LoadCaption, Theme.SmallText, Align.Centre)
            .Stretched(2, 0, 2, 0);

        toggle.ldBTN1 = Buttons("Load", [feed.LoadPlace1, feed.LoadPlace2, feed.LoadPlace3], Theme.Raised).Object;
        toggle.svBTN1 = Buttons("Save", [feed.SavePlaceRTS1, feed.SavePlaceRTS2, feed.SavePlaceRTS3], null)
            .Hidden()
            .Object;
        toggle.pozicioJelolo = hud.Icon("place", 40)
            .Named("PlaceMarker")
            .At(Align.Centre)
            .Tinted(Theme.Discard)
            .Hidden()
            .Object;
        return row.Object;

        Widget Buttons(string name, Action[] actions, Color? plate)
        {
            var group = row.Row(name, gap: Theme.Gap).Sized(3 * BookmarkSize + 2 * Theme.Gap, BookmarkSize);
            foreach (var (index, action) in actions.Index())
            {
                var button = group.BareButton($"{name}{index + 1}", action).Sized(BookmarkSize, BookmarkSize);
                button.Label($"{index + 1}", Theme.HeadingText, Align.Centre).Strong().Stretched();
                if (plate is null)
                    button.Discard();
            }

            return group;
        }
    }

    /// <summary>
    /// Pins a panel to the top centre under the feed, and lower while the bookmarks show there, and lower still under
    /// a map's note or a lesson's hint at the top that it would otherwise lie under.
    /// </summary>
    public static void KeepUnderTheBookmarks(Widget panel) =>
        panel.At(Align.Top, 0, BelowFeed).Object.Add(new UnderTheBookmarks { panel = panel });

    /// <summary>Keeps the commander's alert under a lesson's hint line in the top centre while that shows.</summary>
    public static void KeepTheAlertUnder(Scene scene, Widget hint) =>
        scene.Wire(() => scene.Locate($"{ScenePaths.Hud}/{AlertName}")?.Get<UnderTheBookmarks>()?.hints.Add(hint));

    private sealed class UnderTheBookmarks : Component
    {
        public Widget? panel;
        public readonly List<Widget> hints = [];
        private SceneObject? bookmarks;
        private RadarForg? map;

        protected override void OnLateFrame()
        {
            if (panel is null)
                return;

            bookmarks ??= Scene.Locate($"{ScenePaths.Hud}/{BookmarksName}");
            map ??= Scene.Optional<RadarForg>();
            var top = bookmarks is { IsActive: true } ? BelowBookmarks : BelowFeed;
            // The notes and hints are the lessons, and stay up while they are followed: a flash behind one of them
            // would be lost, its button out of reach, so it comes down under it instead.
            var (height, across) = (World.Interface.CanvasSize.Y, panel.Rect);
            foreach (var hint in (map?.notes ?? []).Concat(hints))
            {
                if (!hint.Object.IsActive || hint.AnchorMin.Y != 1)
                    continue;
                var place = hint.Rect;
                var (from, to) = (height - place.Top, height - place.Y);
                if (place.X < across.Right && place.Right > across.X && from < top + panel.Size.Y && to > top)
                    top = to + Theme.Gap;
            }

            if (panel.Offset.Y != -top)
                panel.Offset = panel.Offset with { Y = -top };
        }
    }
}
