/*
 * Decides per class how its instances are copied, and caches that decision by type. Component
 * classes and classes marked with the copied attribute get a method emitted at run time that moves
 * their fields one by one. Lists and dictionaries get no such method but do not count as shared;
 * other classes do. For compiled types, New makes the target and Fill then overwrites its copied
 * fields, passing references through the copier.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Veltmark.Engine.Objects.Copying;

/// <summary>How to copy instances of one class, compiled once: copying is on the path of every shot.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Known = new();
    private static readonly MethodInfo Translate = typeof(Copier).GetMethod(nameof(Copier.Translate))!;

    private readonly Type type;
    /// <summary>
    /// Null unless the type is a component or marked as copied, so Fill may be called only for
    /// those.
    /// </summary>
    private readonly Action<object, object, Copier>? fill;

    private CopyPlan(Type type)
    {
        this.type = type;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsSubclassOf(typeof(Component)) || type.IsDefined(typeof(CopiedAttribute)))
            fill = Compile(type);
        else
            IsShared = generic != typeof(List<>) && generic != typeof(Dictionary<,>);
    }

    /// <summary>Whether a copy simply refers to the same instance, as for art and records.</summary>
    public bool IsShared { get; }

    /// <summary>
    /// Threads that race here may each compile a plan, but only one is stored and returned to all.
    /// </summary>
    public static CopyPlan Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// Runs the parameterless constructor, private or not, and throws if there is none. Fields that
    /// are not copied keep what it set.
    /// </summary>
    public object New() => Activator.CreateInstance(type, nonPublic: true)!;

    public void Fill(object from, object to, Copier copier) => fill!(from, to, copier);

    private static Action<object, object, Copier> Compile(Type type)
    {
        Type[] parameters = [typeof(object), typeof(object), typeof(Copier)];
        // Skipping visibility lets the emitted code reach private fields.
        var method = new DynamicMethod($"Copy{type.Name}", null, parameters, type, skipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in CopiedFields(type))
        {
            // Value types are copied whole, so a reference inside a struct still points to the
            // original's object.
            var translated = !field.FieldType.IsValueType && field.FieldType != typeof(string);
            // The target goes on the stack first because the final store expects it beneath the
            // value.
            code.Emit(OpCodes.Ldarg_1);
            if (translated)
                code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldfld, field);
            if (translated)
                code.Emit(OpCodes.Call, Translate);
            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();
    }

    /// <summary>
    /// Walks up the base classes because reflection on a derived type leaves out their private
    /// fields. Base fields come first.
    /// </summary>
    private static IEnumerable<FieldInfo> CopiedFields(Type? type) =>
        type is null ? [] : CopiedFields(type.BaseType).Concat(type.GetFields(Own).Where(IsCopied));

    /// <summary>
    /// A public readonly int or list is copied; a public readonly field of a shared class is
    /// skipped unless marked.
    /// </summary>
    private static bool IsCopied(FieldInfo field) =>
        field.IsDefined(typeof(CopiedAttribute))
        || (field.IsPublic && !(field.IsInitOnly && IsCollaborator(field.FieldType)))
        || PropertyOf(field)?.SetMethod is { IsPublic: true };

    /// <summary>A helper that a component makes for itself must not be shared with its copies.</summary>
    private static bool IsCollaborator(Type type) =>
        type is { IsValueType: false, IsArray: false } && !type.IsSubclassOf(typeof(Component)) && Of(type).IsShared;

    /// <summary>
    /// "&lt;Speed&gt;k__BackingField" gives "Speed", so an auto-property with a public setter has
    /// its private field copied.
    /// </summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Own)
            : null;
}
