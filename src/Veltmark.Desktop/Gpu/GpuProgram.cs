/*
 * Wraps a shader that it owns and frees, and sends it uniforms and textures by name. Call Use
 * before Set or Bind: uniforms go to whichever program is enabled, not to the one this object
 * holds.
 */
using Raylib_cs;

namespace Veltmark.Desktop.Gpu;

/// <summary>A compiled pair of shaders. Uniforms that a variant does not have are ignored.</summary>
internal sealed unsafe class GpuProgram(Shader shader) : IDisposable
{
    private readonly Dictionary<string, int> locations = [];

    public GpuProgram Use()
    {
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Set(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>
    /// System.Numerics keeps a translation in the fourth row, Raylib in the fourth column; without
    /// the transpose, matrices would reach the shader turned over.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Bind(string name, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        // Goes back to slot 0, so that later texture calls that name no slot do not replace this
        // binding.
        Rlgl.ActiveTextureSlot(0);
        Set(name, slot);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private void Set(string name, void* value, ShaderUniformDataType type, int count = 1) =>
        Rlgl.SetUniform(Locate(name), value, (int)type, count);

    /// <summary>
    /// A missing name gives -1, which is kept like any other location and which OpenGL skips
    /// silently, so it is looked up just once.
    /// </summary>
    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }
}
