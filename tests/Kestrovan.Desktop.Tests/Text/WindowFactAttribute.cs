namespace Kestrovan.Desktop.Tests.Text;

/// <summary>A test that opens a window: skipped where there is no display (run under xvfb-run -a).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display: run the tests under xvfb-run -a.";
    }
}

/// <summary>Window tests run alone: Raylib has one window per process.</summary>
[CollectionDefinition("Text window", DisableParallelization = true)]
public sealed class TextWindowCollection;
