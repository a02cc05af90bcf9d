using Kestrovan.Engine;
using Raylib_cs;

namespace Kestrovan.Desktop;

/// <summary>Saves what the window shows as a PNG. A relative path is taken from the folder the game was started in.</summary>
public static class Screenshot
{
    /// <summary>Reads the frame just drawn (call before the buffers swap) and writes it; false with a logged error on failure.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"The screenshot '{path}' must be a .png file.");
            return false;
        }
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot's folder cannot be made: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"The screenshot could not be written to {full}.");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Log.Info($"Screenshot saved to {full}");
        return true;
    }
}
