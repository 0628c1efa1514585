namespace Veltmark.Game.Environment.Scenery;

/// <summary>A sliding gate ("kapu") that opens for the second commander and slides shut a few seconds after it has gone.</summary>
public sealed class KapuScript : Component
{
    private const int Sensing = 3;
    private const float HoldOpen = 5;

    /// <summary>Metres a second ("nyitás sebesség": opening speed).</summary>
    [Copied]
    private float nySpeed = 2;

    /// <summary>Marks the open position ("erre nyílik": it opens this way).</summary>
    [Setting]
    public SceneObject erreNyilikRa = null!;

    /// <summary>The point round which it senses the commander ("ez az anyító": this is the opener).</summary>
    [Setting]
    public SceneObject ezAnyito = null!;

    /// <summary>The sensing radius in metres; set when the gate starts.</summary>
    [Copied]
    private int nyitasRadius = Sensing;

    /// <summary>The closed position ("honnan nyílik": where it opens from).</summary>
    [Copied]
    private Vector3 honnanNyilikPOS;

    /// <summary>One step open. Each is answered by one step shut, five seconds later.</summary>
    public void KapuNyitas()
    {
        Position = Position.MoveTowards(erreNyilikRa.Position, nySpeed * Time.Delta);
        After(HoldOpen, KapuZaras);
    }

    public void KapuZaras() => Position = Position.MoveTowards(honnanNyilikPOS, nySpeed * Time.Delta);

    protected override void OnStart() => (honnanNyilikPOS, nyitasRadius) = (Position, Sensing);

    protected override void OnFrame()
    {
        using (var near = World.Physics.OverlapSphere(ezAnyito.Position, nyitasRadius))
        {
            foreach (var collider in near)
            {
                if (collider.Tag == Tags.SecondCommander)
                    KapuNyitas();
            }
        }

        if (!DebugScenes.Is(Scene))
            return;

        if (World.Input.KeyHeld(Key.Right))
            KapuNyitas();
        if (World.Input.KeyHeld(Key.Left))
            KapuZaras();
    }
}
