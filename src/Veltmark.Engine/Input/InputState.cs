namespace Veltmark.Engine.Input;

public sealed class InputState
{
    internal void BeginStep() { }
}
