namespace Veltmark.Engine.Audio;

public sealed class AudioSystem(World world)
{
    public World World => world;

    internal void Step() { }
}
