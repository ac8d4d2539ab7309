/*
 * Checks the layout helpers by exact numbers on small trees built with Kit. The tests set a
 * component's fields, let it work through a direct call, on being enabled or by stepping the host,
 * and read back positions, sizes, parents or active flags. Each test has its own host, made before
 * its boxes and disposed after them.
 */
using Tamblor.Client.UI;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Three boxes give 10 + 3 × 100 + 2 × 10 + 40 = 370. Reversed, the first box stands behind the
    /// other two, at 10 + 2 × 110 = 230. With the last one inactive the width is also 10 + 2 × 110
    /// = 230, as the last padding is not added.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10, 370)]
    [InlineData(true, false, 230, 370)]
    [InlineData(false, true, 10, 230)]
    public void A_list_stacks_its_children(bool reverse, bool lastIsInactive, float firstX, float width)
    {
        var list = Kit.Box().WithChildren(Kit.Box(100).AsRect(out var first), Kit.Box(100), Kit.Box(100).As(out var last))
            .Add(new ListLayout { firstPadding = 10, lastPadding = 40, spacing = 10, reverse = reverse, ignoreInactive = true });
        last.SetActive(!lastIsInactive);
        list.LateDisplay();
        Assert.Equal((firstX, width), (first.AnchoredPosition.X, list.RectTransform.Width));
    }

    /// <summary>
    /// An inactive child keeps its room here: the last one starts at 10 + 100 + 5 + 50 + 5 = 170,
    /// and the width is 170 + 100 + 40 = 310.
    /// </summary>
    [Fact]
    public void A_plain_row_places_every_child_between_its_side_paddings()
    {
        var row = Kit.Box().WithChildren(Kit.Box(100).AsRect(out var first), Kit.Box(50).As(out var inactive), Kit.Box(100).AsRect(out var last))
            .Add(new HorizontalListLayout { leftPadding = 10, rightPadding = 40, spacing = 5 });
        inactive.SetActive(false);
        row.UpdateElements([first, inactive.Rect(), last]);
        Assert.Equal((10f, 170f, 310f), (first.AnchoredPosition.X, last.AnchoredPosition.X, row.RectTransform.Width));
    }

    [Theory]
    [InlineData(300, 300)]
    [InlineData(300.5f, 300)]
    public void A_fitter_caps_the_width_of_its_rectangle(float width, float capped)
    {
        var label = Kit.Box(width).Rect();
        Kit.Box().Add(new CustomContentSizeFitter { rectTransform = label }).SetLayoutHorizontal();
        Assert.Equal(capped, label.Width);
    }

    [Fact]
    public void A_culled_row_keeps_only_what_overlaps_its_viewport()
    {
        var cells = Enumerable.Range(0, 6).Select(_ => Kit.Box(100, 100)).ToList();
        var viewport = Kit.Box(200, 100).WithChildren(Kit.Box().Dock(Align.Left, 0).WithChildren(cells).AsRect(out var content)).Rect();
        var row = content.SceneObject.Add(new CulledListLayout { viewport = viewport });
        // Culling before the first LateDisplay is refused with an exception, so the layout has to
        // run first.
        Assert.Throws<InvalidOperationException>(row.UpdateCulling);

        row.LateDisplay();
        content.AnchoredPosition = new Vector2(-200, 0);
        row.UpdateCulling();
        // With the content moved 200 to the left, the view covers 200 to 400, which is cells 2 and
        // 3. Cells 1 and 4 only touch its edges and are hidden.
        Assert.Equal([false, false, true, true, false, false], cells.Select(cell => cell.ActiveSelf));
    }

    [Fact]
    public void Snapping_to_a_section_reports_it_and_stops_at_the_end()
    {
        var sections = Enumerable.Range(0, 4).Select(_ => Kit.Box(600, 100).Rect()).ToList();
        Kit.Screen(CanvasOrder.Menu, Kit.Scroll(out var scroll, Kit.Row(sections.Select(rect => rect.SceneObject)), true).Sized(1000, 100));
        List<RectTransform> reported = [];
        var navigation = new HorizontalScrollNavigationGroup { onClosestElementChange = reported.Add };
        navigation.SetScrollRect(scroll);
        sections.ForEach(navigation.Add);
        host.Step();

        navigation.SnapToLeft(sections[2], -60);
        host.Step();
        Assert.Same(sections[2], reported[^1]);
        navigation.SnapToLeft(sections[3], -60);
        // Spacing aside, the fourth section begins 1800 in, but 2400 of content in a view of 1000
        // scrolls only 1400, so the snap stops at the end.
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 0.001);
    }

    [Theory]
    [InlineData(1920, 1080, false, false)]
    [InlineData(1024, 768, false, true)]
    [InlineData(1024, 768, true, false)]
    [InlineData(1920, 1080, true, true)]
    public void A_switcher_moves_its_target_under_the_squeezed_parent_on_a_narrow_screen(int width, int height, bool invert, bool squeezed)
    {
        Screen.Resize(width, height);
        var (normal, narrow, target) = (Kit.Box().Rect(), Kit.Box().Rect(), Kit.Box().Rect());
        // With setOnEnable the switch is made as the component is added, so the screen must have
        // its size by then.
        normal.SceneObject.Add(
            new AspectRatioParentSwitcher { target = target, normalParent = normal, squeezedParent = narrow, invertLogic = invert, setOnEnable = true });
        Assert.Same(squeezed ? narrow : normal, target.Parent);
    }

    [Fact]
    public void A_reference_scaler_adds_only_active_references_along_their_axes_and_writes_only_a_changed_size()
    {
        var (wide, hidden, none) = (Kit.Box(100, 10).Rect(), Kit.Box(500, 500).Rect(), Kit.Box(900, 900).Rect());
        hidden.SceneObject.SetActive(false);
        var scaler = Kit.Box(30, 40).Add(new ReferenceScaler
        {
            references = [new(wide, Axis.X, new Vector2(0.5f, 1)), new(hidden, Axis.X | Axis.Y), new(none)],
            sizeOffset = new Vector2(5, 7),
            minimumSize = new Vector2(0, 50),
        });
        // X is 0.5 × 100 + 5 = 55. Y has no active reference, so it is 0 + 7, raised to the
        // minimum of 50. The box's own 30 by 40 plays no part.
        Assert.Equal((new Vector2(55, 50), new Vector2(55, 50)), (scaler.sizeDelta, scaler.RectTransform.SizeDelta));

        scaler.sizeDelta = Vector2.Zero;
        scaler.Resize();
        // The result is still 55 by 50, so Resize writes nothing and the zero stays.
        Assert.Equal(Vector2.Zero, scaler.sizeDelta);
    }

    [Fact]
    public void The_safe_area_moves_anchors_and_grows_a_bar_only_once()
    {
        ((HeadlessPlatform)Platform.Current).SafeAreaInsets = new Vector4(128, 50, 0, 100);
        var fitted = Kit.Box().With(new SafeAreaFitter { alignment = Alignment.Left | Alignment.Right, center = true }).Rect();
        var bar = Kit.Box(300, 80).With(new SafeAreaScaler { anchor = Alignment.Top | Alignment.Bottom }).Rect();
        host.Advance(0.1);
        // Raised once more by hand: the bar must not add its inset a second time, so it ends at 80
        // + 100 = 180 and not 280.
        SafeArea.onChanged!();

        Assert.Equal((new Vector2(0.1f, 0), new Vector2(0.9f, 1)), (fitted.AnchorMin, fitted.AnchorMax));
        Assert.Equal(new Vector2(300, 180), bar.Size);
    }
}
