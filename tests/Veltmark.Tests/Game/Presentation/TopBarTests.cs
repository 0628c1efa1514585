/*
 * Lays out the v4 battle's top bar at five window sizes and compares the screen rectangles of the
 * bookmarks, the event feed and the production toggle. One game serves all the sizes, so each
 * layout follows from the one before.
 */
using Veltmark.Dev;
using Veltmark.Engine.Interface.Layouts;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Scenes.Battle;

namespace Veltmark.Tests.Game.Presentation;

public sealed class TopBarTests
{
    [Fact]
    public void The_bookmarks_sit_under_the_feed_and_clear_of_the_production_toggle_at_any_window_size()
    {
        using var game = Sandbox.Open("v4");
        // The command view shows the bookmarks; a hidden widget is not laid out, and would keep a stale place.
        game.Run(2);
        game.Scene.Require<CameraMover>().TurnOnRTSmode();

        Assert.All<(int, int)>([(800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080)], size =>
        {
            game.World.Screen.Resize(size.Item1, size.Item2);
            // The toggle is switched on at each size so that its rectangle is up to date.
            game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}").Active = true;
            game.Run(0.5f);
            Assert.True(game.Scene.At($"/Canvas/{PresentationHud.BookmarksName}").IsActive);
            var (bookmarks, feed) = (Of(PresentationHud.BookmarksName), Of(PresentationHud.FeedName));

            Assert.False(bookmarks.Overlaps(Of(ProductionHud.MenuButtonName)), $"covered at {size}");
            // Y is a rectangle's lower edge and Top its upper one, so the bookmarks must end at or
            // below the feed's foot, with centres less than 1 apart.
            Assert.True(
                bookmarks.Top <= feed.Y && MathF.Abs(bookmarks.Centre.X - feed.Centre.X) < 1,
                $"not under the feed at {size}"
            );
        });

        Rect Of(string name) => game.Scene.At($"/Canvas/{name}").Require<Widget>().ScreenRect;
    }
}
