/*
 * Places a list of nodes along one axis by writing each one's AnchoredPosition. Update runs a
 * layout pass while AutoUpdate is on; with it off, this class moves the children only through
 * ForceUpdateLayout, UpdateLayout or SetAutoUpdate(false). Each pass reads settings and sizes
 * afresh, so a changed property shows at the next pass.
 */
using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// Lines up its listed children in a row or a column by their sizes, with spacing, padding and one of nine
/// alignments. Positions are worked out with y pointing up, as the layout is authored, and stored y-down.
/// </summary>
public sealed class TavelinLayoutGroup : Component
{
    public enum LayoutType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>
    /// UpdateLayout splits these numbers into a row (value / 3) and a column (value % 3), so their
    /// order matters: MiddleRight, 5, gives row 1 and column 2.
    /// </summary>
    public enum ChildAlignment
    {
        UpperLeft = 0,
        UpperCenter = 1,
        UpperRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    public LayoutType Layout { get; set; } = LayoutType.Vertical;
    public ChildAlignment Alignment { get; set; } = ChildAlignment.MiddleCenter;
    public float Spacing { get; set; } = 5f;
    public float PaddingTop { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public bool AutoUpdate { get; private set; } = true;
    public List<Node> ChildrenList { get; set; } = new();

    protected override void Update()
    {
        if (AutoUpdate) UpdateLayout();
    }

    /// <summary>Turning auto update off lays out one last time.</summary>
    public void SetAutoUpdate(bool on)
    {
        AutoUpdate = on;
        if (!on) UpdateLayout();
    }

    public void ForceUpdateLayout() => UpdateLayout();

    /// <summary>
    /// Changes settings only; the children move at the next layout pass.
    /// </summary>
    public void ResetLayout()
    {
        PaddingTop = PaddingRight = PaddingBottom = PaddingLeft = 0;
        Spacing = 5f;
        Layout = LayoutType.Vertical;
        Alignment = ChildAlignment.UpperLeft;
    }

    public void UpdateLayout()
    {
        // Inactive and destroyed children take no room, so the others close up.
        var children = ChildrenList.Where(child => child.ActiveSelf && !child.IsDestroyed).ToList();
        var vertical = Layout == LayoutType.Vertical;
        var total = children.Sum(child => (vertical ? child.Rect.SizeDelta.Y : child.Rect.SizeDelta.X) + Spacing);
        var size = Node.Rect.SizeDelta;
        var row = (int)Alignment / 3;
        var column = (int)Alignment % 3;
        var startY = row switch { 0 => size.Y / 2, 1 => 0, _ => -size.Y / 2 };
        var startX = column switch { 0 => -size.X / 2, 2 => size.X / 2, _ => vertical ? 0 : -total / 2 };

        // With a vertical UpperLeft layout 100 high, spacing 5 and no padding, children 20 and 30
        // high get up.Y 50 and 25, stored as -50 and -25.
        var offset = 0f;
        foreach (var child in children)
        {
            // Opposite paddings offset each other and shift the whole run: left 10 with right 4
            // moves it 6 to the right.
            var up = vertical
                ? new Vector2(PaddingLeft + startX - PaddingRight, startY - offset - PaddingTop + PaddingBottom)
                : new Vector2(offset + startX + PaddingLeft - PaddingRight, startY - PaddingTop + PaddingBottom);
            child.Rect.AnchoredPosition = new Vector2(up.X, -up.Y);
            offset += (vertical ? child.Rect.SizeDelta.Y : child.Rect.SizeDelta.X) + Spacing;
        }
    }
}
