namespace Veltmark.Engine.Storage;

public sealed class DataFolder(string path, Log log)
{
    public string Path => path;
    public Log Log => log;
}
