/*
 * Pins down the edge rules of the Graphics2D helpers and the behaviour of Heap. The geometry cases
 * are small figures that can be checked by hand, chosen to sit on borders, on parallel lines or at
 * the limits of a number type. The heap is tested once with fixed values and once against a
 * SortedSet that receives the same random operations. Nothing here touches the shared clock or
 * runtime, so the class stays out of the kit collection.
 */
using System.Numerics;
using CsCheck;

namespace Morv.Client.Tests.Kit;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 5, false)]
    [InlineData(-1, 5, false)]
    public void Rect_includes_its_border(int x, int y, bool inside) =>
        Assert.Equal(inside, Graphics2D.insideRect(x, y, 0, 0, 10, 10));

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(3, 4, false)]
    public void Round_excludes_its_border(int x, int y, bool inside) =>
        Assert.Equal(inside, Graphics2D.insideRound(x, y, 0, 0, 5));

    [Fact]
    public void Rectangles_that_share_an_edge_do_not_intersect()
    {
        // The rectangles are given as two corners each and touch along x = 10; in the next case
        // they overlap by one unit each way.
        Assert.False(Graphics2D.intersectRect(0, 0, 10, 10, 10, 0, 20, 10));
        Assert.True(Graphics2D.intersectRect(0, 0, 10, 10, 9, 9, 20, 20));
    }

    [Fact]
    public void Distances_and_roots()
    {
        Assert.Equal(5, Graphics2D.distance(0, 0, 3, 4));
        Assert.Equal(5f, Graphics2D.distance(0f, 0f, 3f, 4f));
        Assert.Equal(7, Graphics2D.distance(2, 1, 2, 8));
        Assert.Equal(3f, Graphics2D.sqrt(9f));
        // The long version rounds down: 15 gives 3, and only 16 gives 4.
        Assert.Equal(3L, Graphics2D.sqrt(15L));
        Assert.Equal(4L, Graphics2D.sqrt(16L));
        // The largest root whose square fits in a long; 3,037,000,500 squared would overflow.
        Assert.Equal(3_037_000_499L, Graphics2D.sqrt(long.MaxValue));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 5f, 1f, 1)]
    [InlineData(0f, 0f, 10f, 0f, 5f, -1f, -1)]
    [InlineData(0f, 0f, 10f, 0f, 20f, 0f, 0)]
    public void Left_right_measure(float x1, float y1, float x2, float y2, float x, float y, int side)
    {
        Assert.Equal(side, Graphics2D.leftRightMeasure(x1, y1, x2, y2, x, y));
        Assert.Equal((short)side, Graphics2D.leftRightMeasure((short)x1, (short)y1, (short)x2, (short)y2, (short)x, (short)y));
    }

    [Fact]
    public void Convex_polygon_test_needs_counter_clockwise_vertices()
    {
        short[] xs = [0, 10, 10, 0];
        short[] ys = [0, 0, 10, 10];
        Assert.True(Graphics2D.isPointInConvexPolygon(xs, ys, 5, 5, false));
        Assert.False(Graphics2D.isPointInConvexPolygon(xs, ys, 10, 5, false));
        // The last argument decides whether a point on the border, here the right edge, counts as
        // inside.
        Assert.True(Graphics2D.isPointInConvexPolygon(xs, ys, 10, 5, true));
        // The same square listed clockwise rejects even its centre, so callers must keep the
        // vertex order.
        Assert.False(Graphics2D.isPointInConvexPolygon([0, 0, 10, 10], [0, 10, 10, 0], 5, 5, false));
    }

    [Fact]
    public void Polygon_and_region_tests_agree_on_a_square()
    {
        float[] xs = [1, 9, 9, 1];
        float[] ys = [1, 1, 9, 9];
        List<Vector2> region = [new(1, 1), new(9, 1), new(9, 9), new(1, 9)];
        Assert.True(Graphics2D.isPointInPolygon(xs, ys, 5.5f, 5.5f));
        Assert.False(Graphics2D.isPointInPolygon(xs, ys, 5.5f, 0.5f));
        Assert.True(Graphics2D.myIsInRegion(new Vector2(5, 5), region));
        Assert.False(Graphics2D.myIsInRegion(new Vector2(10, 5), region));
    }

    [Fact]
    public void Segments_cross_where_they_meet_and_parallel_ones_never()
    {
        Assert.Equal([5f, 5f], Graphics2D.intersectLine(0, 0, 10, 10, 0, 10, 10, 0, 0.1f)!);
        Assert.Null(Graphics2D.intersectLine(0, 0, 10, 0, 0, 1, 10, 1, 1));
        // These two lie on one line and overlap, yet they count as parallel and give no point.
        Assert.Null(Graphics2D.intersectLine(0, 0, 10, 0, 2, 0, 8, 0, 1));
        // The slopes are 0.01 and 0.009, so the lines would meet only at x = 500, far past both
        // segments.
        Assert.Null(Graphics2D.intersectLine(0, 0, 100, 1, 0, 0.5f, 100, 1.4f, 1));
        // The lines meet at (10, 10), which ends the first segment but lies outside the second,
        // whose x runs from 20 to 30.
        Assert.Null(Graphics2D.intersectLine(0, 0, 10, 10, 20, 0, 30, -10, 0.1f));
    }

    [Theory]
    [InlineData(0, 0, 0, 10, 5, 3, 0, 3)]
    [InlineData(0, 0, 10, 0, 5, 3, 5, 0)]
    [InlineData(0, 0, 10, 10, 10, 0, 5, 5)]
    public void Foot_of_the_perpendicular(short x1, short y1, short x2, short y2, short x3, short y3, short fx, short fy) =>
        Assert.Equal([fx, fy], Graphics2D.orthogonalLine(x1, y1, x2, y2, x3, y3));

    [Fact]
    public void Heap_extracts_in_order_keeps_one_copy_and_grows()
    {
        var heap = new Heap(Comparer<int>.Default);
        foreach (var n in new[] { 5, 3, 8, 1, 3 })
        {
            heap.insert(n);
        }

        // Five inserts leave four elements, since the second 3 is dropped as equal.
        Assert.Equal(4, heap.size());
        Assert.Equal([1, 3, 5, 8], Drain(heap));
        for (var i = 0; i < 11; i++)
        {
            heap.insert(i);
        }

        // Drain left the heap empty, so the capacity of 20 is reached with just eleven elements in
        // it.
        Assert.Equal(20, heap.Capacity);
    }

    [Fact]
    public void Heap_agrees_with_a_sorted_list_under_generated_operations()
    {
        var operation = Gen.Select(Gen.Int[0, 2], Gen.Int[0, 40]);
        operation.Array[0, 80].Sample(operations =>
        {
            var heap = new Heap(Comparer<int>.Default);
            var model = new SortedSet<int>();
            foreach (var (kind, value) in operations)
            {
                switch (kind)
                {
                    case 0:
                        heap.insert(value);
                        model.Add(value);
                        break;
                    case 1:
                        // The cast makes the call take the value as an object, even if an int
                        // overload exists. A non-null result means that the value was found, as
                        // with the set's Remove.
                        Assert.Equal(model.Remove(value), heap.remove((object)value) is not null);
                        break;
                    default:
                        var top = heap.extract();
                        // An empty heap gives null. The count must be checked first because Min of
                        // an empty int set is 0, a value the heap could really hold.
                        Assert.Equal(model.Count == 0 ? null : model.Min, (int?)top);
                        // -1 is never generated, so removing it from the empty model does nothing.
                        model.Remove(model.Count == 0 ? -1 : model.Min);
                        break;
                }

                Assert.Equal(model.Count, heap.size());
            }

            Assert.Equal(model.ToList(), Drain(heap));
        });
    }

    private static List<int> Drain(Heap heap)
    {
        var list = new List<int>();
        // Extract returns null once the heap is empty, which ends the loop; the heap is used up by
        // the call.
        while (heap.extract() is int n)
        {
            list.Add(n);
        }

        return list;
    }
}
