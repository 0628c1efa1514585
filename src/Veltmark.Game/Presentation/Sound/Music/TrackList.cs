namespace Veltmark.Game.Presentation.Sound.Music;

/// <summary>The buttons from which a track is picked.</summary>
internal static class TrackList
{
    /// <summary>Puts a copy of a hidden button beside it for each caption. A click reports its index.</summary>
    public static void Fill(SceneObject pattern, IEnumerable<string> captions, Action<int> picked)
    {
        foreach (var (index, caption) in captions.Index())
        {
            var entry = pattern.CopyUnder(pattern.Parent!);
            entry.Active = true;
            var button = entry.Require<Button>();
            button.Caption.Text = caption;
            button.Clicked.Add(() => picked(index));
        }
    }
}
