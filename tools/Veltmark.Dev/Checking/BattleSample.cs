using System.Diagnostics;
using System.Text.RegularExpressions;
using Veltmark.Engine.Audio;
using Veltmark.Engine.Visuals;
using Veltmark.Game;
using Veltmark.Game.Units;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Writes, every minute of game time, what a battle holds: the player's units and the enemies, the objects and
/// components, the waiting calls and routines, the event listeners, the sounds, the particle systems, lights, ground
/// marks and trails, the units that have fallen but are still held in memory, the managed heap once collected, the
/// mean time of a step, and the kinds of root object there are most of. What grows while the units do not is what a
/// long battle piles up. It only reads the scene, so the battle plays the same with it or without it.
/// </summary>
public sealed partial class BattleSample(TextWriter report)
{
    private const float Every = 60;
    private const int Kinds = 8;

    private readonly Stopwatch since = Stopwatch.StartNew();
    private float next = Every;

    /// <summary>The steps since the last line; none are counted before the first.</summary>
    private int? steps;

    /// <summary>The world and its step at the last look: a battle saved and loaded goes on in a new world.</summary>
    private (World World, int Frame)? looked;

    /// <summary>Every unit met so far, by its object's id, without keeping it alive.</summary>
    private readonly Dictionary<int, WeakReference<Root3>> met = [];

    /// <summary>Writes a line if a minute has gone by since the last, on the clock that <paramref name="now"/> reads.</summary>
    public void Look(World world, float now)
    {
        CountSteps(world);
        foreach (Root3 unit in world.Scene.All<Root3>())
            met.TryAdd(unit.Object.Id, new(unit));
        if (now < next)
            return;

        next = (MathF.Floor(now / Every) + 1) * Every;
        Write(world, now);
    }

    /// <summary>
    /// Writes a line now; the step's time is the mean of those since the last line, drawing and the load of a saved
    /// battle included.
    /// </summary>
    public void Write(World world, float now)
    {
        CountSteps(world);
        var scene = world.Scene;
        var kinds = new Dictionary<string, int>();
        var (objects, components) = (0, 0);
        foreach (var root in scene.Roots)
        {
            var kind = Numbers().Replace(root.Name, "#");
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            Count(root, ref objects, ref components);
        }

        var (calls, routines) = world.Pending;
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1 << 20);
        var held = 0;
        foreach (var (id, unit) in met)
        {
            if (!unit.TryGetTarget(out var target))
                met.Remove(id);
            else if (!target.Exists())
                held++;
        }

        var step = steps > 0 ? since.Elapsed.TotalMilliseconds / steps.Value : 0;
        var most = string.Join(
            ", ",
            kinds.OrderByDescending(kind => kind.Value).Take(Kinds).Select(kind => $"{kind.Key} {kind.Value}")
        );
        report.WriteLine(
            $"{now:0} s: {scene.Tagged(Tags.Unit).Length} player units, {scene.Tagged(Tags.Enemy).Length} enemies; "
                + $"{objects} objects, {components} components, {calls} calls, {routines} routines, "
                + $"{scene.Events.Listeners} listeners ({scene.Events.GoneListeners} gone), "
                + $"{world.Audio.Voices.Count} sounds ({world.Audio.Voices.Count(voice => voice.Repeats == Voice.Endless)} endless), "
                + $"{Playing(scene)} of {scene.All<Particles>().Length} particle systems playing, {scene.All<Light>().Length} lights, "
                + $"{scene.All<GroundMark>().Length} ground marks, {scene.All<Trail>().Length} trails; "
                + $"{held} fallen units held; heap {heap} MB, step {step:0.00} ms; most: {most}; "
                + $"playing on: {Sources(scene)}"
        );
        steps = 0;
        since.Restart();
    }

    // A restored battle's world counts its steps from none again, so the steps before the load stay counted.
    private void CountSteps(World world)
    {
        var frame = world.Time.Frame;
        if (steps is { } counted && looked is var (seen, last))
            steps = counted + (seen == world ? frame - last : frame);
        looked = (world, frame);
    }

    /// <summary>The kinds of root object that the playing particle systems are on, the most first.</summary>
    private static string Sources(Scene scene)
    {
        var kinds = new Dictionary<string, int>();
        foreach (Particles particles in scene.All<Particles>())
        {
            if (!particles.IsPlaying)
                continue;
            var root = particles.Object;
            while (root.Parent is { } parent)
                root = parent;
            var kind = $"{Numbers().Replace(root.Name, "#")}/{particles.Object.Name}";
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
        }

        return string.Join(
            ", ",
            kinds.OrderByDescending(kind => kind.Value).Take(Kinds).Select(kind => $"{kind.Key} {kind.Value}")
        );
    }

    private static int Playing(Scene scene)
    {
        var playing = 0;
        foreach (Particles particles in scene.All<Particles>())
            playing += particles.IsPlaying ? 1 : 0;
        return playing;
    }

    private static void Count(SceneObject target, ref int objects, ref int components)
    {
        objects++;
        components += target.Components.Length;
        foreach (var child in target.Children)
            Count(child, ref objects, ref components);
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
