/*
 * Checks where widgets end up by setting anchors, pivots, sizes and positions, running a frame and
 * comparing pixel rectangles. Positions are given with y pointing up, while the resulting bounds
 * count pixels down from the top left. Layout happens in the frame, so a change to a widget or to
 * the node tree shows in its bounds and in raycasts only after the next one. Unless a test sets
 * another screen, one layout unit is one pixel on 1280 by 720.
 */
using System.Numerics;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Engine.Tests.Widgets;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// In the second case anchor and pivot are the top left corner, so position (10, -20) puts that
    /// corner 10 in and 20 down. When the anchors are apart, the size is added to the distance
    /// between them: -40 across the full width gives 1240, with 20 left on either side.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size, position → left, top, right, bottom in pixels
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 100, 50, 640, 260, 840, 360)]
    [InlineData(0, 1, 0, 1, 0, 1, 100, 50, 10, -20, 10, 20, 110, 70)]
    [InlineData(1, 0, 1, 0, 1, 0, 100, 50, -10, 20, 1170, 650, 1270, 700)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1, 0, 200, 100, 0, 0, 440, 260, 640, 360)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -40, -60, 0, 0, 20, 30, 1260, 690)]
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 80, 0, 0, 0, 640, 1280, 720)]
    public void Anchors_pivot_size_and_position_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float width, float height,
        float x, float y, float left, float top, float right, float bottom)
    {
        var widget = Add<Widget>("w", width, height, x, y);
        widget.AnchorMin = new Vector2(minX, minY);
        widget.AnchorMax = new Vector2(maxX, maxY);
        widget.Pivot = new Vector2(pivotX, pivotY);

        Frame();

        AssertBounds(widget, left, top, right, bottom);
    }

    [Fact]
    public void Children_are_placed_in_their_parent_and_follow_its_scale()
    {
        var panel = Add<Widget>("panel", 400, 300, 100, 0);
        var corner = Add<Widget>("corner", 50, 50, parent: panel.Node);
        corner.Anchor(Vector2.One);
        // A node without a widget is passed through: the inner widget is anchored to the panel's
        // rectangle, at its bottom left corner (540, 510).
        var plain = panel.Node.AddChild("group");
        var inGroup = Add<Widget>("inner", 20, 20, parent: plain);
        inGroup.Anchor(Vector2.Zero);
        Frame();

        AssertBounds(corner, 890, 210, 940, 260);
        AssertBounds(inGroup, 540, 490, 560, 510);

        // The panel grows about its centre, (740, 360), to span 340 to 1140 and 60 to 660, and the
        // corner widget doubles to 100 with it.
        panel.Node.LocalScale = new Vector3(2, 2, 1);
        Frame();

        AssertBounds(corner, 1040, 60, 1140, 160);
    }

    [Fact]
    public void A_widget_put_in_place_of_a_destroyed_one_is_laid_out()
    {
        // The interface keeps each node's widget rather than searching for it; the one kept must follow the node's.
        var first = Add<Widget>("w", 100, 50);
        var node = first.Node;
        first.DestroyComponent();
        var second = node.AddComponent<Widget>();
        second.Size = new Vector2(200, 100);
        Frame();

        Assert.Same(second, node.GetComponent<Widget>());
        AssertBounds(second, 540, 310, 740, 410);
        // No frame ran before the first widget was destroyed, so a size other than zero would mean
        // the layout still used it.
        Assert.Equal(Vector2.Zero, first.RectSize);
    }

    [Fact]
    public void The_layout_is_720_high_and_as_wide_as_the_aspect()
    {
        var full = Add<Widget>("full", 0, 0);
        full.Stretch();
        // A height of 1440 over 720 gives two pixels per unit, so the width is 2880 / 2 = 1440
        // units. RectSize is in units, PixelBounds in pixels.
        Screen.Set(2880, 1440, 2);
        Frame();

        Assert.Equal(1440, UiCanvas.LayoutWidth);
        Assert.Equal(new Vector2(1440, 720), full.RectSize);
        AssertBounds(full, 0, 0, 2880, 1440);
    }

    [Fact]
    public void Stretching_keeps_margins()
    {
        var widget = Add<Widget>("w", 0, 0);
        // The bottom and right margins count inwards from the far edges: 720 - 20 = 700 and 1280 -
        // 30 = 1250.
        widget.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Frame();

        AssertBounds(widget, 10, 40, 1250, 700);
    }

    [Fact]
    public void Only_children_shown_are_laid_out_and_hit_and_in_their_order_as_they_come_go_and_move()
    {
        var panel = Add<Widget>("panel", 400, 300);
        // The cards share one place, so the raycast at the centre finds the last one shown in
        // sibling order. The panel is not made a target, so without a card there the result is
        // null.
        Widget Card(string name)
        {
            var card = Add<Widget>(name, 100, 100, parent: panel.Node);
            card.RaycastTarget = true;
            return card;
        }

        var a = Card("a");
        var b = Card("b");
        var c = Card("c");
        string? Top()
        {
            Frame();
            return Ui.Raycast(At(0, 0))?.Node.Name;
        }

        Assert.Equal("c", Top());
        c.Node.SetActive(false);
        Assert.Equal("b", Top());

        // Moved while hidden, it is laid out at its new place once shown.
        c.Position = new Vector2(100, 0);
        c.Node.SetActive(true);
        // Moved 100 to the right, the card now starts at 690 and no longer covers the centre at
        // 640, so the one below it is hit.
        Assert.Equal("b", Top());
        AssertBounds(c, 690, 310, 790, 410);

        // The last of three places puts this card on top without moving its rectangle.
        a.Node.SiblingIndex = 2;
        Assert.Equal("a", Top());
        a.Node.Destroy();
        Assert.Equal("b", Top());
        // Without a parent the card leaves the interface, and the only card left is off to the
        // side.
        b.Node.SetParent(null);
        Assert.Null(Top());
        Card("d");
        Assert.Equal("d", Top());
        panel.Node.SetActive(false);
        Assert.Null(Top());
    }

    private static void AssertBounds(Widget widget, float left, float top, float right, float bottom)
    {
        var bounds = widget.PixelBounds;
        // The last argument is a number of decimal places, not a tolerance of two pixels.
        Assert.Equal(left, bounds.Left, 2);
        Assert.Equal(top, bounds.Top, 2);
        Assert.Equal(right, bounds.Right, 2);
        Assert.Equal(bottom, bounds.Bottom, 2);
    }
}
