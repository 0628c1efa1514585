using Veltmark.Game;

namespace Veltmark.Scenes.Maps.Reading;

/// <summary>
/// Writes a map's values into the components of a unit's template once more when the unit starts, after its stats
/// have handed out the values of its type and before its health bar and brains read them.
/// </summary>
[Priority(Start = StartOrder.MapValues)]
public sealed class LateFields : Component
{
    private readonly List<Action> writes = [];

    public void Add(Action write) => writes.Add(write);

    protected override void OnStart()
    {
        writes.ForEach(write => write());
        writes.Clear();
        Destroy();
    }
}
