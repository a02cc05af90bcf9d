/*
 * Turns life-cycle callbacks into "who:what" strings, so that a test can compare the order of
 * calls across several objects by giving their recorders one list.
 */
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Scenes;

/// <summary>A component that writes every life-cycle call it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Without a shared list a recorder writes into its own, which suits tests that only look the
    /// component up.
    /// </summary>
    public List<string> Journal { get; init; } = new();
    public string Label { get; init; } = "";
    public int Frames { get; private set; }
    public Action<Recorder>? OnStartAction { get; init; }

    /// <summary>
    /// A label wins over the object's name.
    /// </summary>
    private string Who => Label.Length > 0 ? Label : Name;

    protected internal override void OnWake() => Journal.Add($"{Who}:wake");
    protected internal override void OnEnabled() => Journal.Add($"{Who}:enabled");
    protected internal override void OnStart()
    {
        Journal.Add($"{Who}:start");
        // Runs after the start entry is written, so whatever the action records follows it.
        OnStartAction?.Invoke(this);
    }
    protected internal override void OnFrame()
    {
        Frames++;
        Journal.Add($"{Who}:frame");
    }
    protected internal override void OnDisabled() => Journal.Add($"{Who}:disabled");
    protected internal override void OnDestroyed() => Journal.Add($"{Who}:destroyed");
}
