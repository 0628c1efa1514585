/*
 * Answers the passes' queries for a scene's enabled components: an open scene is asked afresh each
 * time, any other is read from an array filled at construction, and both are filtered by the same
 * enumerator as it steps.
 */
using Veltmark.Desktop.Rendering.Effects;

namespace Veltmark.Desktop.Rendering;

/// <summary>What there is to draw in a scene, whether it runs or has only been built to be looked at.</summary>
internal sealed class SceneContents
{
    private readonly Component[] built;

    public SceneContents(Scene scene, ArtSupply art)
    {
        Scene = scene;
        // Only roots active at this moment are walked, so what joins an unopened scene later is
        // not found.
        built = scene.IsOpen
            ? []
            : [.. scene.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<Component>())];
        Particles = new(art);
    }

    public Scene Scene { get; }
    public ParticleField Particles { get; }
    public TrailField Trails { get; } = new();

    /// <summary>The enabled components of a class.</summary>
    public Each<T> All<T>()
        where T : Component => new(Scene.IsOpen ? Scene.All<T>() : built);

    public T? First<T>()
        where T : Component
    {
        var all = All<T>();
        return all.MoveNext() ? all.Current : null;
    }

    public ref struct Each<T>(ReadOnlySpan<Component> components)
        where T : Component
    {
        private readonly ReadOnlySpan<Component> components = components;
        private int index = -1;

        public readonly T Current => (T)components[index];

        public readonly Each<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < components.Length)
            {
                // The array mixes classes, so this test is also what makes the cast in Current
                // valid; read Current only after MoveNext returned true.
                if (components[index] is T { Enabled: true })
                    return true;
            }

            return false;
        }
    }
}
