namespace Veltmark.Engine.Navigation;

public sealed class NavigationSystem(World world)
{
    public World World => world;

    internal void Step() { }
}
