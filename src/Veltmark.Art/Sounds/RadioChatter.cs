using Veltmark.Art.Sounds.Synth;
using static Veltmark.Art.Sounds.Synth.Curve;
using static Veltmark.Art.Sounds.Synth.Layers;
using static Veltmark.Art.Sounds.Synth.Mastering;
using static Veltmark.Art.Sounds.Synth.Wave;

namespace Veltmark.Art.Sounds;

/// <summary>A unit's reply: the vowels and rhythm of a few words, half lost in a field radio.</summary>
public static class RadioChatter
{
    private const float KeyUp = 0.06f;
    private const float Squelch = 0.12f;
    private const float VowelSeconds = 0.095f;
    private const float ConsonantSeconds = 0.04f;

    /// <summary>How long the mouth takes to move from one letter to the next.</summary>
    private const float Slur = 0.035f;

    /// <param name="pitch">The speaker's voice, in hertz.</param>
    public static Clip Saying(string words, float pitch)
    {
        Mouth[] letters = [.. words.ToLowerInvariant().Where(char.IsLetter).Select(MouthFor)];
        var seconds = letters.Sum(letter => letter.Seconds);
        return OneShot(1.33f * (KeyUp + seconds + Squelch / 2), 0.45f, () =>
            OverTheAir(Speak(letters, seconds, pitch))
        );
    }

    private static Mouth MouthFor(char letter) =>
        letter switch
        {
            'a' => new(VowelSeconds, 720, 1250, Voice: 1),
            'e' => new(VowelSeconds, 520, 1850, Voice: 1),
            'i' or 'y' => new(VowelSeconds, 340, 2150, Voice: 0.9f),
            'o' => new(VowelSeconds, 540, 880, Voice: 1),
            'u' => new(VowelSeconds, 400, 1000, Voice: 0.9f),
            'r' or 'l' or 'w' => new(ConsonantSeconds, 370, 1150, Voice: 0.6f),
            'm' or 'n' => new(ConsonantSeconds, 260, 1300, Voice: 0.3f),
            's' or 'f' or 'h' or 'v' or 'z' => new(1.5f * ConsonantSeconds, 350, 1700, Voice: 0, Hiss: 1),
            't' or 'k' or 'c' or 'p' => new(ConsonantSeconds, 350, 1800, Voice: 0, Hiss: 0.4f),
            _ => new(ConsonantSeconds, 240, 1500, Voice: 0.08f),
        };

    private static Wave Speak(Mouth[] letters, float seconds, float pitch)
    {
        // A statement: up on the first stress, then down to the end.
        var throat = Saw(seconds, new(t => pitch * (1 + 0.16f * MathF.Sin(4.6f * t / seconds))))
            .Add(Noise(seconds), 0.12f)
            .Gain(Along(letters, mouth => mouth.Voice));
        return throat
            .Copy()
            .BandPass(Along(letters, mouth => mouth.Low), 6)
            .Add(throat.Copy().BandPass(Along(letters, mouth => mouth.High), 9), 1.6f)
            .Add(throat.BandPass(2550, 10), 0.8f)
            .Add(Noise(seconds, seed: 1).HighPass(2800).Gain(Along(letters, mouth => mouth.Hiss)), 0.12f)
            .Fade(0.01f, 0.05f);
    }

    private static Wave OverTheAir(Wave speech) =>
        Chime(93, 0.008f)
            .Gain(0.25f)
            .Add(speech.Peak(1).HighPass(380).Drive(2.5f), at: KeyUp)
            .Add(Noise(KeyUp + speech.Seconds, seed: 2), 0.04f)
            .Add(Whoosh(2200, 0.002f, Squelch / 4), 0.4f, at: KeyUp + speech.Seconds)
            .LowPass(3200, 1.2f);

    /// <summary>One trait of the mouth over the whole line.</summary>
    private static Curve Along(Mouth[] letters, Func<Mouth, float> trait) =>
        new(t =>
        {
            var i = 0;
            while (i < letters.Length - 1 && t > letters[i].Seconds)
                t -= letters[i++].Seconds;
            return Maths.Lerp(trait(letters[Math.Max(0, i - 1)]), trait(letters[i]), t / Slur);
        });

    /// <summary>How a letter is said: its two resonances in hertz, and its shares of voice and breath.</summary>
    private readonly record struct Mouth(float Seconds, float Low, float High, float Voice, float Hiss = 0);
}
