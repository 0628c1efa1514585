/*
 * Turns a message number into the text shown on the start menu. DailyGiftSCR rolls a number from
 * First to Last, both taken from here, and passes it to Of, which subtracts First to get a place
 * in the private array. The two bounds and the array's length therefore have to change together.
 */
namespace Veltmark.Game.Progression.Gifts;

/// <summary>The messages that the start menu may show beside the gift, numbered 27 to 41.</summary>
public static class DailyMessages
{
    public const int First = 27;
    /// <summary>
    /// The range must span exactly as many numbers as there are texts: 41 - 27 + 1 = 15. Raising it
    /// without adding a text would make Of index past the end of the array.
    /// </summary>
    public const int Last = 41;

    /// <summary>
    /// Position sets the number, so inserting a text in the middle renumbers those after it.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Thank you for playing, Commander.<br>Every map you take keeps this world alive.",
        "This game was built one evening at a time.<br>Your time here makes every one of them worth it.",
        "Thank you for coming back.<br>A few more ruins were raised and a few more guns tuned while you were away.",
        "Commander, your feedback is vital for improving this game.<br>Together, we can make this world even better for future battles!",
        "In a war-torn world like this, perfection is a luxury—but your insights will help sharpen every detail.<br>Let’s shape the future together!",
        "Every battle teaches us something new.<br>If you’ve found something that could be better, I’d love to hear from you.<br>Together, we’ll build an unstoppable force.",
        "Tank commanders often report that their vehicles have a ‘mind of their own.’<br>A true leader adapts!",
        "This apocalyptic world was built with passion and attention to detail.<br>Your feedback keeps it growing stronger!",
        "Every vehicle, every map and every tune was made by hand.<br>Thank you for driving them into battle.",
        "Thank you for playing.<br>Long nights went into the balance of every unit you command.",
        "Commander, your feedback matters.<br>Together, we can perfect this world and create an even greater battlefield experience!",
        "In this war-torn world, every idea and insight counts.<br>If you’ve spotted something or have suggestions, I’d love to hear from you.<br>Together, we’ll make it unstoppable!",
        "In a fractured, post-apocalyptic world, nothing is perfect—but that’s exactly what makes every victory so satisfying.",
        "This world has seen countless battles, and even the most advanced machines bear the scars.<br>But that’s where true heroes shine—by overcoming every challenge!",
        "The wasteland isn’t forgiving to man or machine.<br>But that’s what makes every mission here a true test of strength and strategy.",
    ];

    /// <summary>
    /// 27 gives the first text and 41 the one at index 14; 26 or 42 gives an empty string instead
    /// of throwing.
    /// </summary>
    public static string Of(int number) => number is >= First and <= Last ? Texts[number - First] : "";
}
