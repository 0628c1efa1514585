namespace Veltmark.Desktop.Gpu;

/// <summary>Colours in the forms that shaders take.</summary>
internal static class GpuColours
{
    extension(Color colour)
    {
        public Vector3 Rgb => new(colour.R, colour.G, colour.B);
        public Vector4 Rgba => new(colour.R, colour.G, colour.B, colour.A);

        /// <summary>Four bytes, red first.</summary>
        public uint Packed => Pack(colour.Rgba);

        /// <summary>Multiplied by its alpha. An additive colour hides nothing, so both kinds can share a draw.</summary>
        public Vector4 Blended(Blend blend) => new(colour.Rgb * colour.A, blend == Blend.Additive ? 0 : colour.A);
    }

    public static uint Pack(Vector4 channels)
    {
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
