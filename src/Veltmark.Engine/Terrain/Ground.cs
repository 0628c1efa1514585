namespace Veltmark.Engine.Terrain;

public sealed class Ground : Component;
