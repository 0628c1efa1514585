using System.Diagnostics.CodeAnalysis;

namespace Veltmark.Engine.Objects;

/// <summary>The one test of a reference: it is set, and what it refers to has not been destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsGone: false };

    /// <summary>The object if it exists, for use with <c>?.</c>.</summary>
    public static SceneObject? IfAlive(this SceneObject? target) => target.Exists() ? target : null;

    /// <summary>The component if it exists, for use with <c>?.</c>.</summary>
    public static T? IfAlive<T>(this T? target)
        where T : Component => target.Exists() ? target : null;
}
