using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

/// <summary>A headless world with a window size, a canvas to build on, and a pointer and keys to drive.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly Display display = new();

    public UiFixture(Action<World, SceneObject> build, int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new SceneCatalog().Add(0, "ui", w =>
        {
            w.Services.Set(display);
            Canvas = w.Create("Canvas");
            Canvas.Add(new Canvas());
            build(w, Canvas);
        }));
        Resize(width, height);
        Host.Load("ui");
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SceneObject Canvas { get; private set; } = null!;
    public DeviceState Devices => InputSystem.Of(World).Devices;
    public UiSystem Ui => UiSystem.Of(World);

    public void Resize(int width, int height) => display.Update(width, height, true);

    /// <summary>Presses and releases the left button at a window pixel, one frame each.</summary>
    public void Click(Vector2 at)
    {
        Devices.MousePosition = at;
        Devices.SetMouse(MouseButton.Left, true);
        Host.Frames(1);
        Devices.SetMouse(MouseButton.Left, false);
        Host.Frames(1);
    }

    /// <summary>Clicks the middle of an object's rectangle as laid out now.</summary>
    public void Click(SceneObject obj)
    {
        Ui.LayoutForDisplay();
        Click(obj.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    public void Tap(Key key)
    {
        Devices.SetKey(key, true);
        Host.Frames(1);
        Devices.SetKey(key, false);
        Host.Frames(1);
    }

    /// <summary>A child of <paramref name="parent"/> at a top-left position and size in reference units.</summary>
    public static SceneObject Box(World world, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = world.Create(name, parent);
        obj.Add(new RectTransform()).Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    /// <summary>A button with a panel image that counts its clicks.</summary>
    public static (Button Button, Func<int> Clicks) CountingButton(World world, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = Box(world, parent, name, x, y, w, h);
        obj.Add(new Image());
        var button = obj.Add(new Button());
        int clicks = 0;
        button.Clicked += () => clicks++;
        return (button, () => clicks);
    }

    public void Dispose() => Host.Dispose();
}
