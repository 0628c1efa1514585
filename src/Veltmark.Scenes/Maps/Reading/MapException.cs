namespace Veltmark.Scenes.Maps.Reading;

/// <summary>A mistake in a map file.</summary>
public sealed class MapException(string file, long line, string problem) : Exception($"{file}:{line}: {problem}");
