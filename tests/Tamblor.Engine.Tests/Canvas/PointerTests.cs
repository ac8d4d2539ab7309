/*
 * Checks how the canvas finds what lies under the pointer and turns presses, drags and wheel turns
 * into clicks, scrolling and slider values. The tests build a small scene with the fixture's Show
 * and Box, feed it input through Click, Drag or RawInput, and then read component state or what an
 * event reported. Input queued on RawInput needs a host step or advance before the result is
 * asserted.
 */
namespace Tamblor.Engine.Tests;

public sealed class PointerTests : CanvasFixture
{
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a cover that lets pointers through", 1)]
    [InlineData("a cover", 0)]
    [InlineData("a locked group", 0)]
    [InlineData("a disabled hit-tester", 0)]
    [InlineData("a mask", 0)]
    [InlineData("no size", 0)]
    public void A_click_bubbles_up_to_its_button_unless_something_is_in_the_way(string obstacle, int expected)
    {
        var clicks = 0;
        // The click 50 off the centre lands in the 200-wide hit area, which reaches 100, but
        // outside the 10-wide view, which reaches 5. So a mask on the view cuts the click off,
        // while without one the hit area passes it up to the button.
        var view = Show(
            Box(10, 10).WithChildren(Box().With(new Pressable(), out var button).WithChildren(Box(200, 200).With(new HitArea()))));
        button.Clicked += () => clicks++;
        // What is shown later lies on top, so the covers go up after the view. Zero alpha does not
        // let a click through; BlocksRaycasts = false does.
        _ = obstacle switch
        {
            "a cover that lets pointers through" => Show(Box(200, 200).With(new Image()).With(new CanvasGroup { BlocksRaycasts = false })),
            "a cover" => Show(Box(200, 200).With(new Image { Alpha = 0 })),
            "a locked group" => view.With(new CanvasGroup { Interactable = false }),
            "a disabled hit-tester" => view.With(new HitTester { Enabled = false }),
            "a mask" => view.With(new RectMask()),
            "no size" => view.Scaled(0),
            _ => view,
        };

        Click(Centre + new Vector2(50));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void What_lies_under_a_mouse_that_stands_still_is_found_again_after_each_change()
    {
        var back = Show(Box(300, 300).With(new Image()));
        var front = Show(Box(100, 100).With(new Image()));
        var image = front.Get<Image>()!;
        RawInput.QueueMouseMove(Centre);
        Host.Step();
        Assert.Same(front, Hit());

        // Each change, and then its undoing, with the mouse where it was.
        var changes = new (Action Make, Action Undo)[]
        {
            (() => image.RaycastTarget = false, () => image.RaycastTarget = true),
            (() => image.RaycastPadding = new Insets(60), () => image.RaycastPadding = default),
            (() => front.Add<CanvasGroup>().BlocksRaycasts = false, () => front.Get<CanvasGroup>()!.BlocksRaycasts = true),
            (() => front.Add<HitTester>().Enabled = false, () => front.Get<HitTester>()!.Enabled = true),
            (() => front.Transform.LocalPosition = new Vector3(500, 0, 0), () => front.Transform.LocalPosition = Vector3.Zero),
            (() => front.SetActive(false), () => front.SetActive(true)),
        };
        // Each undo must bring the front box back, or the next change would prove nothing. The
        // padding of 60 exceeds the 50 from the box's edge to its centre, so nothing is left to
        // hit there.
        foreach (var (make, undo) in changes)
        {
            make();
            Host.Step();
            Assert.NotSame(front, Hit());
            undo();
            Host.Step();
            Assert.Same(front, Hit());
        }

        // 120 to the right is past the front box's half width of 50 but within the back box's 150.
        Assert.Same(back, CanvasInput.Raycast(Centre + new Vector2(120, 0))?.SceneObject);
        SceneObject? Hit() => CanvasInput.Raycast(Centre)?.SceneObject;
    }

    [Fact]
    public void A_button_may_destroy_itself_under_the_mouse()
    {
        var button = Show(Box(100, 100).With(new Image())).Add<Pressable>();
        // The handler destroys the object in the middle of its own click, so the second click
        // meets an empty place.
        button.Clicked += button.SceneObject.DestroyNow;

        Click(Centre);
        Click(Centre);

        Assert.False(CanvasInput.IsMouseOverInterface);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_its_items()
    {
        var clicks = 0;
        var scroll = ShowList(out var item);
        item.Clicked += () => clicks++;

        // A drag of 3 still counts as a click, while one of 150 scrolls and must also let go of
        // the pressed item.
        Drag(Centre, Centre + new Vector2(0, 3));
        Drag(Centre, Centre + new Vector2(0, 150));

        Assert.Equal((1, false), (clicks, item.IsPressed));
        // Content of 1000 in a view of 400 leaves 600 to scroll, and 1 is the top: 1 - 150 / 600 =
        // 0.75. A scroll of 3 left over from the first drag would be 0.005 and fail the tolerance.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, tolerance: 0.001f);
    }

    [Fact]
    public void A_list_springs_back_and_its_wheel_stops_at_the_end()
    {
        var scroll = ShowList(out _);
        // Comparisons with NaN are false, so the checks below fail if Scrolled is not raised.
        var reported = Vector2.NaN;
        scroll.Scrolled += position => reported = position;

        // Pulling down at the top drags the list past its end, above 1, and the second that
        // follows lets it spring back.
        Drag(Centre, Centre - new Vector2(0, 150));
        Assert.True(reported.Y > 1.05f);
        Host.Advance(1);
        Assert.Equal(1, reported.Y, tolerance: 0.001f);

        RawInput.QueueWheel(new Vector2(0, -20));
        Host.Advance(1);
        Assert.Equal(0, reported.Y, tolerance: 0.001f);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 that can be scrolled.
        Assert.Equal(300, scroll.Content.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_list_that_pops_in_from_nothing_stays_where_it_was_put()
    {
        const int Frames = 20;
        var scroll = ShowList(out _);
        scroll.VerticalNormalizedPosition = 1;
        for (var frame = 1; frame <= Frames; frame++)
        {
            // The fourth power keeps the first scales tiny, 1 / 160000 in frame 1, and reaches
            // exactly 1 in frame 20. The extra second afterwards gives any drift time to show.
            scroll.Transform.LocalScale = new Vector3(MathF.Pow((float)frame / Frames, 4));
            Host.Advance(1 / 60f);
        }

        Host.Advance(1);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, tolerance: 0.001f);
    }

    [Fact]
    public void A_slider_follows_the_pointer_to_its_ends_and_reports_only_changes()
    {
        List<float> values = [];
        var fill = Box();
        var slider = Show(Box(200, 40).With(new Image()).WithChildren(fill))
            .Add(new Slider { Fill = RectOf(fill), MaxValue = 10, WholeNumbers = true });
        slider.ValueChanged += values.Add;

        // The slider is 200 wide, so 43 right of the centre is 143 / 200 of 10, or 7.15, which
        // whole numbers make 7. The far end lies outside the slider and is held at 10.
        Drag(Centre + new Vector2(43, 0), Centre + new Vector2(900, 300));
        // The fill follows a silent change too, 2 / 10 of 200 = 40, though the list of reported
        // values stays as it was.
        slider.SetValueWithoutNotify(2);

        Assert.Equal([7, 10], values);
        Assert.Equal(40, RectOf(fill).Width, tolerance: 0.01f);
    }

    /// <summary>
    /// The item is the content itself, so a press anywhere on the list is also a press on the item.
    /// </summary>
    private ScrollView ShowList(out Pressable item)
    {
        var content = Box(400, 1000).With(new Image()).With(new Pressable(), out item);
        RectOf(content).Anchor(Align.Top);
        return Show(Box(400, 400).With(new RectMask()).WithChildren(content)).Add(new ScrollView { Content = RectOf(content) });
    }
}
