namespace Kestrovan.Desktop.Tests.Text;

/// <summary>A test that opens a window: skipped only where there is no display and no Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Possible) Skip = "Needs a display or Xvfb (Debian package xvfb).";
    }
}

/// <summary>Window tests run alone (Raylib has one window per process), on one display.</summary>
[CollectionDefinition("Text window", DisableParallelization = true)]
public sealed class TextWindowCollection : ICollectionFixture<VirtualDisplay>;
