namespace Veltmark.Engine.Assets;

/// <summary>Asked for a scene, template or asset that the catalog does not hold.</summary>
public sealed class UnknownAddressException(string kind, string address) : Exception($"unknown {kind} \"{address}\"");

/// <summary>
/// Every scene, template and asset, by address. It is filled once at the start; after that any number of
/// worlds and threads can share it. An asset is generated once, when it is first needed.
/// </summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Action<Scene>> scenes = [];
    private readonly Dictionary<string, Action<SceneObject>> templates = [];
    private readonly Dictionary<(Type Type, string Address), Entry> assets = [];

    public IEnumerable<string> Scenes => scenes.Keys;
    public IEnumerable<string> Templates => templates.Keys;

    public void AddScene(string address, Action<Scene> build) => scenes.Add(address, build);

    /// <summary>The recipe fills in an empty object that already has the template's name.</summary>
    public void AddTemplate(string name, Action<SceneObject> recipe) => templates.Add(name, recipe);

    /// <summary>The generator may run on any thread.</summary>
    public void Add<T>(string address, Func<T> generate)
        where T : class => assets.Add((typeof(T), address), new(generate));

    public bool HasScene(string address) => scenes.ContainsKey(address);

    public bool HasTemplate(string name) => templates.ContainsKey(name);

    public bool Has<T>(string address) => Has(typeof(T), address);

    public bool Has(Type type, string address) => assets.ContainsKey((type, address));

    public IEnumerable<string> Addresses<T>() =>
        assets.Keys.Where(key => key.Type == typeof(T)).Select(key => key.Address);

    public Action<Scene> SceneAt(string address) =>
        scenes.GetValueOrDefault(address) ?? throw new UnknownAddressException("scene", address);

    public Action<SceneObject> TemplateAt(string name) =>
        templates.GetValueOrDefault(name) ?? throw new UnknownAddressException("template", name);

    /// <summary>The asset, generated on this thread if need be.</summary>
    public T Get<T>(Asset<T> asset)
        where T : class => asset.Value ?? (T)EntryOf<T>(asset.Address).Value;

    /// <summary>Has the asset generated in the background. The task is the same for every call.</summary>
    public Task Prepare<T>(Asset<T> asset)
        where T : class => asset.Value is null ? EntryOf<T>(asset.Address).Preparation : Task.CompletedTask;

    /// <summary>The asset if it is ready; otherwise none, and it is being prepared.</summary>
    public T? GetIfReady<T>(Asset<T> asset)
        where T : class => Prepare(asset).IsCompleted ? Get(asset) : null;

    /// <summary>Lets go of a large asset; it is generated anew when it is next needed.</summary>
    public void Release<T>(string address) => EntryOf<T>(address).Reset();

    private Entry EntryOf<T>(string? address) =>
        assets.GetValueOrDefault((typeof(T), address ?? ""))
        ?? throw new UnknownAddressException(typeof(T).Name.ToLowerInvariant(), address ?? "");

    private sealed class Entry(Func<object> generate)
    {
        private Lazy<object> value = new(generate);
        private Task? preparation;

        public object Value => value.Value;
        public Task Preparation => preparation ??= value.IsValueCreated ? Task.CompletedTask : Task.Run(() => Value);

        public void Reset() => (value, preparation) = (new(generate), null);
    }
}
