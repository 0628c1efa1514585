using Veltmark.Game.Command;
using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Units;

/// <summary>A vehicle's wreck. A blast or a vehicle sets it off, and it goes as soon as the player looks away.</summary>
public sealed class RoncsJarmuSCR : ViewWatcher
{
    private const float UnseenLifetime = 3;
    private const float FireChance = 0.5f;
    private const float Fuse = 0.3f;

    /// <summary>The template of its explosion.</summary>
    [Setting]
    public SceneObject? OwnRobbanas;

    /// <summary>The template of its fire, which its looks let die down.</summary>
    [Setting]
    public SceneObject burnGO = null!;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Takes the battle's command, which it asks for the camera, the selection and the driven commander.</summary>
    public void TakeCommand(MoveManager? command) => movMan = command;

    /// <summary>It burns.</summary>
    [Copied]
    private bool leszLang;

    /// <summary>A blast has already set it off.</summary>
    [Copied]
    private bool golyotKapottMar;

    /// <summary>A projectile's blast has reached it.</summary>
    public void GolyotKapott()
    {
        if (golyotKapottMar)
            return;

        golyotKapottMar = true;
        SetOff();
    }

    protected override void OnStart()
    {
        After(UnseenLifetime, CheckVisibilityTimeout);
        leszLang = World.Random.Chance(FireChance);
        if (leszLang)
            Ignite();
    }

    protected override void OnUnseen() => Object.Destroy();

    protected override void OnEnter(Collider other)
    {
        if (other.Is(TagSet.Fighters) && other.Get<Root3>() is { emberE: false })
            SetOff();
    }

    private void Ignite()
    {
        var fire = burnGO.Copy(Position, Quaternion.Identity);
        fire.Active = true;
        Scene.Events.Raise(this, new WreckIgnited(this, fire));
    }

    private void CheckVisibilityTimeout()
    {
        if (!IsSeen)
            Object.Destroy();
    }

    private void SetOff()
    {
        OwnRobbanas?.Copy(Position with { Y = UnitDeath.ExplosionHeight }, Quaternion.Identity).Active = true;
        After(Fuse, DestThis);
    }

    /// <summary>Only the wreck that a unit's death left is heard going off; one that a map or a test placed is not.</summary>
    private void DestThis()
    {
        if (movMan is not null)
            Scene.Events.Raise(new Exploded(this, Big: true, movMan.CameraDistance(Position)));
        Object.Destroy();
    }
}
