namespace Veltmark.Engine.Input;

/// <summary>A push on two axes, each from -1 to 1, as a drive reads it, whichever control gives it.</summary>
public interface IStick
{
    Vector2 Direction { get; }

    float Horizontal { get; }

    float Vertical { get; }
}
