namespace Veltmark.Engine.Visuals;

/// <summary>Something that is drawn while it is enabled and on an active object.</summary>
public abstract class Drawable : Component;
