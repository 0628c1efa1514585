namespace Veltmark.Engine.Audio;

/// <summary>Plays the short clips that have been loaded into it. When it is full, the oldest that does not loop gives way.</summary>
public sealed class SoundPool
{
    private readonly AudioSystem audio;
    private readonly int streams;
    private readonly Dictionary<string, Clip> clips = [];
    private readonly List<Voice> voices = [];

    internal SoundPool(AudioSystem audio, int streams) => (this.audio, this.streams) = (audio, streams);

    /// <summary>An unknown address stays silent.</summary>
    public void Load(string address)
    {
        if (audio.Load(address) is { } clip)
            clips[address] = clip;
    }

    /// <summary>Starts a clip, or gives none if it has not been loaded.</summary>
    public Voice? Play(string address, float volume, int repeats = 0, float rate = 1)
    {
        if (!clips.TryGetValue(address, out var clip))
            return null;

        MakeRoom();
        var voice = new Voice(clip)
        {
            Volume = volume,
            Repeats = repeats,
            Rate = rate,
        };
        voices.Add(voice);
        return audio.Start(voice);
    }

    /// <summary>Ends every stream and unloads every clip.</summary>
    public void Release()
    {
        voices.ForEach(static voice => voice.Stop());
        voices.Clear();
        clips.Clear();
    }

    private void MakeRoom()
    {
        voices.RemoveAll(static voice => !voice.IsPlaying);
        if (voices.Count >= streams)
            (voices.Find(static voice => voice.Repeats == 0) ?? voices[0]).Stop();
    }
}
