using System.Globalization;
using Veltmark.Game.Command;

namespace Veltmark.Game.Weapons;

/// <summary>
/// A call-in on a HUD button: once available, a press arms it, the next accepted map tap fires it at the tapped
/// point, and a countdown on the button must run out before it is ready again. A press while armed cancels. It stands
/// on its button, which it shows and hides with itself; what the button shows it raises as events, which the button's
/// looks show.
/// </summary>
public abstract class CallIn : Component
{
    /// <summary>The impact marker stands this high above its target.</summary>
    protected const float MarkerHeight = 30;
    private const string CancelText = "Cancel";

    /// <summary>The impact marker's template, and the marker of the current firing.</summary>
    [Setting]
    public SceneObject? raketaBecsapodasJelolo;

    [Copied]
    private SceneObject? raketaBecsapodasJeloloClone;

    /// <summary>Armed: the next accepted tap fires it.</summary>
    [field: Copied]
    public bool artyElesitve { get; protected set; }

    /// <summary>Available: a press arms it.</summary>
    public bool artyElesitheto;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Takes the battle's command, which it asks for the camera, the selection and the driven commander.</summary>
    public void TakeCommand(MoveManager? command) => movMan = command;

    /// <summary>Where the tap aimed it.</summary>
    public Vector3 artyTamCoord;

    [field: Copied]
    public float cooldownTime { get; protected set; } = 59;

    /// <summary>Sets how long its countdown runs, as a chosen crate lengthens it.</summary>
    public void SetCooldown(float seconds) => cooldownTime = seconds;

    [Copied]
    private Routine? cooldownRoutine;

    /// <summary>Seconds left of the countdown on the button; 0 when none runs.</summary>
    [field: Copied]
    public float cooldownLeft { get; private set; }

    /// <summary>Whether its button takes a press: it may be the player's and still wait out a first countdown.</summary>
    [Copied]
    private bool pressable;

    /// <summary>It can be fired now.</summary>
    public bool IsReady => artyElesitheto && pressable;

    /// <summary>Restored from a save: the seconds its countdown had left, 0 when it was ready, taken up at its start.</summary>
    [Copied]
    private float? loadbolCountdown;

    /// <summary>Restores the seconds its countdown had left, or none.</summary>
    public void SetSavedCountdown(float? left) => loadbolCountdown = left;

    /// <summary>The game time at which the countdown runs out.</summary>
    private float cooldownEnd;

    /// <summary>The button's one action cancels, rather than arms.</summary>
    [field: Copied]
    public bool clickCancels { get; private set; }

    /// <summary>The countdown's length.</summary>
    protected virtual float Cooldown => cooldownTime;

    /// <summary>Whether firing clears the command's flag at once, rather than at its one-second clear.</summary>
    protected virtual bool ClearsFlagAtOnce => true;

    /// <summary>The command's flag of this call-in.</summary>
    protected abstract bool CommandFlag { get; set; }

    /// <summary>What the button's click does.</summary>
    public void OnButton()
    {
        if (clickCancels)
            ElesitesStorno();
        else
            ArtyGombLenyomva();
    }

    /// <summary>Arms it, if it is available; the button turns to cancelling in any case.</summary>
    public virtual void ArtyGombLenyomva()
    {
        if (artyElesitheto)
            artyElesitve = CommandFlag = true;
        Scene.Events.Raise(new CallInButtonShown(this, Caption: CancelText));
        clickCancels = true;
    }

    public virtual void ElesitesStorno()
    {
        clickCancels = false;
        ShowLogo();
        artyElesitve = false;
        CommandFlag = false;
        Pressable(true);
    }

    /// <summary>Fires it at <see cref="artyTamCoord"/>, if it is armed.</summary>
    public void ArtyTuzel()
    {
        if (!artyElesitve)
            return;

        artyElesitve = artyElesitheto = false;
        if (ClearsFlagAtOnce)
            CommandFlag = false;
        if (!IsPending(ArtyUjraElesitheto))
        {
            After(Cooldown, ArtyUjraElesitheto);
            StartCooldown();
            AfterFiring();
        }

        Strike();
        ShowLogo();
        Pressable(false);
        PlaceMarker();
    }

    /// <summary>Starts the countdown on the button afresh.</summary>
    public void StartCooldown() => StartCooldown(Cooldown);

    /// <summary>A running countdown's button takes no press, whatever started it.</summary>
    private void StartCooldown(float left)
    {
        cooldownEnd = Time.Now + left;
        Pressable(false);
        Scene.Events.Raise(new CallInCountdownShown(this, Shown: true));
        cooldownRoutine?.Stop();
        cooldownRoutine = Run(CooldownRoutine());
    }

