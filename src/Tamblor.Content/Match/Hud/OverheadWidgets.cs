using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>What floats over a player. A unit here covers about 0.6 pixels of a 1080p screen.</summary>
public static class OverheadWidgets
{
    private const float BarWidth = 200;
    private const float Frame = 5;
    private const float AboveHead = 108;
    private const int MostBombs = 8;
    private const int MeleeSteps = 3;

    private static readonly Color BombColor = Color.Hex(0xFFA62B);

    private static readonly Curve Pop = Curve.Smooth((0, 0.4f), (0.1f, 1.35f), (0.25f, 1));
    private static readonly Curve Lift = Curve.Smooth((0, 0), (0.3f, 70), (1, 120));
    private static readonly Curve Fade = Curve.Linear((0.7f, 1), (1, 0));
    private static readonly AnimationClip Rise = new("rise", 1.1f, (target, progress) =>
    {
        target.Transform.LocalScale = new Vector3(Pop.Evaluate(progress));
        target.Transform.LocalPosition = Vector3.UnitY * Lift.Evaluate(progress);
        target.Require<CanvasGroup>().Alpha = Fade.Evaluate(progress);
    });

    /// <summary>The widget of a player whose mode adds nothing to it.</summary>
    public static Template Plain { get; } = new("overhead", () => Player((parts, _) => new PlayerEntityGUI { parts = parts }));

    /// <param name="create">Makes the mode's behaviour from the parts, and from the group that holds the name and the bars.</param>
    /// <param name="alwaysShowMelee">Keeps the melee bar in view between swings.</param>
    public static SceneObject Player(Func<PlayerWidgetParts, SceneObject, Behaviour> create, bool alwaysShowMelee = false)
    {
        var plate = Kit.Column(
            Kit.Text(out var name).Verbatim().FontSize(42).Sized(420, 52),
            HealthBar(out var health).WithChildren(Portrait(out var icon, out var ground, out var badge).Pin(Align.Left, -84, 0)),
            BombBar(out var bombs),
            MeleeBar(out var melee, alwaysShowMelee)).Gap(2).Pin(Align.Bottom);
        var body = Kit.Box().WithChildren(plate, EmojiBubble(out var emoji)).Fill();
        var block = Kit.Box(BarWidth, 1).WithChildren(body).Pin(Align.Center, y: AboveHead);
        var numbers = Kit.Box(1, 1).Named("numbers").Pin(Align.Center, y: 2.5f * AboveHead);
        var visible = Kit.Box().Fill().WithChildren(block, numbers);
        var root = Kit.Box(1, 1).Named("overhead").WithChildren(visible)
            .With(new Canvas { Mode = CanvasMode.World, WorldDetail = 0.65f }, out var canvas).With(new CanvasGroup(), out var group);
        var frame = new EntityWidgetParts(canvas, group, body.Rect(), visible.Rect(), name, numbers.Transform, plate.Rect());
        return root.With(create(new PlayerWidgetParts(frame, block.Transform, health, icon, ground, badge, bombs, melee, emoji), plate));
    }

    public static SceneObject HealthBar(out HealthUI health)
    {
        var bar = Trough(
            44,
            Kit.Picture(out var background, "health-bar-green-bg").Fill(),
            Emptied(Kit.Picture(out var additional, "health-bar-green-additional")),
            Emptied(Kit.Picture(out var recharge, "health-bar-green-additional").Inactive()),
            Kit.Picture(out var shield, "health-bar-blue-additional").Fill().Inactive(),
            Kit.Picture(out var fill, "health-bar-green").Fill(),
            Flash(out var flash).Fill(),
            Kit.Text(out var amount).Fill(new Insets(0, -6)),
            Kit.Text(out var flashAmount).Fill(new Insets(0, -6)));
        var lines = Kit.Column().Gap(0).Pin(Align.Bottom, y: 100);
        return bar.Named("health").WithChildren(lines).With(
            new HealthUI
            {
                healthBar = fill,
                additionalBar = additional,
                rechargeBar = recharge,
                backgroundBar = background,
                shieldBar = shield,
                flashImage = flash,
                healthText = amount,
                flashText = flashAmount,
                buffs = new(new UIInspectorData(lines.Transform, BuffTextElement.TemplateKey)),
            },
            out health);
    }

