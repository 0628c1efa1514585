using System.Globalization;
using System.Text.RegularExpressions;

namespace Veltmark.Dev.Scripts;

/// <summary>The words of one script line, taken from the front. Quotes keep blanks; # begins a comment.</summary>
public sealed partial class Words(string line)
{
    private readonly List<string> words = Pattern()
        .Matches(line)
        .TakeWhile(match => !match.Value.StartsWith('#'))
        .Select(match => match.Value.Replace("\"", ""))
        .ToList();

    public int Count => words.Count;

    public string Next(string what)
    {
        if (words is not [var first, ..])
            throw new DevFailure($"expected {what}");

        words.RemoveAt(0);
        return first;
    }

    public float Number(string what) => ToNumber(Next(what));

    /// <summary>A point on the ground, written as X Z.</summary>
    public Vector3 Place() => new(Number("X"), 0, Number("Z"));

    /// <summary>Takes the next word if it is the given one.</summary>
    public bool Take(string word)
    {
        if (words.FirstOrDefault() != word)
            return false;

        words.RemoveAt(0);
        return true;
    }

    /// <summary>Takes a closing "KEYWORD VALUE", such as "within 5", and gives the value.</summary>
    public string? TakeClosing(string keyword)
    {
        if (words is not [.., var key, var value] || key != keyword)
            return null;

        words.RemoveRange(words.Count - 2, 2);
        return value;
    }

    public static float ToNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new DevFailure($"\"{word}\" is not a number");

    [GeneratedRegex("""(?:"[^"]*"|\S)+""")]
    private static partial Regex Pattern();
}
