namespace Veltmark.Engine.Timing;

/// <summary>Work that ends in a later step. Poll it, or wait for it in a routine.</summary>
public class Operation
{
    public bool IsDone { get; private set; }

    /// <summary>Why it failed, if it did.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The share that is done, from 0 to 1.</summary>
    public float Progress { get; set; }

    public void Finish() => (IsDone, Progress) = (true, 1);

    public void Fail(string error) => (IsDone, Error) = (true, error);
}

/// <summary>An operation with a result.</summary>
public class Operation<T> : Operation
{
    public T? Result { get; private set; }

    public void Finish(T result)
    {
        Result = result;
        Finish();
    }
}
