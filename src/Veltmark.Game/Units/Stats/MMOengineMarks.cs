namespace Veltmark.Game.Units.Stats;

// Type marks that a vehicle may carry. They hold nothing and do nothing, and nothing looks for them.

public sealed class MMOengineMK1 : Component;

public sealed class MMOengineMK2 : Component;

public sealed class MMOengineMK3 : Component;

public sealed class MMOengineMK4 : Component;

public sealed class MMOengineMK5 : Component;

public sealed class MMOengineMK6 : Component;

public sealed class MMOengineMK7 : Component;

public sealed class MMOengineMK8 : Component;

public sealed class MMOengineMX4 : Component;

public sealed class MMOengineMX6 : Component;
