using System.Numerics;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>
/// The quest list's scrolling: <see cref="Visible"/> rows of its object's children are shown,
/// one under another, from row <see cref="First"/>; the wheel, a drag over the list, the arrow
/// keys, Page Up and Page Down, Home and End move it a whole row at a time. The thumb on the
/// track shows where the shown rows are. It starts at the top each time the list is shown.
/// </summary>
public sealed class QuestScroll : Selectable
{
    public int Visible = 6;
    /// <summary>Row height plus the gap, in reference units.</summary>
    public float Pitch = 124f;
    public RectTransform? Thumb;
    public float TrackHeight;

    private float dragFrom;
    private int dragFirst;

    public QuestScroll() => Navigable = false;

    /// <summary>The first row shown.</summary>
    public int First { get; private set; }

    private int RowCount => Transform.ChildCount;

    public int Last => Math.Max(0, RowCount - Visible);

    /// <summary>Shows the rows from <paramref name="first"/> (held within the list).</summary>
    public void ScrollTo(int first)
    {
        First = Math.Clamp(first, 0, Last);
        Place();
    }

    protected override void OnEnabled() => ScrollTo(0);

    protected override void OnFrame()
    {
        var input = InputSystem.Of(World);
        if (input.MouseCaptured) return;
        int step = 0;
        if (input.Wheel != 0f) step = input.Wheel > 0f ? -1 : 1;
        if (input.GetKeyDown(Key.Down)) step = 1;
        if (input.GetKeyDown(Key.Up)) step = -1;
        if (input.GetKeyDown(Key.PageDown)) step = Visible;
        if (input.GetKeyDown(Key.PageUp)) step = -Visible;
        if (input.GetKeyDown(Key.End)) step = RowCount;
        if (input.GetKeyDown(Key.Home)) step = -RowCount;
        if (step != 0) ScrollTo(First + step);
    }

    protected override void OnPointerDown(Vector2 point, UiRect rect)
    {
        dragFrom = point.Y;
        dragFirst = First;
    }

    protected override void OnPointerDrag(Vector2 point, UiRect rect)
    {
        float pixels = Pitch * (GetComponent<RectTransform>()?.PixelsPerUnit.Y ?? 1f);
        ScrollTo(dragFirst + (int)MathF.Round((dragFrom - point.Y) / pixels));
    }

    // Rows in the window are placed one under another; the others are hidden.
    private void Place()
    {
        var rows = Transform.Children;
        for (int k = 0; k < rows.Count; k++)
        {
            var row = rows[k].Object;
            bool shown = k >= First && k < First + Visible;
            if (row.ActiveSelf != shown) row.SetActive(shown);
            if (shown && row.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, (k - First) * Pitch);
        }
        if (Thumb is null || RowCount == 0) return;
        float share = Math.Min(1f, (float)Visible / RowCount);
        float height = TrackHeight * share;
        Thumb.SizeDelta = new Vector2(Thumb.SizeDelta.X, height);
        Thumb.AnchoredPosition = new Vector2(0, Last == 0 ? 0 : (TrackHeight - height) * First / Last);
    }
}
