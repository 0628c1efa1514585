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
    ManyLamps = 1 << 12,
    NoLampReaches = 1 << 13,
    OneLayer = 1 << 14,
    TwoLayers = 1 << 15,
    ThreeLayers = 1 << 16,
    Pieces = 1 << 17,
    PixelForPixel = 1 << 18,
    NoShadowReaches = 1 << 19,
}

/// <summary>
/// Compiles the files in Shaders when they are first used. A file holds both stages, told apart by <c>VERTEX</c>.
/// The driver holds about a mebibyte for each program, so when the screen's quality level changes, the programs the
/// first picture after it did not use are freed; a level chosen again compiles its own again.
/// </summary>
internal sealed class ShaderLibrary
{
    private const string Include = "#include ";

    /// <summary>
    /// A shader may take four texels in one look-up where the driver can, of any channel where it can also do that,
    /// and tests for each.
    /// </summary>
    private const string Version =
        "#version 330\n#extension GL_ARB_texture_gather : enable\n#extension GL_ARB_gpu_shader5 : enable\n";

    private readonly Dictionary<(string, Features), (GpuProgram Program, int LastUsed)> programs = [];
    private int picture;
    private int? leftAt;

    public GpuProgram Use(string name, Features features = Features.None)
    {
        var key = (name, features);
        var program = programs.TryGetValue(key, out var entry) ? entry.Program : Compile(name, features);
        programs[key] = (program, picture);
        return program.Use();
    }

    /// <summary>Says that the picture to come is the first on another quality level.</summary>
    public void Leave() => leftAt = picture;

    /// <summary>Ends a picture, and frees what the first picture on a new level did not use.</summary>
    public void Age()
    {
        if (leftAt is { } left)
        {
            foreach (var (key, (program, lastUsed)) in programs)
            {
                if (lastUsed < left && programs.Remove(key))
                    program.Dispose();
            }
            leftAt = null;
        }
        picture++;
    }

    private static GpuProgram Compile(string name, Features features)
    {
        var defines = Enum.GetValues<Features>()
            .Where(flag => (features & flag) != 0)
            .Select(flag => $"#define {flag}\n");
        var (head, body) = ($"{Version}{string.Concat(defines)}", Read($"{name}.glsl"));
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
