namespace Veltmark.Game.Graphics;

/// <summary>"First on the map": a battle's physics waits for the warm-up, from the moment the map is made.</summary>
public sealed class FirstOnMapSCR : Component
{
    protected override void OnCreate() => World.Physics.StepsByHand = true;
}

/// <summary>"Turn on the colliders": the physics of a new map starts with a few steps by hand, then runs by itself.</summary>
public sealed class TurnOnTheCollidersSCR : Component
{
    public const int Steps = 4;

    private const float StartAfter = 0.15f;

    /// <summary>"Map decorations collector".</summary>
    [field: Copied]
    public SceneObject? palyaDiszekGyujtoGO { get; private set; }

    [field: Copied]
    public SceneObject? terrainGO { get; private set; }

    public void TurnOnCollis()
    {
        Run(GradualPhysicsActivation());
        World.Log.Info("Fizika bekapcsolása elkezdve");
    }

    public void TurnOnPalyaDiszek() => palyaDiszekGyujtoGO?.Active = true;

    public void TurnOnTerrain() => terrainGO?.Active = true;

    public IEnumerable<Wait> ActivateDecorObjects(SceneObject diszletek)
    {
        foreach (var child in diszletek.Children.ToArray())
        {
            child.Active = true;
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => After(StartAfter, TurnOnCollis);

    private IEnumerable<Wait> GradualPhysicsActivation()
    {
        for (var step = 0; step < Steps; step++)
        {
            World.Physics.StepOnce();
            yield return Wait.Frame;
        }

        World.Physics.StepsByHand = false;
        World.Log.Info("Fizika bekapcsolása kész");
    }
}
