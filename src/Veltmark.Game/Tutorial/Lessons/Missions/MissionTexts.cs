/*
 * Holds the texts that the tutorial missions pass to their message screen as compile-time
 * constants. The two staged missions hand the numbered ones to Stage, which adds a counter such as
 * 3/8 and shows the text, or queues it while another message is open. That queue compares texts,
 * so a message equal to the open one or to a waiting one is dropped. The warnings go through the
 * same queue without a counter, while the short bio mission writes its text straight to its label.
 */
namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The messages of the machine side's tutorial mission, in the order of its stages; then its two warnings.</summary>
public static class MachineLessons
{
    public const string M1 =
        "Welcome Commander! <br><br> This is the tutorial mission. <br> Now you will learn: <br><b>- How to <u>drive the commander vehicle</u></b>";
    public const string M2 =
        "Good job! <br> You have learned: <br> - How to drive a commander vehicle. <br><br> Next you will learn:<br><b>- How to <u>shoot by the commander vehicle</u></b> ";
    public const string M3 =
        "That's right! <br> You have learned <br> - How to <u>fire</u> by the command vehicle. <br><br> Your next mission:<br> - Beat the <u>real enemies</u> ";
    public const string M4 =
        "Congratulations sir for winning the competition! <br><br> The next task: <br><b>- Refill the <u>AMMO</u></b> ";
    public const string M5 =
        "That was great! <br><br> You have learned <br> - How to <u>refill</u> the ammo. <br><br> Next you will learn:<br><b>- How to <u>control the allied units</u></b> ";
    /// <summary>
    /// Can come more than once: healing the teammate at 7 hit points or fewer reopens this stage as
    /// long as the ring on the Discard button exists.
    /// </summary>
    public const string M6 =
        "<b>Help your comrade!</b> <br>Drop the selection (touch the <b><u>Discard</u></b> button) <br>to use the shot ability with your command vehicle";
    public const string M7 =
        "Now that you've de-selected your teammate,<br> <u>you can shoot again with your own vehicle</u>. <br><br>Kill the enemy!";
    public const string M8 =
        "This was great Commander! <br><br> Now you have learned:<br> - How to shoot and control your vehicle<br> - How to control your teammates. <br><br> The next one will be a little harder...<br> Defeat the enemies! <br> (You will be able to repeat the main steps on the next Mission)";
    /// <summary>
    /// Chosen when the ring on the Discard button is gone, so it leaves out how to drop the
    /// selection.
    /// </summary>
    public const string W1 =
        "Your teammate is out of ammo! <br><br> You have to blast the enemy!<br><br> ...OR you can refill your teammate's ammo by sending him above an AmmoBox";
    /// <summary>
    /// Chosen while that ring still exists, so it repeats the Discard step from M6.
    /// </summary>
    public const string W2 =
        "Your teammate is out of ammo! <br><br> <b>Help your comrade!</b> <br>Drop the selection (touch the <b><u>Discard</u></b> button) <br>to use the shot ability with your command vehicle, and kill the enemy! <br><br> ...OR you can refill your teammate's ammo by sending him above an AmmoBox";
}

/// <summary>The messages of the bio side's tutorial missions.</summary>
public static class BioLessons
{
    public const string M1 =
        "Welcome Commander! <br> This is the tutorial mission. <br> Now you will learn: <br><b>- How to <u>drive the commander vehicle</u></b>";
    /// <summary>
    /// An alias: editing the machine text changes this one too.
    /// </summary>
    public const string M2 = MachineLessons.M2;
    /// <summary>
    /// Has its own text because this stage also covers reloading and sends one enemy, not two.
    /// </summary>
    public const string M3 =
        "That's right! <br> Now you have learned <br> - How to <u>fire</u> by the command vehicle and how to <u>reload</u> it. <br><br> Your next mission:<br> - Fight with a <u>real enemy</u> ";
    public const string M4 =
        "Congratulations sir for winning the competition! <br><br> The next task: <br><b>- Control the <u>allied</u> units</b> ";
    /// <summary>
    /// From here the numbers run one behind the machine side's, 5 to 7 against 6 to 8, because the
    /// bio mission has seven stages.
    /// </summary>
    public const string M5 = MachineLessons.M6;
    public const string M6 = MachineLessons.M7;
    public const string M7 = MachineLessons.M8;

    /// <summary>The one message of the short bio mission.</summary>
    public const string HelpTeammate =
        "Help your teammate! Drop the selection (use the <u>Discard</u> button) to use the shot ability with your command vehicle";
}
