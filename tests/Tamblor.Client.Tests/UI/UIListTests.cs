using Tamblor.Client.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class UIListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject content = RectTransform.Create("content");
    private readonly UIList list;

    public UIListTests()
    {
        AssetCatalog.RegisterTemplate<Entry>(() => RectTransform.Create("entry").With(new Entry()));
        list = content.Add(new UIList { contentParent = (RectTransform)content.Transform, entriesPerFrame = 3 });
    }

    private IEnumerable<int> Shown => content.GetAllInChildren<Entry>(includeInactive: false).Select(entry => entry.Value);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_long_list_shows_its_first_entries_at_once_and_the_rest_in_order_over_the_frames_it_is_active()
    {
        Display(Enumerable.Range(0, 8));
        Assert.Equal([0, 1, 2], Shown);
        host.Step();
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown);

        content.SetActive(false);
        host.Step();
        content.SetActive(true);
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown);
        host.Step();
        Assert.Equal(Enumerable.Range(0, 8), Shown);
        Assert.False(list.IsBuilding);
    }

    [Fact]
    public void A_new_display_in_the_middle_of_a_build_shows_only_its_own_entries()
    {
        Display(Enumerable.Range(0, 8));
        Display([100, 101, 102, 103]);
        Assert.True(list.IsBuilding);
        host.Step();
        host.Step();
        Assert.Equal([100, 101, 102, 103], Shown);
    }

    [Fact]
    public void A_template_without_the_element_stops_the_display_where_it_failed()
    {
        AssetCatalog.RegisterTemplate("bare", () => RectTransform.Create("bare"));
        list.entriesPerFrame = 0;
        Display([1]);
        var error = Assert.Throws<InvalidOperationException>(
            () => list.Display<int, Entry>(value => value == 2 ? "bare" : nameof(Entry).ToLowerInvariant(), [1, 2, 3]));
        Assert.StartsWith("bare does NOT have Entry or does NOT implement IDataDisplay of type Int32", error.Message);
        Assert.Equal([1], Shown);
        Assert.Single(list.GetRects());
    }

    [Fact]
    public void A_filtered_out_element_hides_and_deselects_and_a_blocked_one_ignores_clicks()
    {
        var entry = RectTransform.Create("entry").Add(new Entry());
        List<string> clicks = [];
        (entry.OnClick, entry.onOverrideClick) = (() => clicks.Add("list"), () => clicks.Add("own"));
        entry.SetSelected(true);
        entry.IsFilteredOut = true;
        Assert.Equal((false, false), (entry.SceneObject.ActiveSelf, entry.Selected));
        entry.IsFilteredOut = false;
        Assert.Equal((true, false), (entry.SceneObject.ActiveSelf, entry.Selected));
        entry.OnPointerClick(new PointerEventData());
        entry.blockClick = true;
        entry.VirtualClick();
        Assert.Equal(["list", "own"], clicks);
    }

    private void Display(IEnumerable<int> values) => list.Display<int, Entry>(nameof(Entry).ToLowerInvariant(), values);

    private sealed class Entry : UIElement, IDataDisplay<int>
    {
        public int Value { get; private set; }

        public bool Selected { get; private set; }

        public void Display(int data) => Value = data;

        public override void SetSelected(bool state) => Selected = state;
    }
}
