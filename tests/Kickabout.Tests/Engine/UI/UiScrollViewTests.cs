/*
 * Drives a scroll view through whole frames of simulated input and checks its offset, the boxes of
 * its buttons and the clicks they receive. The constructor builds the canvas, view, content, grid
 * and bar and runs one frame; each test then changes the shared feed and steps the runtime again.
 * Boxes are computed afresh from the current layout and offset, so a point on a button has to be
 * read after the scrolling that precedes its use. Clicks are collected as button indices, which
 * lets a test tell a tap from a drag or a miss.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Tests.Engine.UI;

/// <summary>
/// A 400 × 300 scroll view in the middle of a 1280 × 720 window holding a grid of fifteen 100 × 100 buttons (three to a
/// row, 10 apart, 10 from the edges: 560 high, so it scrolls 260), with a scroll bar: the wheel, a drag, the bar, the
/// keys' focus and the clip.
/// </summary>
public sealed class UiScrollViewTests
{
    /// <summary>
    /// The view's top left corner in the window: (1280 - 400) / 2 = 440 and (720 - 300) / 2 = 210.
    /// </summary>
    private static readonly Vector2 ViewMin = new(440, 210);

    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<UiButton> buttons = [];
    private readonly List<int> clicks = [];
    private readonly UiScrollView scroll;
    private readonly UiGrid grid;

    public UiScrollViewTests()
    {
        FocusKeys.Bind(runtime);
        runtime.LoadEmptyScene();

        var canvas = Canvas("Canvas");
        var view = Node(canvas, "View", Center, Vector2.Zero, new Vector2(400, 300));
        var content = Node(view, "Content", TopLeft, Vector2.Zero, Vector2.Zero);
        var contentRect = content.GetComponent<UiRect>()!;
        // Anchored from the view's left edge to its right, the content takes the view's width,
        // which decides the number of columns; its height comes from the grid.
        contentRect.AnchorMax = new Vector2(1, 0);
        grid = content.AddComponent<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(100), new Vector2(10), 10);
        for (var i = 0; i < 15; i++)
        {
            // A for loop has one variable shared by its closures, so without this copy every
            // button would record 15.
            var index = i;
            buttons.Add(UiBuilder.Button(content, $"B{i}", TopLeft, Vector2.Zero, Vector2.One, Color.White, () => clicks.Add(index)));
        }

        var bar = Image(view, "Bar", TopRight, Vector2.Zero, new Vector2(10, 40), Color.Black);
        scroll = view.AddComponent<UiScrollView>();
        (scroll.Content, scroll.ScrollBar) = (contentRect, bar.GetComponent<UiRect>());
        UiFocusScope.On(canvas, first: buttons[0]);
        // The buttons are created 1 × 1 at the corner, and most tests read their boxes without
        // calling Layout, so this frame has to come first.
        runtime.Step(feed: feed);
    }

    /// <summary>
    /// The type needs its full name because this property shares it. The call in the constructor
    /// still reaches UiBuilder's method, since name lookup for a call ignores members that cannot
    /// be invoked.
    /// </summary>
    private Vector2 Canvas => Kickabout.Engine.UI.Canvas.SizeFor(feed.ScreenSize);

    private UiBox BoxOf(Component c) => c.GetComponent<UiRect>()!.ComputeBox(Canvas);

    /// <summary>
    /// Runs one frame for each point with the finger down, then one more for the release at the
    /// last point. Repeating a point makes a still tap.
    /// </summary>
    private void Finger(params Vector2[] path)
    {
        foreach (var at in path)
        {
            feed.FingerDown(1, at);
            runtime.Step(feed: feed);
        }

        feed.FingerUp(1);
        runtime.Step(feed: feed);
    }

    /// <summary>
    /// Less the padding, 400 leaves 380: three cells take 320 and four would take 430. Five rows
    /// then need 5 × 100 + 4 × 10 + 20 = 560. At 300 wide two cells fit, so fifteen buttons make
    /// eight rows, 890 high.
    /// </summary>
    [Theory]
    [InlineData(400f, 3, 560f)]
    [InlineData(300f, 2, 890f)]
    public void The_grid_fills_rows_of_as_many_cells_as_fit_and_grows_to_hold_them(float width, int columns, float height)
    {
        scroll.GetComponent<UiRect>()!.Size = new Vector2(width, 300);
        grid.Layout();

        var first = BoxOf(buttons[0]).Min;
        Assert.Equal(first + new Vector2(110, 0), BoxOf(buttons[1]).Min);
        Assert.Equal(first + new Vector2(0, 110), BoxOf(buttons[columns]).Min);
        Assert.Equal(height, BoxOf(grid).Size.Y);
    }

    /// <summary>
    /// One notch moves 70, so ten would reach 700 but stop at 260. The normalized position runs the
    /// other way from the offset: 1 at the top, 0 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 70f)]
    [InlineData(true, -10f, 260f)] // held at the bottom
    [InlineData(true, 2f, 0f)]     // held at the top
    [InlineData(false, -1f, 0f)]   // the wheel away from the view scrolls nothing
    public void The_wheel_over_the_view_scrolls_it_within_its_limits(bool over, float notches, float offset)
    {
        feed.Pointer = over ? ViewMin + new Vector2(200, 150) : new Vector2(100, 100);
        feed.Wheel = notches;
        runtime.Step(feed: feed);

        Assert.Equal(offset, scroll.Offset.Y, 3);
        Assert.Equal(1 - offset / 260f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_drag_scrolls_with_the_finger_and_clicks_nothing_while_a_tap_still_clicks()
    {
        var onB4 = BoxOf(buttons[4]).Center;
        // The finger moves up 80 in all, and the offset must match the whole distance from the
        // press, with nothing lost before the drag is recognised and nothing added on release.
        Finger(onB4, onB4 - new Vector2(0, 30), onB4 - new Vector2(0, 80));
        Assert.Equal(80f, scroll.Offset.Y, 3);
        Assert.Empty(clicks);

        // Read after the drag, because the scroll has moved B7 up by 80.
        var onB7 = BoxOf(buttons[7]).Center;
        Finger(onB7, onB7);
        Assert.Equal([7], clicks);
    }

    [Fact]
    public void The_bar_follows_the_scroll_and_a_press_at_its_tracks_foot_scrolls_to_the_bottom()
    {
        var bar = scroll.ScrollBar!;
        var thumb = bar.Size.Y;
        // The thumb takes the share of the track that the view shows of the content, 300 / 560, or
        // about 160.7, replacing the height of 40 it was built with.
        Assert.Equal(300f * 300f / 560f, thumb, 3);
        // The bar covers the last 10 units of the view's width, so 395 across is its middle and
        // 299 down is just inside the foot of the track.
        Finger(new Vector2(ViewMin.X + 395, ViewMin.Y + 299));

        Assert.Equal(260f, scroll.Offset.Y, 3);
        Assert.Equal(300f - thumb, bar.Position.Y, 3);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_keys_walking_below_the_window_bring_the_focused_button_into_view()
    {
        // Down moves one row, three buttons on. The first press only shows the ring on B0; the
        // other four go through B3, B6 and B9 to B12.
        for (var i = 0; i < 5; i++)
        {
            feed.Press(Key.Down);
            runtime.Step(feed: feed);
            feed.Release(Key.Down);
            runtime.Step(feed: feed);
        }

        Assert.Equal("B12", runtime.Focus.Focused?.Name);
        var view = BoxOf(scroll);
        var focused = BoxOf(buttons[12]);
        Assert.True(focused.Min.Y >= view.Min.Y && focused.Max.Y <= view.Max.Y, $"{focused} outside {view}");
        // The least scroll that shows it: its foot (550 down the content) at the window's foot.
        Assert.Equal(250f, scroll.Offset.Y, 3);
    }

    [Fact]
    public void A_button_scrolled_out_of_the_window_takes_no_tap_outside_it()
    {
        // The fourth row lies below the window's foot until the list scrolls.
        var below = BoxOf(buttons[9]).Center;
        // B9's centre is 390 down the content, at 600 in the window, while the view ends at 510.
        // Its box is not cut by the clip, so the tap really lands on the hidden button's place.
        Assert.True(below.Y > ViewMin.Y + 300);
        Finger(below, below);
        Assert.Empty(clicks);

        scroll.SetOffset(new Vector2(0, 260));
        var shown = BoxOf(buttons[9]).Center;
        Finger(shown, shown);
        Assert.Equal([9], clicks);
    }
}