    /// <summary>
    /// Counts down to a fixed time, so that a button hidden for a while (behind the battle map, say) shows the right
    /// time again when it comes back, or is ready if its time ran out meanwhile.
    /// </summary>
    private IEnumerable<Wait> CooldownRoutine()
    {
        var length = Cooldown;
        float left;
        while ((left = cooldownEnd - Time.Now) > 0)
        {
            cooldownLeft = left;
            Scene.Events.Raise(new CallInCountdownShown(this, Fill: cooldownLeft / length, Text: Countdown(left)));
            yield return Wait.Frame;
        }

        ClearCountdown();
        Pressable(true);
        CooldownEnded();
    }

    /// <summary>
    /// Its capture point is held, or a script grants it: it is available at once, but the button shows a fresh
    /// countdown and takes a press only when that has run out.
    /// </summary>
    public void Unlock()
    {
        Object.Active = true;
        artyElesitheto = true;
        StartCooldown();
    }

    /// <summary>
    /// Its capture point comes back held from a saved battle: ready at once, or waiting out the countdown it had left,
    /// as after a firing.
    /// </summary>
    public void Resume(float left)
    {
        Object.Active = true;
        Cancel(ArtyUjraElesitheto);
        if (left <= 0)
        {
            cooldownRoutine?.Stop();
            ClearCountdown();
            ArtyUjraElesitheto();
            return;
        }

        artyElesitheto = false;
        After(left, ArtyUjraElesitheto);
        StartCooldown(left);
    }

    /// <summary>At its start, a call-in restored from a save waits out what was left of its countdown instead.</summary>
    protected bool ResumeRestored()
    {
        if (loadbolCountdown is not { } left)
            return false;
        loadbolCountdown = null;
        Resume(left);
        return true;
    }

    private void ClearCountdown()
    {
        cooldownLeft = 0;
        Scene.Events.Raise(new CallInCountdownShown(this, Fill: 0, Text: "", Shown: false));
    }

    /// <summary>Its capture point is lost: the button hides, and an armed call-in no longer waits for a tap.</summary>
    public void PointLost()
    {
        artyElesitheto = false;
        if (artyElesitve || clickCancels)
            ElesitesStorno();
        Object.Active = false;
    }

    /// <summary>Ready again after its cooldown.</summary>
    public void ArtyUjraElesitheto()
    {
        clickCancels = false;
        ShowLogo();
        artyElesitheto = true;
        Pressable(true);
    }

    /// <summary>"m:ss", whole minutes and whole seconds left over; a time just below zero is 0:00.</summary>
    public static string Countdown(float left)
    {
        left = MathF.Max(0, left);
        var minutes = MathF.Floor(left / 60);
        var seconds = MathF.Floor(left - 60 * minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
    }

    /// <summary>
    /// The button takes no press until its first countdown has run out, or until it is ready: smoke is available from
    /// the start, and a press before its countdown would lay it with the countdown still to come.
    /// </summary>
    protected override void OnCreate()
    {
        movMan ??= Scene.Find<MoveManager>();
        Pressable(false);
    }

    // A switched-off button's routine ends with it: the countdown takes up where its end time now stands.
    protected override void OnEnabled()
    {
        if (cooldownLeft > 0 && cooldownRoutine is not { IsDone: false })
            cooldownRoutine = Run(CooldownRoutine());
    }

    /// <summary>The call-in's own strike.</summary>
    protected abstract void Strike();

    /// <summary>What the firing schedules along with its cooldown.</summary>
    protected virtual void AfterFiring() { }

    protected virtual void CooldownEnded() { }

    /// <summary>The impact marker, at the target or above it.</summary>
    protected virtual void PlaceMarker() => ShowMarker(artyTamCoord + Vector3.Up * MarkerHeight);

    protected void ShowMarker(Vector3 at)
    {
        if (raketaBecsapodasJelolo is null)
            return;

        var marker = raketaBecsapodasJelolo.Copy(artyTamCoord, raketaBecsapodasJelolo.Rotation);
        marker.Position = at;
        marker.Active = true;
        raketaBecsapodasJeloloClone = marker;
    }

    /// <summary>Removes the marker of the last firing.</summary>
    public void RocketBecsapodottKB()
    {
        raketaBecsapodasJeloloClone?.Destroy();
        raketaBecsapodasJeloloClone = null;
    }

    /// <summary>Whether its button takes a press.</summary>
    protected void Pressable(bool pressable)
    {
        this.pressable = pressable;
        Scene.Events.Raise(new CallInButtonShown(this, Pressable: pressable));
    }

    private void ShowLogo() => Scene.Events.Raise(new CallInButtonShown(this, Caption: ""));
}
