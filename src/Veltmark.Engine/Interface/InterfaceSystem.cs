namespace Veltmark.Engine.Interface;

public sealed class InterfaceSystem(World world)
{
    public World World => world;

    internal void Step() { }
}
