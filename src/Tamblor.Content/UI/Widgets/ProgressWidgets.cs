/*
 * Builds progress bars, stat bars with a second fill for the potential, and rows of quality stars,
 * then combines the last two in a popup. StatBar and StatSlider share StatTrack and differ only in
 * the component that moves the fill. Stat wraps a StatSlider in a labelled card, and Stars lines
 * up the pieces that Star makes. StarQualityPopup gathers three such cards and one row of stars,
 * and gives their parts to a StarQualityFocusPanel.
 */
namespace Tamblor.Content.UI;

/// <summary>Bars with figures, rows of stars, and the popup that explains the stars.</summary>
public static class ProgressWidgets
{
    /// <summary>A bar with an icon at its start and "3/10" on it.</summary>
    public static SceneObject Progress(out ProgressBar bar, string icon, float width = 400, Color? color = null) =>
        Kit.Box(width, 72).Named("progress").WithChildren(
            Kit.Track(out var fill, color ?? Palette.Green, 48).Fill(new Insets(44, 12, 0, 12)),
            Kit.Text(out var figures, TextLook.Small).Fill(new Insets(72, 0, Kit.Unit, 0)),
            Kit.Icon(out var image, icon, 72).Pin(Align.Left))
            .With(new ProgressBar { imgIcon = image, txtProgress = figures, progress = fill }, out bar);

    /// <summary>A stat's bar, with a fainter fill up to what the stat can become.</summary>
    public static SceneObject StatBar(out SmartSlider bar, out AnimalMaxBarElement potential, Color color, float width = 400) =>
        StatTrack(out var fill, out potential, color, width).With(new SmartSlider { SliderRect = fill }, out bar);

    /// <summary>The same bar moved by a slider that the player cannot drag.</summary>
    public static SceneObject StatSlider(out Slider bar, out AnimalMaxBarElement potential, Color color, float width = 400) =>
        StatTrack(out var fill, out potential, color, width).With(new Slider { Fill = fill, Interactable = false }, out bar);

    /// <summary>
    /// Makes the track and the fainter fill, but no component that moves the main fill; the caller
    /// attaches that to the fill returned here.
    /// </summary>
    private static SceneObject StatTrack(out RectTransform fill, out AnimalMaxBarElement potential, Color color, float width)
    {
        const float height = 40;
        var piece = Kit.Track(out fill, color, height).Named("bar").Sized(width, height);
        var reach = Kit.Flat(color.WithAlpha(0.35f)).Fill();
        // The fainter fill must share the main fill's parent, so that both are measured against
        // the same width. Going to the front of the siblings puts it behind the main fill, and
        // that step has to follow SetParent, since the order is kept per parent.
        reach.Transform.SetParent(fill.Parent);
        reach.Transform.SetAsFirstSibling();
        // Takes the full width from the rectangle that now holds both fills, and not from the
        // outer piece, which may be larger.
        return piece.With(new AnimalMaxBarElement { bar = reach.Transform.Parent!.SceneObject.Rect(), maxBar = reach.Rect() }, out potential);
    }

    public static SceneObject Stars(out StarQualityBar bar, float size = 56)
    {
        // The list is needed because Select is lazy: the stars are gone through more than once
        // below, and each pass would otherwise build new ones, so the bar would control stars that
        // are not on screen.
        var stars = Enumerable.Range(0, StarQualityFocusPanel.HighestLevel).Select(_ => Star(size)).ToList();
        var mystery = Kit.Icon("icon-help", size * 0.55f).Pin(Align.Center, y: -size * 0.03f).Inactive();
        // The question mark belongs to the first star alone, so HighestLevel has to be at least 1
        // or this index throws.
        stars[0].WithChildren(mystery);
        // The gap follows the star's size, 3.5 for 56 and 7.5 for 120. The elements keep the order
        // of the row, so index 0 is the leftmost star.
        return Kit.Row(stars).Named("stars").Gap(size / 16)
            .With(bar = new StarQualityBar
            {
                questionMark = mystery,
                elements = [.. stars.Select(star => star.Require<StarQualityBarElement>())]
            });
    }

