namespace Kestrovan.Engine.Rendering;

/// <summary>
/// The window as the game sees it, registered as a world service by the desktop: its size in
/// pixels and whether it has the focus. Headless runs have none; the game then assumes a
/// focused 1280x720 view.
/// </summary>
public sealed class Display
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool HasFocus { get; private set; } = true;

    public float Aspect => Height > 0 ? (float)Width / Height : 16f / 9f;

    /// <summary>Raised with the new state when the window gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The platform reports the window's state each frame.</summary>
    public void Update(int width, int height, bool hasFocus)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (hasFocus == HasFocus) return;
        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }
}
