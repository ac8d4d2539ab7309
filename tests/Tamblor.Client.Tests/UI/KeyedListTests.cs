/*
 * Tests the path from an EventDictionary, which reports its changes in batches, to a
 * UIElementManager, which turns them into Row elements, and the UIElementGroup that handles
 * selection, filters and clicks. A test either wires the store's onUpdated to Display or calls the
 * list itself, then reads Shown, the container or the recorded callbacks. The incremental tests
 * step the host, since that mode spreads its work over frames. The constructor must register the
 * row template before a list makes elements.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class KeyedListTests : IDisposable
{
    private const int Broken = -1;

    private readonly HeadlessHost host = new();
    private readonly SceneObject container = RectTransform.Create("list");
    private readonly SceneObject emptyView = RectTransform.Create("empty");
    private readonly EventDictionary<int, int> store = [];

    public KeyedListTests()
    {
        CoroutineUtility.Init();
        // Registered before the directory is filled; the lists later ask for this template by the
        // name row.
        AssetCatalog.RegisterTemplate<Row>(() => RectTransform.Create("row").With(new Row()));
        AssetDirectory.Fill();
    }

    /// <summary>
    /// Reads the active rows in child order, so the asserts check both what is on show and in which
    /// order.
    /// </summary>
    private IEnumerable<int> Shown => container.GetAllInChildren<Row>(includeInactive: false).Select(row => row.Value);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_store_reports_each_change_once_made_and_reuses_one_list_for_snapshots_and_clears()
    {
        var words = new EventDictionary<int, string>();
        List<string> batches = [];
        // The map decides the order of a batch, so each is shown by key.
        static string Show(IEnumerable<EventData<int, string>> changes) =>
            string.Join(", ", changes.OrderBy(c => c.Key).Select(c => $"{c.Type} {c.Key} {c.Value}"));
        // Count is read inside the handler, which proves that the change is already made when it
        // is reported.
        words.onUpdated += changes => batches.Add($"{words.Count}: {Show(changes)}");

        words[1] = "a";
        words.Add(2, "b");
        Assert.Throws<ArgumentException>(() => words.Add(2, "c"));
        Assert.Equal((true, false), (words.Remove(1), words.Remove(1)));
        words[3] = "c";
        var snapshot = words.GetData();
        Assert.Equal("Add 2 b, Add 3 c", Show(snapshot));
        words.Clear();
        words.Clear();

        // Setting a new key by index reports Update, not Add. The refused Add and the second
        // Remove leave no batch, but clearing an empty store does, hence the empty last entry.
        Assert.Equal(["1: Update 1 a", "2: Add 2 b", "1: Remove 1 a", "2: Update 3 c", "0: Remove 2 b, Remove 3 c", "0: "], batches);
        words.onUpdated = null;
        words.Add(4, "d");
        // The snapshot is a shared list that the next GetData or Clear overwrites, so d turns from
        // an Add into a Remove in it. Whoever wants to keep a snapshot needs a copy.
        Assert.Same(snapshot, words.GetData());
        words.Clear();
        Assert.Equal((UpdateType.Remove, "d"), (Assert.Single(snapshot).Type, snapshot[0].Value));
    }

    [Fact]
    public void A_list_follows_its_store_and_reuses_its_elements_where_they_stand()
    {
        var list = Make();
        store.onUpdated += changes => list.Display(changes);
        store.Add(1, 10);
        store[2] = 20;
        store[2] = 21;
        store.Remove(1);
        store[3] = 30;
        // The element freed by key 1 is taken for key 3 and keeps its place, so 30 comes before 21
        // and there are two children, not three.
        Assert.Equal([30, 21], Shown);
        Assert.Equal((2, false), (container.Transform.ChildCount, emptyView.ActiveSelf));

        store.Clear();
        Assert.Empty(Shown);
        Assert.True(emptyView.ActiveSelf);
    }

    [Fact]
    public void The_first_added_is_selected_whatever_the_order_and_filters_keep_the_empty_view_away()
    {
        var list = Make(autoSelect: true);
        List<int> selected = [];
        list.Collection.OnNewSelection = (key, _) => selected.Add(key);
        list.Collection.Sort((a, b) => a.Value - b.Value);
        Array.ForEach([3, 1, 2], key => list.Set(key, key));
        Assert.Equal([1, 2, 3], Shown);

        // This removes 3, the selected one. The next Set takes the free selection, so 2 is chosen
        // although 1 stands before it.
        list.RemoveIfNot([1, 2], silently: false);
        list.Set(2, 2);
        Assert.Equal([3, 2], selected);

        list.Collection.Filters = [row => row.Value > 5];
        Assert.Empty(Shown);
        // The list still holds elements, though none passes the filter, so it does not count as
        // empty.
        Assert.False(emptyView.ActiveSelf);

        list.Collection.Filters = [];
        list.Collection.Hide(true);
        // While the list is hidden, setting an element brings that one back alone.
        list.Set(1, 1);
        Assert.Equal([1], Shown);
        list.Collection.Hide(false);
        Assert.Equal([1, 2], Shown);
    }

    [Fact]
    public void A_group_keeps_a_re_added_element_as_it_was_and_tells_of_each_click_and_of_losing_its_selection()
    {
        var group = new UIElementGroup<int, Row>(new UIInspectorData(container.Transform, "row", true, emptyView));
        var (a, b) = (RectTransform.Create("a").Add(new Row()), RectTransform.Create("b").Add(new Row()));
        List<string> told = [];
        group.OnNewSelection += (key, _) => told.Add($"selected {key}");
        group.OnDeselected += (key, row) => told.Add($"lost {key} {row == a}");
        group.OnUpdatedElements = elements => told.Add($"{elements.Count} shown");
        group.Add(1, a);
        group.Add(2, b);
        group.Add(1, a);
        a.VirtualClick();
        Assert.True(group.Remove(1, out var removed));
        Assert.False(group.Remove(1, out _));
        group.Add(2, b);

        // Re-adding 1 tells of an update but not of a selection, while a click tells even though 1
        // is already selected. Once 1 is lost, re-adding 2 selects it, as nothing else is
        // selected.
        Assert.Equal(
            ["1 shown", "selected 1", "2 shown", "2 shown", "selected 1", "lost 1 True", "1 shown", "1 shown", "selected 2"], told);
        Assert.Same(a, removed);
        Assert.Equal(container.Transform, a.Transform.Parent);

        var (first, second) = (0, 0);
        group.Filters = [_ => ++first < 0, _ => ++second > 0];
        // The first filter refuses b, so the second is not asked.
        Assert.Equal((1, 0, true), (first, second, b.IsFilteredOut));
    }

    [Fact]
    public void An_incremental_list_takes_five_a_frame_from_its_own_copy_and_gets_past_a_broken_record()
    {
        var (list, completions) = (Make(incremental: true), 0);
        Enumerable.Range(0, 12).ToList().ForEach(key => store[key] = key == 6 ? Broken : key);
        list.Display(store.GetData(), () => completions++);
        // Clear rewrites the very list that GetData returned, so the waiting work must run on a
        // copy.
        store.Clear();

        // Twelve records at five a frame: 5, then 5 with key 6 failing, which makes 9, then the
        // last 2 for 11. The failed one still uses up its turn.
        foreach (var (count, isDone) in new[] { (5, false), (9, false), (11, true) })
        {
            host.Step();
            Assert.Equal((count, isDone, isDone ? 1 : 0), (list.Collection.Count, container.ActiveSelf, completions));
        }
    }

    [Fact]
    public void Queued_batches_share_a_frame_s_five_and_one_that_comes_later_keeps_the_list_hidden_until_it_is_applied()
    {
        var (list, done) = (Make(incremental: true), new List<int>());
        list.Display(Adds(0, 3), () => done.Add(1));
        list.Display(Adds(3, 4), () => done.Add(2));
        host.Step();
        // Five of seven are in: all 3 of the first batch and 2 of the second, so only the first
        // callback has run.
        Assert.Equal((5, false, "1"), (list.Collection.Count, container.ActiveSelf, string.Join(",", done)));

        list.Display(Adds(7, 1), () => done.Add(3));
        host.Step();
        Assert.Equal((8, true, "1,2,3"), (list.Collection.Count, container.ActiveSelf, string.Join(",", done)));
    }

    [Fact]
    public void Removing_a_key_that_is_not_shown_warns_once_the_list_is_in_use()
    {
        List<LogEntry> logged = [];
        GameLog.Written += logged.Add;
        try
        {
            var list = Make();
            // Nothing has been set yet, so these two calls do nothing and give no warning.
            list.Remove(4);
            list.RemoveAll(silently: true);
            Assert.Empty(logged);
            Assert.False(list.Initialized);
            list.Set(1, 1);
            Assert.True(list.Initialized);
            list.Remove(4);
            list.RemoveIfNot([], silently: false);
            Assert.Equal([new LogEntry(LogSeverity.Warning, "UIElementManager does not contain element of id 4")], logged);
            Assert.Equal(0, list.Collection.Count);
        }
        finally
        {
            GameLog.Written -= logged.Add;
        }
    }

    private static EventData<int, int>[] Adds(int from, int count) =>
        [.. Enumerable.Range(from, count).Select(key => new EventData<int, int>(UpdateType.Add, key, key))];

    [Fact]
    public void A_store_reports_a_new_key_set_as_an_update_and_reuses_its_list_for_snapshots_and_clears()
    {
        List<IReadOnlyList<EventData<int, int>>> batches = [];
        List<(UpdateType, int, int)[]> copies = [];
        store.onUpdated += batches.Add;
        // The handler above keeps the lists themselves; this one copies their content at the time,
        // since a later call reuses the list.
        store.onUpdated += batch => copies.Add([.. batch.Select(change => (change.Type, change.Key, change.Value))]);
        store[1] = 10;
        Assert.Throws<ArgumentException>(() => store.Add(1, 11));
        Assert.False(store.Remove(5));
        store.Add(2, 20);
        var snapshot = store.GetData();
        store.Clear();
        store.Clear();

        Assert.Equal(
            [[(UpdateType.Update, 1, 10)], [(UpdateType.Add, 2, 20)], [(UpdateType.Remove, 1, 10), (UpdateType.Remove, 2, 20)], []],
            copies);
        Assert.Same(snapshot, batches[2]);
        Assert.Empty(store);
    }

    [Fact]
    public void Prewarmed_elements_wait_hidden_in_the_container_and_are_the_ones_a_later_set_takes()
    {
        var list = Make();
        list.Prewarm(3);
        var ready = container.GetAllInChildren<Row>();
        Assert.Equal((3, 0), (ready.Count, ready.Count(row => row.SceneObject.ActiveSelf)));

        list.Set(1, 10);
        Assert.Equal([10], Shown);
        // Still three: the set took a waiting element and made none.
        Assert.Equal(3, container.Transform.ChildCount);
    }

    private UIElementManager<int, Row, int> Make(bool autoSelect = false, bool incremental = false) =>
        new(new UIInspectorData(container.Transform, "row", autoSelect, emptyView), incremental);

    private sealed class Row : UIElement, IDataDisplay<int>
    {
        public int Value { get; private set; }

        /// <summary>
        /// The throw comes before the assignment, so a broken record leaves Value as it was.
        /// </summary>
        public void Display(int data) => Value = data == Broken ? throw new InvalidDataException() : data;
    }
}
