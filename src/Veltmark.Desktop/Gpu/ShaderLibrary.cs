using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>What a shader is compiled with; each is a <c>#define</c> of the same name. Unused work then costs nothing.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Shadows = 1 << 0,
    SoftShadows = 1 << 1,
    Clouds = 1 << 2,
    FogOfWar = 1 << 3,
    PointLights = 1 << 4,
    ManyLayers = 1 << 5,
    SmoothEdges = 1 << 6,
    Occlusion = 1 << 7,
    Bloom = 1 << 8,
    Blur = 1 << 9,
    Grading = 1 << 10,
    ScanLines = 1 << 11,
}

/// <summary>Compiles the files in Shaders when they are first used. A file holds both stages, told apart by <c>VERTEX</c>.</summary>
internal sealed class ShaderLibrary
{
    private const string Include = "#include ";

    private readonly Dictionary<(string, Features), GpuProgram> programs = [];

    public GpuProgram Use(string name, Features features = Features.None)
    {
        if (!programs.TryGetValue((name, features), out var program))
            programs[(name, features)] = program = Compile(name, features);
        return program.Use();
    }

    private static GpuProgram Compile(string name, Features features)
    {
        var defines = Enum.GetValues<Features>()
            .Where(flag => (features & flag) != 0)
            .Select(flag => $"#define {flag}\n");
        var (head, body) = ($"#version 330\n{string.Concat(defines)}", Read($"{name}.glsl"));
        var shader = Raylib.LoadShaderFromMemory(
            $"{head}#define VERTEX\n#define between out\n{body}",
            $"{head}#define between in\nout vec4 pixel;\n{body}"
        );
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()
            ? new(shader)
            : throw new InvalidOperationException($"The shader \"{name}\" ({features}) does not compile.");
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries);
        return string.Join(
            '\n',
            lines.Select(line =>
                line.StartsWith(Include, StringComparison.Ordinal) ? Read(line[Include.Length..]) : line
            )
        );
    }
}
