namespace Veltmark.Game.Units.Animation;

/// <summary>The keys that put soldiers through their motions in a debug scene: each counts in the frame it is pressed.</summary>
public readonly record struct SoldierTestKeys(
    bool Moving,
    bool Standing,
    bool Dying,
    bool Firing,
    bool SecondFiring,
    bool StopFiring,
    bool Down
)
{
    public static SoldierTestKeys Read(InputState input) =>
        new(
            Moving: input.KeyDown(Key.M),
            Standing: input.KeyDown(Key.N),
            Dying: input.KeyDown(Key.D),
            Firing: input.KeyDown(Key.L),
            SecondFiring: input.KeyDown(Key.G),
            StopFiring: input.KeyDown(Key.C),
            Down: input.KeyDown(Key.F) && !input.KeyDown(Key.A)
        );
}