    public static SceneObject BombBar(out BombIndicatorUI indicator)
    {
        var segments = Segments(MostBombs, out var flashes, out var separators);
        separators[^1].SetActive(false);
        var bar = Trough(
            30,
            Kit.Flat(BombColor.Darker(0.45f), 6).Fill().AsRect(out var progress),
            Paint(BombColor).AsRect(out var whole),
            Kit.Flat(Color.White, 6).Dock(Align.Left, 1).Out(out Graphic mega),
            segments);
        indicator = new BombIndicatorUI
        {
            fillImage = progress,
            finalFillImage = whole,
            separators = separators,
            flashes = flashes,
            holder = (RectTransform)segments.Transform.Parent!,
            megaBombRect = mega.RectTransform,
            megaBombFill = mega,
        };
        return bar.Named("bombs").WithChildren(Kit.Icon("icon-bomb", 48).Pin(Align.Left, -36, 4)).With(indicator);
    }

    public static SceneObject MeleeBar(out MeleeChargeIndicatorUI indicator, bool alwaysShown)
    {
        const float Height = 24;
        var trough = Trough(Height, Paint(Palette.Blue).AsRect(out var bar), Segments(MeleeSteps, out var flashes, out var separators));
        separators[^1].SetActive(false);
        var (holder, group) = (trough.Fill().Rect(), trough.Add<CanvasGroup>());
        indicator = alwaysShown
            ? new BattleRoyaleVarnelMeleeChargeIndicatorUI { bar = bar, flashes = flashes, holder = holder, canvasGroup = group }
            : new MeleeChargeIndicatorUI { bar = bar, flashes = flashes, holder = holder, canvasGroup = group };
        return Kit.Box(BarWidth, Height).Named("melee-charge").WithChildren(trough).With(indicator);
    }

    internal static SceneObject EventText()
    {
        var label = Kit.Text(out var text, TextLook.Title).Sized(320, 80).With(new CanvasGroup()).With(new ClipPlayer(), out var player);
        return Kit.Box(1, 1).WithChildren(label).With(new PlayerEventText { text = text, textAnimation = player, rise = Rise });
    }

    internal static SceneObject BuffText() => Kit.Text(out var text).Tinted(Palette.Yellow).With(new BuffTextElement { buffInfo = text });

    private static SceneObject Portrait(out Image icon, out Image ground, out AbilityIndicatorUI badge)
    {
        var portrait = Kit.Icon(out ground, "animal-bg-blue", 88).WithChildren(Kit.Icon(out icon).Fill(6));
        var details = Kit.Column(
            Kit.Text(out var level, TextLook.Small).Sized(0, 28),
            ProgressWidgets.Stars(out var stars, 22)).Gap(0).Pin(Align.Top, y: 68);
        badge = new AbilityIndicatorUI { backgroundImage = ground, levelText = level, starQualityBar = stars };
        return portrait.WithChildren(details.With(badge));
    }

    private static SceneObject EmojiBubble(out EmojiUI emoji)
    {
        var bubble = Kit.Box(176, 176).Named("emoji-bubble").Inactive().Pin(Align.Bottom, y: 140).WithChildren(
            Kit.Icon("shape-speech-tail", 72).Tinted(Palette.Ink).Pin(Align.Bottom, y: -38),
            Kit.Rounded(Color.White, 56, Palette.SoftText).Fill(),
            Kit.Icon("shape-speech-tail", 52).Tinted(Palette.SoftText).Pin(Align.Bottom, y: -24),
            Kit.Icon(out var image).Fill(16));
        return Kit.Box().Fill().WithChildren(bubble).With(new EmojiUI { emojiBubble = bubble, emojiImage = image }, out emoji);
    }

    private static SceneObject Trough(float height, params SceneObject[] layers) =>
        Kit.Rounded(Palette.Panel, 12).Sized(BarWidth, height).WithChildren(Kit.Box().Fill(Frame).WithChildren(layers));

    private static SceneObject Paint(Color color) =>
        Kit.Flat(color, 6).Tune<RoundedBox>(box => (box.Fill, box.FillBottom) = (color.Lighter(0.35f), color)).Fill();

    private static SceneObject Flash(out Image flash) =>
        Kit.Box().With(new Image { Color = Color.White.WithAlpha(0), RaycastTarget = false }, out flash);

    private static SceneObject Emptied(SceneObject bar)
    {
        bar.Fill().Rect().SetLength(0);
        return bar;
    }

    // The segments that are shown share the bar's width, and each carries the line at its right.
    private static SceneObject Segments(int count, out Image[] flashes, out SceneObject[] separators)
    {
        (flashes, separators) = (new Image[count], new SceneObject[count]);
        var row = Kit.Row().Gap(0).Fill();
        for (int i = 0; i < count; i++)
        {
            separators[i] = Kit.Flat(Palette.Ink, 0).Dock(Align.Right, Frame);
            row.WithChildren(Flash(out flashes[i]).Grow().WithChildren(separators[i]));
        }

        return row;
    }
}
