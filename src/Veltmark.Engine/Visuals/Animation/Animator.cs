/*
 * Chooses a motion and poses the parts with it in the late frame. SetFloat picks by nearest value
 * and Play by name; both go through Begin, which restarts the clock and lets the parts save their
 * present pose to fade from. OnLateFrame advances that clock, which measures both the motion and
 * the fade, and creates the parts when it first needs to pose them. Release returns them to rest
 * and drops them, so the next pose captures their rest anew.
 */
namespace Veltmark.Engine.Visuals;

/// <summary>
/// Poses the parts of its object. A part's rest is the pose that it has when it is first moved, and to which it returns
/// when the animator is switched off. Off the screen only the clock runs.
/// </summary>
public sealed class Animator : Component
{
    private const float SeenRadius = 6;

    private readonly Dictionary<string, float> parameters = [];
    private AnimationSet? set;
    private AnimatedPart[]? parts;
    private float elapsed;
    /// <summary>
    /// Set once the fade is over and the pose can no longer change, so that later frames return
    /// early; Begin and Release clear it. A looping motion with tracks never sets it.
    /// </summary>
    private bool isSettled;
    private ScreenNote screen;

    public Asset<AnimationSet> Animations
    {
        get;
        set
        {
            // The old parts go back to rest before the set changes, because the next set's parts
            // take as their rest whatever pose they find.
            Release();
            (field, set, Current) = (value, null, null);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Whether it goes on during a pause.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The motion that plays.</summary>
    public Motion? Current { get; private set; }

    private AnimationSet? Set => set ??= Animations.IsSet ? World.Catalog.Get(Animations) : null;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        if (name != Set?.Parameter)
            return;

        Motion? nearest = null;
        foreach (var motion in Set.Motions)
        {
            // Gap is null while nothing is chosen, and a comparison with null is false, so the
            // negated test accepts the first motion that has a value. With motions at 0 and 1 and
            // a parameter of 0.5, both gaps are 0.5 and the earlier motion stays.
            if (motion.Value is { } own && !(MathF.Abs(own - value) >= Gap(nearest, value)))
                nearest = motion;
        }

        if (nearest is not null && !ReferenceEquals(nearest, Current))
            Begin(nearest);
    }

    /// <summary>Plays a motion from its beginning.</summary>
    public void Play(string name) =>
        Begin(
            Set?.Motions.FirstOrDefault(motion => motion.Name == name)
                ?? throw new UnknownAddressException("motion", name)
        );

    protected override void OnLateFrame()
    {
        if (isSettled || Set is not { Motions: [var first, ..] } animations)
            return;

        Current ??= first;
        elapsed += Speed * (UseRealTime ? Clock.RealDelta : Time.Delta);
        if (!screen.Shows(this, SeenRadius))
            return;

        var share = Current.Seconds > 0 ? elapsed / Current.Seconds : 1;
        var fade = animations.Fade > 0 ? Maths.Clamp01(elapsed / animations.Fade) : 1;
        foreach (var part in parts ??= FindParts(animations))
            part.Pose(Current, Current.Loops ? Maths.Repeat(share, 1) : share, fade);
        isSettled = fade >= 1 && (Current.Tracks.Length == 0 || (!Current.Loops && share >= 1));
    }

    protected override void OnEnabled() => screen.Forget();

    protected override void OnMoved() => screen.Forget();

    protected override void OnDisabled(Cause cause) => Release();

    private static float? Gap(Motion? motion, float value) => motion?.Value is { } own ? MathF.Abs(own - value) : null;

    private AnimatedPart[] FindParts(AnimationSet animations) =>
        [
            .. from path in animations.Parts
            let target = path == "" ? Object : Object.Find(path)
            where target is not null
            select new AnimatedPart(path, target),
        ];

    private void Begin(Motion motion)
    {
        (Current, elapsed, isSettled) = (motion, 0, false);
        foreach (var part in parts ?? [])
            part.BeginFade();
    }

    private void Release()
    {
        foreach (var part in parts ?? [])
            part.Rest();
        (parts, isSettled) = (null, false);
    }
}