    /// <summary>
    /// Closable is false, so the okay button is the way out that this layout offers. The panel is
    /// attached first because the description popup needs a reference to it.
    /// </summary>
    internal static SceneObject StarQualityPopup() => Kit.Popup(
        out var name,
        new PopupOptions(Width: 1120, Closable: false),
        Kit.Text("star-quality-hint", TextLook.Body),
        Kit.Row(
            Kit.IconButton(out var left, "icon-arrow-left"),
            Stars(out var stars, 120)
                .WithChildren(Kit.Tag("star-quality-shown", Palette.Purple).Pin(Align.Top, y: -48).AsRect(out var bubble)),
            Kit.IconButton(out var right, "icon-arrow-right")).Gap(5 * Kit.Unit).Pad(new Insets(0, 4 * Kit.Unit, 0, 0)),
        Kit.Well(
            Stat(out var health, out var healthMax, out var healthText, "icon-heart", "star-quality-health", Palette.Green),
            Stat(out var melee, out var meleeMax, out var meleeText, "icon-melee", "star-quality-melee", Palette.Yellow),
            Stat(out var bomb, out var bombMax, out var bombText, "icon-bomb", "star-quality-bomb", Palette.Red)).Wide(),
        Kit.Button(out var close, "okay", ButtonStyle.Green))
        .With(
            new StarQualityFocusPanel
            {
                meleeDamageFill = melee,
                bombDamageFill = bomb,
                healthFill = health,
                starQualityBar = stars,
                meleeMaxBar = meleeMax,
                bombMaxBar = bombMax,
                healthMaxBar = healthMax,
                healthText = healthText,
                bombDamageText = bombText,
                meleeDamageText = meleeText,
                animalName = name,
                leftButton = left,
                rightButton = right,
                closeButton = close,
                infoTextPopup = bubble,
            },
            out var panel)
        .With(new StarQualityDescriptionPopup { panel = panel });

    /// <summary>
    /// The slider cannot be dragged, as it comes from StatSlider. The bonus label has a fixed width
    /// of 150, so the bars of the three cards stay in line whatever their figures.
    /// </summary>
    private static SceneObject Stat(
        out Slider fill, out AnimalMaxBarElement maxBar, out SmartText bonus, string icon, string key, Color color) => Kit.Card(
            Kit.Icon(icon),
            Kit.Text(key).Aligned(Align.Left).Wide(),
            StatSlider(out fill, out maxBar, color, 380),
            Kit.Text(out bonus).Tinted(Palette.Green.Lighter(0.4f)).Aligned(Align.Right).Sized(150))
        .Wide();

    /// <summary>
    /// Everything but the star's own picture starts unseen: rays and glow by an alpha of 0, front
    /// glow and flash by being inactive. The pulse scales only the star's picture, while the pivot
    /// carries the star, front glow and flash together.
    /// </summary>
    private static SceneObject Star(float size)
    {
        var light = Palette.Yellow.Lighter(0.4f);
        // A negative inset of half the size makes the front glow twice as wide as the star, 112
        // for a star of 56.
        var pivot = Kit.Box().Fill().WithChildren(
            Kit.Picture(out var star, "star-quality-slot").Fill(),
            Kit.Picture(out var front, "shape-glow").Fill(-size / 2).Inactive(),
            Kit.Picture(out var flash, "shape-star").Fill().Inactive());
        // Rays and glow stay outside the pivot, so moving it leaves them in place. They reach 0.4
        // of the size beyond each side: 100.8 across for a star of 56.
        return Kit.Box(size, size).Named("star")
            .WithChildren(
                Kit.Picture(out var rays, "shape-rays").Tinted(light.WithAlpha(0)).Fill(-size * 0.4f),
                Kit.Picture(out var glow, "shape-glow").Tinted(light.WithAlpha(0)).Fill(-size * 0.4f),
                pivot)
            .With(new ScalingElement { toScale = star.Transform, from = 1, to = 1.1f, loopDuration = 0.7f }, out var pulse)
            .With(new RotateElement { toRotate = rays.RectTransform, rotateDuration = 24, isClockwise = true }, out var turn)
            .With(new StarQualityBarElement
            {
                starImage = star,
                glowImage = glow,
                glowRotateImage = rays,
                frontGlow = front,
                flashImage = flash,
                scaleElement = pulse,
                rotateElement = turn,
                pivot = pivot.Rect(),
            });
    }
}
