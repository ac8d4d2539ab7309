/*
 * Drives a UIList that builds its entries from registered templates, together with the smaller
 * behaviours of UIElement, CountBinding and SmartText. The constructor registers an entry template
 * and hangs the list on a content object; tests then display values and read them back through
 * Shown. The nested Entry merely records what the list hands it, so the assertions concern the
 * list and the element base class.
 */
using Tamblor.Client.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class UIListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject content = RectTransform.Create("content");
    private readonly UIList list;

    /// <summary>
    /// Field initialisers run from top to bottom before this body, so the host exists before the
    /// content object is created. The template is registered before Fill, the order that is
    /// repeated where a test adds a template of its own.
    /// </summary>
    public UIListTests()
    {
        AssetCatalog.RegisterTemplate<Entry>(() => RectTransform.Create("entry").With(new Entry()));
        AssetDirectory.Fill();
        list = content.Add(new UIList { contentParent = (RectTransform)content.Transform });
    }

    /// <summary>
    /// Reads active entries alone, so one that was replaced or hidden does not count as shown.
    /// </summary>
    private IEnumerable<int> Shown => content.GetAllInChildren<Entry>(includeInactive: false).Select(entry => entry.Value);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_display_builds_every_entry_at_once_in_order_and_a_new_one_replaces_them()
    {
        Display(Enumerable.Range(0, 8));
        Assert.Equal(Enumerable.Range(0, 8), Shown);
        Display([100, 101, 102, 103]);
        Assert.Equal([100, 101, 102, 103], Shown);
    }

    [Fact]
    public void A_template_without_the_element_stops_the_display_where_it_failed()
    {
        AssetCatalog.RegisterTemplate("bare", () => RectTransform.Create("bare"));
        AssetDirectory.Fill();
        // The selector sends 2 to the template that has no Entry: 1 is built, 2 throws and 3 is
        // not reached. The bare copy must not stay among the list's rects.
        Display([1]);
        var error = Assert.Throws<InvalidOperationException>(
            () => list.Display<int, Entry>(value => value == 2 ? "bare" : nameof(Entry).ToLowerInvariant(), [1, 2, 3]));
        Assert.StartsWith("bare does NOT have Entry or does NOT implement IDataDisplay of type Int32", error.Message);
        Assert.Equal([1], Shown);
        Assert.Single(list.GetRects());
    }

    [Fact]
    public void The_count_form_hands_over_each_copy_and_an_unknown_template_names_what_the_list_asked_for()
    {
        Display([1, 2]);
        List<int> indexes = [];
        list.Display(nameof(Entry).ToLowerInvariant(), 3, (rect, index) => indexes.Add(index));
        Assert.Equal([0, 1, 2], indexes);
        Assert.Equal(3, list.GetRects().Count);
        // Nothing calls Display(int) on these copies, so Value is 0. An entry reused with its
        // state from the display of 1 and 2 would still show that number.
        Assert.Equal([0, 0, 0], Shown);

        var error = Assert.Throws<KeyNotFoundException>(() => list.Display("missing", 1, null));
        Assert.Equal($"No asset of type {typeof(RectTransform)} found for id missing", error.Message);
    }

    [Fact]
    public void A_badge_count_reports_every_write_and_a_label_keeps_its_text_when_handed_none()
    {
        // The initial 2 is set before the handler is attached and is not counted. Writing the same
        // 2 again is, because the binding does not compare the old value with the new.
        var count = new CountBinding { Count = 2 };
        var writes = 0;
        count.onChanged += () => writes++;
        count.Count = 2;
        var label = content.Add(new SmartText { LocalizedText = "plain" });
        label.LocalizedText = null;

        Assert.Equal((2, 1), (count.Count, writes));
        Assert.Equal(("plain", "plain"), (label.LocalizedText, label.Text));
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
        // Lifting the filter makes the object active again but does not restore the selection that
        // filtering cleared.
        entry.IsFilteredOut = false;
        Assert.Equal((true, false), (entry.SceneObject.ActiveSelf, entry.Selected));
        // One click runs OnClick and then onOverrideClick. The virtual click after blockClick adds
        // nothing, so the list keeps two entries.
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
