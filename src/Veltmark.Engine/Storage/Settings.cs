namespace Veltmark.Engine.Storage;

public sealed class Settings(DataFolder data)
{
    public DataFolder Data => data;
}
