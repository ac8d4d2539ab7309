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

    private void Display(IEnumerable<int> values) => list.Display<int, Entry>(nameof(Entry).ToLowerInvariant(), values);

    private sealed class Entry : UIElement, IDataDisplay<int>
    {
        public int Value { get; private set; }

        public void Display(int data) => Value = data;
    }
}
