/*
 * Small trial components that work independently of one another: a keyboard-driven figure, a plain
 * mover, an agent given a destination, log-only callbacks, empty carriers and a query of the
 * content store. The figure's driver is the largest. Its start method saves the battle pace, then
 * each frame turns keys into animator parameters and a pace, and finally moves the object with
 * that pace. The key handling has to come before the movement, because both share the current
 * pace.
 */
using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>Drives an animated figure with the keys and the mouse, to try out its motions.</summary>
public sealed class CharacterTestDriver : Component
{
    private const string Battle = "battle";
    private const string Moving = "moving";

    public Animator? anim;
    public int battle_state;
    public float speed = 6;
    public float runSpeed = 3;

    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 60;
    public float gravity = 20;
    public Vector3 moveDirection;
    public float w_sp;
    /// <summary>
    /// The pace of the battle stance, taken from runSpeed at the start because runSpeed itself is
    /// then overwritten with the current pace.
    /// </summary>
    public float r_sp;

    protected override void OnStart()
    {
        anim = Get<Animator>();
        (w_sp, r_sp, battle_state, runSpeed) = (speed, runSpeed, 0, 1);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.KeyHeld(Key.One))
            SetStance(0, 1);
        if (input.KeyHeld(Key.Two))
            SetStance(1, r_sp);
        // Written every frame before the other motions, so any later key overrides it, and the
        // value falls back to 0 or 1 on the first frame without one.
        Set(Moving, input.KeyHeld(Key.Up) ? 1 : 0);
        // Walking back forces pace 1 even in the battle stance; releasing the key restores the
        // pace that belongs to the stance.
        if (input.KeyHeld(Key.Down))
            (runSpeed, _) = (1, Set(Moving, 12));
        if (input.KeyUp(Key.Down))
            runSpeed = battle_state == 0 ? 1 : r_sp;
        if (input.ButtonDown)
            Set(Moving, 2);
        if (input.KeyDown(Key.Space))
            Set(Moving, 6);
        if (input.KeyDown(Key.C))
            Set(Moving, 7);
        if (input.KeyDown(Key.Y))
            Fight(5);
        if (input.KeyDown(Key.U))
            Fight(World.Looks.Chance(0.5f) ? 8 : 9);
        if (input.KeyDown(Key.K))
            Fight(15);
        if (input.KeyDown(Key.I))
            Set(Moving, 13);
        if (input.KeyDown(Key.O))
            Set(Moving, 14);

        var onGround = Position.Y <= GroundAt(Position) + 0.01f;
        // Steering counts only on the ground; in the air the last horizontal velocity carries on.
        // With the defaults, full forward steering gives 6 * 1 = 6 metres a second, or 6 * 3 = 18
        // in the battle stance.
        if (onGround)
        {
            moveDirection = Object.Forward * (input.Steering.Y * speed * runSpeed);
            Object.Heading += input.Steering.X * turnSpeed * Time.Delta;
        }

        // Replacing the velocity on the ground also discards the fall speed built up so far; in
        // the air it keeps growing.
        moveDirection.Y -= gravity * Time.Delta;
        var moved = Position + moveDirection * Time.Delta;
        // The height is clamped against the ground at the new place, so walking uphill lifts the
        // figure instead of sinking it.
        Position = moved with { Y = MathF.Max(moved.Y, GroundAt(moved)) };
    }

    /// <summary>
    /// Without a ground the floor is height 0.
    /// </summary>
    private float GroundAt(Vector3 point) =>
        World.Ground is { } ground ? ground.Position.Y + ground.SampleHeight(point) : 0;

    private void Fight(int motion)
    {
        SetStance(1, r_sp);
        Set(Moving, motion);
    }

    private void SetStance(int stance, float pace)
    {
        Set(Battle, stance);
        (battle_state, runSpeed) = (stance, pace);
    }

    /// <summary>
    /// Returns a value only so that a call can sit inside a tuple assignment.
    /// </summary>
    private bool Set(string parameter, int value)
    {
        anim?.SetFloat(parameter, value);
        return true;
    }
}

/// <summary>Moves its object about with the arrows or WASD, one way at a time, at ten metres a second.</summary>
public sealed class moveSCRprobahoz : Component
{
    private const float Speed = 10;

    protected override void OnFrame()
    {
        var input = World.Input;
        // The first match wins, so left with up held moves only left, and no diagonal arises.
        var direction =
            input.KeyHeld(Key.Left) || input.KeyHeld(Key.A) ? -Vector3.UnitX
            : input.KeyHeld(Key.Right) || input.KeyHeld(Key.D) ? Vector3.UnitX
            : input.KeyHeld(Key.Up) || input.KeyHeld(Key.W) ? Vector3.UnitZ
            : input.KeyHeld(Key.Down) || input.KeyHeld(Key.S) ? -Vector3.UnitZ
            : Vector3.Zero;
        Position += direction * (Speed * Time.Delta);
    }
}

/// <summary>Sends its agent to a place when it starts.</summary>
public sealed class navKiegScriptTeszthez_inaktiv : Component
{
    public Agent? nma;
    public SceneObject? ideMenjen;

    protected override void OnStart()
    {
        // The position is read once, so the agent does not follow a target that moves later.
        if (nma is not null && ideMenjen is not null)
            nma.Destination = ideMenjen.Position;
    }
}

/// <summary>Says when its slider is clicked.</summary>
public sealed class AtkattintasTesztSCR : Component
{
    public void SliderbeKatt() => World.Log.Info("SLIDER-be kattintás észlelve");
}

/// <summary>Says when an enemy goes into the fog and comes out of it.</summary>
public sealed class CsakEgyProba : Component
{
    public void UnitEnterTheFog() => World.Log.Info("hide enemy");

    public void UnitExitFromFog() => World.Log.Info("visible enemy");
}

/// <summary>Trial components that do nothing; scenes may still carry them.</summary>
public sealed class probaScr2 : Component
{
    public SceneObject? cam;
    public SceneObject? ball;
}

public sealed class PlMoveTestAnim : Component;

public sealed class probaSCR : Component;

public sealed class ScreenCapture : Component;

/// <summary>Asks for the files of the extra scenes' pack at the start, and says whether the store could answer.</summary>
public sealed class ContentLocationTest : Component
{
    private const string Label = "ExtraScenes";

    protected override void OnStart() => Run(AskForLocations());

    private IEnumerable<Wait> AskForLocations()
    {
        var store = World.Packs.Initialize();
        // The outcome is read only after this wait, and the locations only on success.
        yield return Wait.For(store);
        if (store.Succeeded)
            World.Log.Info($"The pack \"{Label}\" has {World.Packs.Locations(Label).Count} files here.");
        else
            World.Log.Error("Nem sikerült betölteni a resource location-öket.");
    }
}
