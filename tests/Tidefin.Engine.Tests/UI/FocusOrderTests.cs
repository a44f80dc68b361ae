using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

public sealed class FocusOrderTests
{
    // Layouts as named rectangles "name:x,y,w,h" on one line.
    private static (string[] Names, UiRect[] Rects) Layout(string layout)
    {
        var parts = layout.Split(' ');
        var names = parts.Select(part => part.Split(':')[0]).ToArray();
        var rects = parts.Select(part =>
        {
            var n = part.Split(':')[1].Split(',').Select(float.Parse).ToArray();
            return new UiRect(n[0], n[1], n[2], n[3]);
        }).ToArray();
        return (names, rects);
    }

    public static TheoryData<string, string> ReadingOrders => new()
    {
        // a row given right to left reads left to right
        { "c:500,100,100,50 a:100,100,100,50 b:300,100,100,50", "a b c" },
        // a column reads top to bottom
        { "low:100,500,200,60 top:100,100,200,60 mid:100,300,200,60", "top mid low" },
        // a grid reads row by row
        { "d:300,300,80,80 b:300,100,80,80 c:100,300,80,80 a:100,100,80,80", "a b c d" },
        // a taller neighbour whose centre sits within the row's height stays in the row
        { "tall:400,90,100,120 left:100,100,100,60 under:100,260,100,60", "left tall under" },
        // the menu: the advert and the settings beside it at the top right, the change control, play, then the bottom row
        { "settings:1170,28,84,84 advert:1030,28,120,158 change:450,300,136,64 play:210,440,320,112 quit:28,570,210,72 share:1042,570,210,72", "advert settings change play quit share" },
    };

    [Theory]
    [MemberData(nameof(ReadingOrders))]
    public void Tab_goes_through_the_controls_row_by_row_from_the_top_and_each_row_from_the_left(string layout, string expected)
    {
        var (names, rects) = Layout(layout);

        var order = FocusOrder.Reading(rects);

        Assert.Equal(expected, string.Join(' ', order.Select(i => names[i])));
    }

    public static TheoryData<string, string, FocusMove, string> Moves => new()
    {
        // layout, from, move, to ("-" for nowhere)
        { "a:100,100,100,50 b:300,100,100,50 c:500,100,100,50", "a", FocusMove.Right, "b" },
        { "a:100,100,100,50 b:300,100,100,50 c:500,100,100,50", "c", FocusMove.Right, "-" },
        { "a:100,100,100,50 b:300,100,100,50 c:500,100,100,50", "b", FocusMove.Left, "a" },
        // down a column skips a near control off to the side for the one straight below
        { "top:100,100,200,60 side:330,200,100,60 below:100,400,200,60", "top", FocusMove.Down, "below" },
        // with nothing straight below, the nearest one down and aside
        { "top:100,100,200,60 far:900,500,100,60 near:400,250,100,60", "top", FocusMove.Down, "near" },
        // in a row, right stays in the row even when a control below is nearer
        { "a:100,100,100,50 below:230,170,100,50 b:600,100,100,50", "a", FocusMove.Right, "b" },
        { "a:100,100,80,80 b:300,100,80,80 c:100,300,80,80 d:300,300,80,80", "d", FocusMove.Up, "b" },
        { "a:100,100,80,80 b:300,100,80,80 c:100,300,80,80 d:300,300,80,80", "a", FocusMove.Up, "-" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void An_arrow_moves_to_the_nearest_control_that_way_preferring_those_level_with_the_current_one(string layout, string from, FocusMove move, string expected)
    {
        var (names, rects) = Layout(layout);
        var start = rects[Array.IndexOf(names, from)];

        var to = FocusOrder.Toward(start, rects, move);

        Assert.Equal(expected, to < 0 ? "-" : names[to]);
    }
}
