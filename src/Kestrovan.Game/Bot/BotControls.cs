using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Bot;

/// <summary>
/// The bot's hands on the controls: it holds and taps the named buttons and pushes the named
/// axes a person's keyboard, mouse or stick would, so the player reacts exactly as it does to
/// a person. A tap is down for one frame and up the next.
/// </summary>
public sealed class BotControls(InputSystem input)
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly List<string> tapped = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);

    /// <summary>The buttons held now (for recording a run).</summary>
    public IReadOnlyCollection<string> Held => held;

    /// <summary>The axes pushed now, by name (for recording a run).</summary>
    public IReadOnlyDictionary<string, float> Axes => axes;

    /// <summary>Lets go of the buttons tapped last frame; called at the start of each frame.</summary>
    public void NextFrame()
    {
        foreach (string name in tapped) Set(name, false);
        tapped.Clear();
    }

    /// <summary>Holds the named button while <paramref name="down"/>, lets go of it otherwise.</summary>
    public void Set(string name, bool down)
    {
        if (down && held.Add(name)) input.Hold(name);
        else if (!down && held.Remove(name)) input.Release(name);
    }

    /// <summary>Presses the named button for this frame only.</summary>
    public void Tap(string name)
    {
        if (held.Contains(name)) return;
        Set(name, true);
        tapped.Add(name);
    }

    public bool IsHeld(string name) => held.Contains(name);

    /// <summary>The movement stick: x to the right, y forward, each from -1 to 1.</summary>
    public void Move(Vector2 stick)
    {
        SetAxis(InputNames.Horizontal, Math.Clamp(stick.X, -1f, 1f));
        SetAxis(InputNames.Vertical, Math.Clamp(stick.Y, -1f, 1f));
    }

    /// <summary>This frame's look motion in axis units (what the mouse moved), right and up positive.</summary>
    public void Look(float x, float y)
    {
        SetAxis(InputNames.MouseX, x);
        SetAxis(InputNames.MouseY, y);
    }

    private void SetAxis(string name, float value)
    {
        axes[name] = value;
        input.SetAxis(name, value);
    }

    /// <summary>Lets go of everything.</summary>
    public void ReleaseAll()
    {
        foreach (string name in held.ToList()) Set(name, false);
        tapped.Clear();
        Move(Vector2.Zero);
        Look(0f, 0f);
    }
}
