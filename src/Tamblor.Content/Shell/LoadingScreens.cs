using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;

namespace Tamblor.Content.Shell;

/// <summary>The loading screen, and the scene with the logo that stands behind it.</summary>
internal static class LoadingScreens
{
    private const float BarWidth = 960;
    private const float BarHeight = 56;
    private const float LogoWidth = 952;
    private const float LogoHeight = 280;
    private const float LogoDropSeconds = 0.9f;

    /// <summary>How far above its place the logo is: it falls in and bounces twice.</summary>
    private static readonly Curve LogoDrop = Curve.Smooth((0, 380), (0.35f, -26), (0.58f, 20), (0.8f, -6), (1, 0));

    public static SceneObject Screen() =>
        Kit.Screen(
            CanvasOrder.Loading,
            Kit.Box().Fill().With(new HitArea(), out var blocker).AsRect(out var stage),
            Shade(),
            Kit.Icon(out var sticker).Pin(Align.TopRight, 6 * Kit.Unit, 6 * Kit.Unit),
            Kit.Box(BarWidth, BarHeight).Named("progress").Pin(Align.Bottom, 0, 13 * Kit.Unit).As(out var bar)
                .WithChildren(Kit.Track(out var fill, Palette.Yellow, BarHeight).Fill()),
            Kit.Text(out var caption).FontSize(40).Sized(BarWidth, 8 * Kit.Unit).Pin(Align.Bottom, 0, 4 * Kit.Unit))
        .With(new CanvasGroup(), out var group)
        .With(new LoadingScreen
        {
            canvasGroup = group,
            progressBackgroundImage = bar,
            progressRect = fill.Tipped(out var glow),
            loadingGlow = glow,
            progressText = caption,
            graphicRaycaster = blocker,
            spawnParent = stage,
            stickerImage = sticker,
            loader = new LoadingScreenLoader(new(LoadingScreenComponent.BackgroundId, LoadingScreenComponent.BackgroundId)),
        });

    public static SceneObject Background()
    {
        var drop = new AnimationClip(
            "drop", LogoDropSeconds, (logo, progress) => logo.Rect().AnchoredPosition = new Vector2(0, LogoDrop.Evaluate(progress)));
        var logo = Kit.Picture("logo").Fill()
            .With(new ClipPlayer { AutoPlay = drop, UsesUnscaledTime = true, Enabled = false }, out var intro);
        return Kit.Box().Named("background").Fill()
            .WithChildren(Scenery(), Kit.Box(LogoWidth, LogoHeight).Pin(Align.Top, 0, 5 * Kit.Unit).WithChildren(logo))
            .With(new AnimatedLoadingScreen { animator = intro });
    }

    public static SceneObject Scenery() => Kit.Painting(LoadingScreenComponent.BackgroundId);

    /// <summary>Darkens the foot of the painting, for the bar and its caption to stand out.</summary>
    private static SceneObject Shade() => Kit.Box().Dock(Align.Bottom, 280).With(new Image { RaycastTarget = false })
        .With(new GradientEffect { Vertex1 = Palette.Sky.WithAlpha(0), Vertex2 = Palette.SkyDeep.WithAlpha(0.8f) });

    /// <summary>The bar burns like a fuse: a spark rides on its tip, in a halo that breathes while the screen shows.</summary>
    private static RectTransform Tipped(this RectTransform fill, out GlowingElement glow)
    {
        var tip = Kit.Box().Pin(Align.Right, 12).WithChildren(
            Kit.Icon(out var halo, "shape-glow", 200).Pin(Align.Center),
            Kit.Icon("shape-sparkle", 92).Pin(Align.Center).With(new Rotate { rotation = new Vector3(0, 0, -200) }));
        fill.SceneObject.WithChildren(tip.With(new GlowingElement { glow = halo, from = 0.5f, to = 1, time = 0.35f }, out glow));
        return fill;
    }
}
