/*
 * Keeps caption labels over the points of interest in a playing clip, by projecting each callout's
 * position through the player's viewpoint in every late frame. AddTo makes a fixed set of hidden
 * labels once, and OnLateFrame reuses them by index: callout i drives mark i, and marks without a
 * callout stay hidden.
 */
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>Marks the objectives of a reconnaissance clip where the flight sees them.</summary>
public sealed class ClipCallouts : Component
{
    /// <summary>
    /// A clip's seventh and later callouts get no mark, since OnLateFrame loops over the marks and
    /// not over the callouts.
    /// </summary>
    private const int Most = 6;

    public VideoPlayer player = null!;
    public Image picture = null!;
    public Label[] marks = [];

    /// <summary>Adds the marks over a clip's picture.</summary>
    public static ClipCallouts AddTo(Image picture, VideoPlayer player)
    {
        var marks = Enumerable
            .Range(0, Most)
            .Select(i =>
                picture
                    .Label("", Theme.ControlText, Align.Centre)
                    .Strong()
                    .Shadowed()
                    .Tinted(Theme.AccentOf(picture))
                    .Named($"Callout{i}")
                    .At(Align.Centre)
                    .Sized(240, 24)
                    .Hidden()
            )
            .ToArray();
        return picture.Object.Add(
            new ClipCallouts
            {
                player = player,
                picture = picture,
                marks = marks,
            }
        );
    }

    protected override void OnLateFrame()
    {
        var callouts = player.Loaded?.Callouts ?? [];
        for (var i = 0; i < marks.Length; i++)
        {
            // The default has Z at 0, so a missing callout or viewpoint fails the test below, and
            // callouts[i] is not read past its end.
            var seen =
                i < callouts.Count && player.Viewpoint is { } eye ? eye.WorldToViewport(callouts[i].Position) : default;
            // A point behind the eye can still project into the picture, hence the test on Z. The
            // margins hide a mark before it reaches the edge.
            var shows =
                player.IsPlaying && seen.Z > 0 && seen.X is > 0.05f and < 0.95f && seen.Y is > 0.08f and < 0.95f;
            marks[i].Visible = shows;
            if (!shows)
                continue;

            marks[i].Text = "[ " + callouts[i].Caption.ToUpperInvariant() + " ]";
            // The viewport runs from 0 to 1 and the label is placed from the centre: X 0.75 on a
            // picture 800 wide gives (0.75 - 0.5) * 800 = 200.
            marks[i].Offset = (new Vector2(seen.X, seen.Y) - new Vector2(0.5f)) * picture.Size;
        }
    }
}
