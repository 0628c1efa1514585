namespace Veltmark.Art.Effects;

/// <summary>The emitters that effects are mixed from. Sizes are in metres; adjust the rest with <c>with</c>.</summary>
internal static class Ingredients
{
    /// <summary>All smoke leans the same way.</summary>
    public static readonly Vector3 Breeze = new(0.5f, 0, 0.25f);

    private const float Fall = 18;

    /// <summary>A soft ball of light.</summary>
    public static Emitter Glow(Color color, float size, float seconds = 0.15f) =>
        new()
        {
            Burst = 1,
            Life = seconds,
            Size = size,
            SizeOverLife = [0.7f, 1, 0.9f],
            ColorOverLife = Hues.Cooling(color),
            Blend = Blend.Additive,
            Sprite = SpriteShape.Glow,
        };

    /// <summary>The pointed flash of the first instant.</summary>
    public static Emitter Star(Color color, float size, float seconds = 0.09f) =>
        Glow(color, size, seconds) with
        {
            Sprite = SpriteShape.Star,
            SizeOverLife = [1, 0.9f, 0.4f],
        };

    /// <summary>A ring that races out over the ground.</summary>
    public static Emitter Wave(Color color, float radius, float seconds = 0.4f) =>
        Glow(color, 2 * radius, seconds) with
        {
            Offset = new(0, 0.2f, 0),
            Sprite = SpriteShape.Ring,
            Facing = ParticleFacing.Up,
            SizeOverLife = [0.1f, 0.6f, 0.87f, 1],
            ColorOverLife = Hues.Fading(color),
        };

    public static Emitter Sparks(Color color, int count, float speed) =>
        new()
        {
            Burst = count,
            Shape = EmitterShape.Dome,
            Life = (0.2f, 0.55f),
            Speed = (0.45f * speed, speed),
            Gravity = Fall / 2,
            Drag = 1.5f,
            Size = (0.1f, 0.18f),
            Facing = ParticleFacing.Velocity,
            ColorOverLife = Hues.Cooling(color),
            Blend = Blend.Additive,
        };

    /// <summary>Not additive, so that it keeps its shape and colour on snow and salt.</summary>
    public static Emitter Fireball(int count, float size) =>
        new()
        {
            Burst = count,
            Shape = EmitterShape.Dome,
            Radius = 0.2f * size,
            Life = (0.35f, 0.8f),
            Speed = (1.6f * size, 4.4f * size),
            Gravity = -2 * size,
            Drag = 5,
            Size = (0.7f * size, 1.15f * size),
            SizeOverLife = [0.4f, 1, 1.1f, 1, 0.7f],
            Spin = (30, 120),
            ColorOverLife = Hues.Burning,
            Sprite = SpriteShape.Puff,
        };

    /// <summary>Puffs of smoke or dust that billow, rise and drift off.</summary>
    public static Emitter Cloud(Color color, int count, float size, float seconds) =>
        new()
        {
            Burst = count,
            Shape = EmitterShape.Dome,
            Radius = 0.25f * size,
            Life = (0.65f * seconds, seconds),
            Speed = (0.6f * size, 1.6f * size),
            Gravity = -1.2f,
            Drag = 2.2f,
            Wind = Breeze,
            Size = (0.7f * size, 1.1f * size),
            SizeOverLife = [0.4f, 0.9f, 1.15f, 1.3f],
            ColorOverLife = Hues.Fading(color),
            Sprite = SpriteShape.Puff,
        };

    /// <summary>Dust that is pushed out along the ground.</summary>
    public static Emitter Skirt(int count, float radius) =>
        Cloud(Hues.Dust.WithAlpha(0.55f), count, 0.6f * radius, seconds: 1.2f).Raised(0.18f * radius) with
        {
            Shape = EmitterShape.Ring,
            Speed = (2 * radius, 3 * radius),
            Drag = 3.2f,
            Gravity = -0.3f,
        };

    /// <summary>Solid pieces that are thrown up, tumble and bounce.</summary>
    public static Emitter Debris(Color color, int count, float size, float speed) =>
        new()
        {
            Burst = count,
            Offset = new(0, 0.2f, 0),
            Spread = 55,
            Life = (0.9f, 1.6f),
            Speed = (0.5f * speed, speed),
            Gravity = Fall,
            Size = (0.5f * size, size),
            SizeOverLife = [1, 1, 1, 1, 0],
            Spin = (200, 600),
            ColorOverLife = [color],
            Mesh = EffectMeshes.Shard,
        };

    /// <summary>Specks of light that float up from a circle.</summary>
    public static Emitter Motes(Color color, int count, float radius) =>
        new()
        {
            Burst = count,
            Shape = EmitterShape.Disc,
            Radius = radius,
            Life = (0.6f, 1.1f),
            Speed = (1.5f, 3.5f),
            Drag = 0.8f,
            Size = (0.2f, 0.4f),
            SizeOverLife = [0.5f, 1, 0.8f, 0.2f],
            ColorOverLife = Hues.Cooling(color),
            Blend = Blend.Additive,
        };

    /// <summary>An upright figure of light that stands for a moment.</summary>
    public static Emitter Apparition(Mesh mesh, Color color, float seconds) =>
        new()
        {
            Burst = 1,
            Life = seconds,
            Spin = 0,
            Mesh = mesh,
            ColorOverLife = Hues.Cooling(color),
            Blend = Blend.Additive,
        };

    extension(Emitter emitter)
    {
        /// <summary>So many a second in place of the burst.</summary>
        public Emitter Flowing(float rate, float seconds = float.PositiveInfinity) =>
            emitter with
            {
                Burst = 0,
                Rate = rate,
                Duration = seconds,
            };

        /// <summary>So many for each metre travelled in place of the burst.</summary>
        public Emitter Trailing(float perMetre) => emitter with { Burst = 0, RatePerMetre = perMetre };

        /// <summary>Thrown in one direction, give or take some degrees.</summary>
        public Emitter Towards(Vector3 direction, float spread, Between speed) =>
            emitter with
            {
                Shape = EmitterShape.Cone,
                Direction = direction,
                Spread = spread,
                Speed = speed,
            };

        /// <summary>Painted over the picture, so that it keeps its hue on bright ground.</summary>
        public Emitter Vivid() => emitter with { Blend = Blend.Alpha };

        public Emitter After(float seconds) => emitter with { Delay = seconds };

        public Emitter Raised(float metres) => emitter with { Offset = new(0, metres, 0) };

        /// <summary>Moves along with the effect's object.</summary>
        public Emitter Attached() => emitter with { FollowsObject = true };
    }
}
