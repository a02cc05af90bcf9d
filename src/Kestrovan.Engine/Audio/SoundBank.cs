namespace Kestrovan.Engine.Audio;

/// <summary>
/// Named sound recipes a game registers, each made into its clip once, on first use, and then
/// shared. Entries keep the order they were added in; <see cref="WarmUp"/> makes them all on
/// every core (a host can run it in the background at start-up).
/// </summary>
public sealed class SoundBank
{
    private readonly List<SoundEntry> entries = new();
    private readonly Dictionary<string, SoundEntry> byName = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>Every entry, in the order added.</summary>
    public IReadOnlyList<SoundEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    /// <summary>Adds a recipe under a name no other entry has; the recipe is handed the name for its clip.</summary>
    public SoundEntry Add(string name, Func<string, AudioClip> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sound needs a name.", nameof(name));
        lock (gate)
        {
            if (byName.ContainsKey(name)) throw new ArgumentException($"The sound bank already has a sound named '{name}'.", nameof(name));
            var entry = new SoundEntry(name, recipe);
            entries.Add(entry);
            byName.Add(name, entry);
            return entry;
        }
    }

    /// <summary>The entry of that name; an unknown name is refused with the known ones listed.</summary>
    public SoundEntry Entry(string name)
    {
        lock (gate)
        {
            if (byName.TryGetValue(name, out var entry)) return entry;
            throw new ArgumentException($"There is no sound named '{name}'. Known sounds: {string.Join(", ", byName.Keys)}.", nameof(name));
        }
    }

    public bool Contains(string name)
    {
        lock (gate) return byName.ContainsKey(name);
    }

    /// <summary>Makes every clip now, on all cores.</summary>
    public void WarmUp() => Parallel.ForEach(Entries, entry => _ = entry.Clip);
}

/// <summary>
/// One recipe of a <see cref="SoundBank"/> and the clip it makes, once. A source that should not
/// wait for it asks for it with <see cref="MakeInBackground"/> and plays it when it is ready.
/// </summary>
public sealed class SoundEntry
{
    private readonly Func<string, AudioClip> recipe;
    private readonly Lazy<AudioClip> clip;
    private readonly Lock gate = new();
    private Task<AudioClip>? making;

    internal SoundEntry(string name, Func<string, AudioClip> recipe)
    {
        Name = name;
        this.recipe = recipe;
        clip = new Lazy<AudioClip>(Make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The clip, made on first use and then shared (waiting for it if another thread is making it).</summary>
    public AudioClip Clip => clip.Value;

    /// <summary>Whether the shared clip is made, so <see cref="Clip"/> returns at once.</summary>
    public bool IsMade => clip.IsValueCreated;

    /// <summary>The shared clip, made on a worker thread unless it is made already; asked again, the same task.</summary>
    public Task<AudioClip> MakeInBackground()
    {
        lock (gate)
            return making ??= clip.IsValueCreated ? Task.FromResult(clip.Value) : Task.Run(() => clip.Value);
    }

    /// <summary>Makes the clip afresh, bypassing the shared one.</summary>
    public AudioClip Make() => recipe(Name);

    public override string ToString() => Name;
}
