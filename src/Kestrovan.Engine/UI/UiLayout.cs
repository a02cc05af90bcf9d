using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.UI;

/// <summary>
/// Lays out every active canvas for a window size: canvases in sort order, each tree depth
/// first with parents before children and siblings in order, which is the drawing order (later
/// is on top). Every rect transform's screen rectangle is updated on the way.
/// </summary>
public sealed class UiLayout
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiNode> nodes = new();

    /// <summary>The last layout's objects in drawing order.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Run(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        nodes.Clear();
        SortCanvases();
        var screen = new UiRect(0, 0, Width, Height);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || IsNested(canvas)) continue;
            float k = canvas.ScaleFor(Width, Height);
            var canvasSize = new Vector2(Width / k, Height / k);
            Walk(canvas.Object, screen, new Vector2(k), 1f, canvas, canvasSize, root: true);
        }
    }

    private void Walk(SceneObject obj, UiRect parent, Vector2 ppu, float alpha, Canvas canvas, Vector2 canvasSize, bool root)
    {
        var rect = parent;
        var childPpu = ppu;
        // A canvas inside another is laid out and drawn with it, but its input switch holds below it.
        if (!root && obj.GetComponent<Canvas>() is { Enabled: true } inner) canvas = inner;
        var rt = obj.GetComponent<RectTransform>();
        if (rt is not null)
        {
            if (!root && rt.Enabled) rect = rt.Resolve(parent, ppu, out childPpu);
            alpha *= rt.Alpha;
            rt.ScreenRect = rect;
            rt.ScreenAlpha = alpha;
            rt.PixelsPerUnit = childPpu;
            rt.CanvasSize = canvasSize;
        }
        nodes.Add(new UiNode(obj, rect, alpha, childPpu, canvas));
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, rect, childPpu, alpha, canvas, canvasSize, root: false);
        }
    }

    private static bool IsNested(Canvas canvas) =>
        canvas.Transform.Parent?.Object.GetComponentInParent<Canvas>() is not null;

    private void SortCanvases()
    {
        // Insertion sort keeps canvases of equal order in the order they came.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }
}
