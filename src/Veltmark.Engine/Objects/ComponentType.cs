using System.Collections.Concurrent;
using System.Reflection;

namespace Veltmark.Engine.Objects;

/// <summary>The steps and notices that a component type overrides. The engine skips the others.</summary>
[Flags]
internal enum Hooks
{
    OnStart = 1 << 0,
    OnFrame = 1 << 1,
    OnLateFrame = 1 << 2,
    OnPhysicsStep = 1 << 3,
    OnEnter = 1 << 4,
    OnStay = 1 << 5,
    OnExit = 1 << 6,
    OnMoved = 1 << 7,
}

/// <summary>What the engine has read, once, from a component's class.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private ComponentType(Type type)
    {
        var priority = type.GetCustomAttribute<PriorityAttribute>();
        (CreatePriority, StartPriority) = (priority?.Create ?? 0, priority?.Start ?? 0);
        foreach (var hook in Enum.GetValues<Hooks>())
        {
            var methods = type.GetMember(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic);
            if (Array.Exists(methods, method => method.DeclaringType != typeof(Component)))
                Hooks |= hook;
        }

        var family = new List<Type>();
        for (var member = type; member != typeof(Component); member = member.BaseType!)
            family.Add(member);
        Family = [.. family];
    }

    public Hooks Hooks { get; }
    public int CreatePriority { get; }
    public int StartPriority { get; }

    /// <summary>The type and its bases: all that a lookup can find it by.</summary>
    public Type[] Family { get; }

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public bool Has(Hooks hooks) => (Hooks & hooks) != 0;
}
