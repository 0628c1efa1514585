namespace Veltmark.Tests.Engine.Objects;

/// <summary>Writes what happens to it into the world's <see cref="Diary"/>.</summary>
internal class Probe : Component
{
    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisabled(Cause cause) => Note($"disabled {cause}");

    protected override void OnRemoved(Cause cause) => Note($"removed {cause}");

    private void Note(string what) => World.Shared<Diary>().Add($"{Object.Name} {what}");
}

internal sealed class Diary : List<string>
{
    /// <summary>What has been written since the last reading.</summary>
    public string Read()
    {
        var text = string.Join(", ", this);
        Clear();
        return text;
    }
}
