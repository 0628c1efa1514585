using System.Globalization;
using System.Text.RegularExpressions;

namespace Veltmark.Game.Flow;

/// <summary>
/// A map's own number, the last group of digits in its scene's name: 1 for "Robot000001", 7 for "Mutant07". The
/// completion list and the battle save count maps so.
/// </summary>
public readonly partial record struct MapNumber(int Value)
{
    /// <summary>The last map of a side's list.</summary>
    public const int Last = 41;

    /// <summary>The campaign's last mission; the map after it is the closing screen.</summary>
    public const int LastMission = 21;

    public MapIndex Index => new(Value - 1);

    public bool IsMap => Value is >= 1 and <= Last;

    /// <summary>The number in a scene's name; 0 when it has no digits.</summary>
    public static MapNumber OfScene(string sceneName)
    {
        var number = 0;
        foreach (Match group in Digits().Matches(sceneName))
            if (int.TryParse(group.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed))
                number = parsed;
        return new(number);
    }

    /// <summary>Whether a scene is one of the campaign's or skirmish's numbered maps.</summary>
    public static bool IsMapScene(string sceneName) =>
        (
            sceneName.StartsWith(MachinePrefix, StringComparison.Ordinal)
            || sceneName.StartsWith(BioPrefix, StringComparison.Ordinal)
        ) && OfScene(sceneName).IsMap;

    /// <summary>The scene of this map on a side: "Robot000001", then "Robot02" to "Robot41".</summary>
    public string SceneOf(Side side) =>
        (side == Side.Machine ? MachinePrefix : BioPrefix)
        + (Value == 1 ? "000001" : Value.ToString("00", CultureInfo.InvariantCulture));

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>How the names of a side's numbered maps begin.</summary>
    public const string MachinePrefix = "Robot";
    public const string BioPrefix = "Mutant";

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}

/// <summary>
/// A map's place in its side's list, from 0: what the hand-over file and the load marker hold, as text. Index k is map
/// number k + 1.
/// </summary>
public readonly record struct MapIndex(int Value)
{
    /// <summary>The campaign's closing screen, or the generated skirmish map.</summary>
    public static readonly MapIndex Closing = new(MapNumber.LastMission);

    public MapNumber Number => new(Value + 1);

    public string Text => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads an index as the files spell it: digits only, "0" to "40".</summary>
    public static MapIndex? Parse(string? text) =>
        text is { Length: > 0 }
        && text.All(char.IsAsciiDigit)
        && (text == "0" || text[0] != '0')
        && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
        && value < MapNumber.Last
            ? new(value)
            : null;

    public override string ToString() => Text;
}
