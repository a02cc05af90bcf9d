/*
 * Checks where the layout puts rectangles on the screen and in which order it lists objects. Each
 * test builds a small tree in a UiFixture, calls LayoutForDisplay, then compares ScreenRect values
 * or the layout's node list with numbers worked out by hand. Changes to a RectTransform are
 * checked only after another LayoutForDisplay call.
 */
using System.Numerics;
using Kestrovan.Engine.UI;

namespace Kestrovan.Engine.Tests.UI;

public class UiLayoutTests
{
    // A 200x100 box 40 units from the bottom-right corner, and a panel stretched with a 10-unit inset.
    [Theory]
    [InlineData(1920, 1080, 1680, 940, 200, 100, 10, 10, 1910, 1070)]
    [InlineData(1280, 720, 1120, 626.67f, 133.33f, 66.67f, 6.67f, 6.67f, 1273.33f, 713.33f)]
    // A 4:3 window fits the reference by its width: 1024/1920 pixels per unit.
    [InlineData(1024, 768, 896, 693.33f, 106.67f, 53.33f, 5.33f, 5.33f, 1018.67f, 762.67f)]
    // A wide window keeps the height: 2560x1080 is 1 pixel per unit with more room sideways.
    [InlineData(2560, 1080, 2320, 940, 200, 100, 10, 10, 2550, 1070)]
    public void Anchored_and_stretched_rectangles_follow_the_window(int width, int height,
        float boxX, float boxY, float boxW, float boxH, float panelX, float panelY, float panelRight, float panelBottom)
    {
        RectTransform box = null!, panel = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            box = w.Create("Box", canvas).Add(new RectTransform { Pivot = Vector2.One });
            // Anchor and pivot are both the bottom-right corner, so the offset goes to the box's
            // own bottom-right corner. At 1920x1080 that corner is at (1880, 1040), which puts the
            // top left at (1680, 940). The scale is the smaller of width / 1920 and height / 1080:
            // at 1280x720 it is 2/3, giving (1120, 626.67).
            box.Place(Vector2.One, new Vector2(-40, -40), new Vector2(200, 100));
            panel = w.Create("Panel", canvas).Add(new RectTransform()).Stretch(10);
        }, width, height);

        ui.Ui.LayoutForDisplay();

        AssertRect(new UiRect(boxX, boxY, boxW, boxH), box.ScreenRect);
        AssertRect(UiRect.FromMinMax(new Vector2(panelX, panelY), new Vector2(panelRight, panelBottom)), panel.ScreenRect);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_take_its_scale_offset_and_alpha()
    {
        RectTransform parent = null!, child = null!;
        using var ui = new UiFixture((w, canvas) =>
        {
            parent = w.Create("Parent", canvas).Add(new RectTransform());
            parent.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
            parent.Pivot = Vector2.Zero;
            // The anchors span the right half of the parent at full height, and a zero SizeDelta
            // adds nothing to that. For a parent at x = 100 and 400 wide, the child starts at 100
            // + 200 = 300 and is 200 wide.
            child = w.Create("Child", parent.Object).Add(new RectTransform { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(1, 1), SizeDelta = Vector2.Zero });
        });

        ui.Ui.LayoutForDisplay();
        AssertRect(new UiRect(300, 100, 200, 200), child.ScreenRect);

        parent.Scale = new Vector2(2, 2);        // about the pivot, the top-left corner
        // The offset moves the parent by 50 and is not doubled by its scale: 100 + 50 = 150. The
        // child then starts halfway along the 800 wide parent, at 150 + 400 = 550.
        parent.Offset = new Vector2(50, 0);
        parent.Alpha = 0.5f;
        ui.Ui.LayoutForDisplay();
        AssertRect(new UiRect(150, 100, 800, 400), parent.ScreenRect);
        AssertRect(new UiRect(550, 100, 400, 400), child.ScreenRect);
        // The child sets neither alpha nor scale, so both values come from its parent. The window
        // has the reference size, which leaves 2 pixels per unit from the scale alone.
        Assert.Equal(0.5f, child.ScreenAlpha);
        Assert.Equal(new Vector2(2, 2), child.PixelsPerUnit);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_inactive_objects_are_left_out()
    {
        using var ui = new UiFixture((w, canvas) =>
        {
            // The fixture's canvas is created first but sorts last, so the expected order cannot
            // come from creation order.
            canvas.GetComponent<Canvas>()!.SortOrder = 5;
            var low = w.Create("Low");
            low.Add(new Canvas { SortOrder = 1 });
            w.Create("Low_Child", low).Add(new RectTransform());
            var hidden = w.Create("Hidden", canvas);
            hidden.Add(new RectTransform());
            w.Create("Hidden_Child", hidden).Add(new RectTransform());
            // Only the parent is switched off; its child must drop out of the layout with it.
            hidden.SetActive(false);
            w.Create("Shown", canvas).Add(new RectTransform());
        });

        ui.Ui.LayoutForDisplay();

        // Each canvas is listed with its whole tree before the next one begins, and parents come
        // before their children.
        Assert.Equal(new[] { "Low", "Low_Child", "Canvas", "Shown" }, ui.Ui.Layout.Nodes.Select(n => n.Object.Name));
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The expected values are rounded to two decimals, so an exact comparison would fail on sizes
    /// such as 66.67.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.02f;
}
