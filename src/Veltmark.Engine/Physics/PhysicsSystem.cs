using Veltmark.Engine.Physics.Tracking;

namespace Veltmark.Engine.Physics;

/// <summary>Steps bodies and contacts every <see cref="Clock.PhysicsDelta"/> of game time, and answers queries.</summary>
public sealed partial class PhysicsSystem
{
    private readonly World world;
    private readonly ContactTracker contacts;
    private double owed;
    private bool isStepping;

    public PhysicsSystem(World world)
    {
        this.world = world;
        contacts = new(Index);
    }

    /// <summary>While set, only <see cref="StepOnce"/> advances physics; queries still work. It outlives scenes.</summary>
    public bool StepsByHand { get; set; }

    internal ColliderIndex Index { get; } = new();

    /// <summary>Says whether colliders on some layers raise contacts with those on others, in both directions.</summary>
    public void SetContacts(Layer these, Layer those, bool meet) => Index.SetContacts(these, those, meet);

    /// <summary>Lets go of what the closed scene left behind in the answers to queries.</summary>
    internal void Forget() => Index.ForgetSearch();

    /// <summary>Runs one physics step now: the components' physics steps, which move the bodies, and then contacts.</summary>
    public void StepOnce()
    {
        if (isStepping)
            throw new InvalidOperationException("A physics step cannot be run from inside another.");

        isStepping = true;
        try
        {
            world.Lifecycle.RunPhysicsStep();
            contacts.Step();
        }
        finally
        {
            isStepping = false;
        }
    }

    internal void Step()
    {
        if (StepsByHand)
            return;

        owed += world.Time.Delta;
        for (; !StepsByHand && owed >= Clock.PhysicsDelta - Clock.Tolerance; owed -= Clock.PhysicsDelta)
            StepOnce();
    }
}
