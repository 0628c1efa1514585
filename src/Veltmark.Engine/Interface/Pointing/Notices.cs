namespace Veltmark.Engine.Interface.Pointing;

/// <summary>Hands pointer events to the components that implement a handler.</summary>
internal static class Notices
{
    /// <summary>The nearest object, from this one upwards, on which such a handler runs.</summary>
    public static SceneObject? Handling<T>(SceneObject? start)
        where T : class
    {
        for (var target = start; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component is T && component.IsRunning)
                    return target;
            }
        }

        return null;
    }

    /// <summary>A handler that has been switched off since the press still hears how it ends.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> notice)
        where T : class
    {
        if (!target.Exists())
            return;

        foreach (var component in target.Components)
        {
            if (component is T && component.Enabled)
                component.Guard(static (self, call) => call.notice((T)(object)self, call.pointer), (notice, pointer));
        }
    }
}
