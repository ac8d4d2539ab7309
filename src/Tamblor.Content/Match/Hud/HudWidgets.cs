using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>The pieces of a HUD that only tell: kills, stars, buffs and the effects at the screen's edges.</summary>
public static class HudWidgets
{
    private const int KillLines = 5;

    private static readonly string[] StarFaces = ["star-face-1", "star-face-2", "star-face-3", "star-face-max"];

    public static SceneObject KillFeed()
    {
        var lines = new KillFeedElement[KillLines];
        return Kit.Column(Enumerable.Range(0, KillLines).Select(i => KillLine(out lines[i]))).Named("kill-feed").Gap(Kit.Unit)
            .With(new KillFeed { elements = lines });
    }

    /// <summary>It starts hidden, and keeps to the right of its column.</summary>
    public static SceneObject KillLine(out KillFeedElement line)
    {
        var pill = Kit.Pill(Name(out var killer), Kit.Icon("icon-skull", 44), Name(out var victim))
            .Pad(3 * Kit.Unit, 0).Gap(12).Sized(0, 56).Pin(Align.Right).With(new CanvasGroup(), out var group);
        line = new KillFeedElement { killerText = killer, victimText = victim, holder = pill.Rect(), group = group };
        return Kit.Box(560, 56).Named("kill").Inactive().WithChildren(pill).With(line);

        static SceneObject Name(out SmartText name) => Kit.Text(out name).Verbatim().FontSize(30);
    }

    public static SceneObject MultiKill()
    {
        var texts = Kit.Column(
            Kit.Text(out var counter, TextLook.Title).FontSize(80).Sized(0, 96).With(Collection.CharacterScreens.Rainbow(), out var rainbow),
            Kit.Text(out var eliminated, TextLook.Heading)).Gap(0).Fill();
        rainbow.Enabled = false;
        return Kit.Box(1000, 160).Named("multi-kill").WithChildren(texts).With(new MultiKill
        {
            visibilityHolder = texts,
            counterText = counter,
            killsText = eliminated,
            rainbowFontAsset = rainbow,
            killColors = [Palette.Green, Palette.Blue, Palette.Purple],
        });
    }

    public static SceneObject Stars()
    {
        var meter = StarMeter(out var face, out var count, out var bars).Fill();
        return Kit.Box(560, 104).Named("stars").WithChildren(meter).With(new StarsIndicator
        {
            holder = meter.Rect(),
            starImage = face,
            countText = count,
            uiStars = bars,
            starFaces = [.. StarFaces.Select(SpriteLibrary.Get)],
        });
    }

    /// <summary>The look of the star meter, for whatever drives it.</summary>
    public static SceneObject StarMeter(out Image face, out SmartText count, out StarIndicator[] bars)
    {
        var made = bars = new StarIndicator[StarsIndicator.levels];
        var row = Kit.Pill([Kit.Text(out count, TextLook.Label, "").Sized(88, 48), .. made.Select((_, i) => StarBar(out made[i]).Wide())]);
        return Kit.Box(560, 104).WithChildren(
            row.Pad(new Insets(56, 0, 2 * Kit.Unit, 0)).Fill(new Insets(44, 18, 0, 18)),
            Kit.Icon(out face, StarFaces[0], 104).Pin(Align.Left));
    }

    public static SceneObject StarBar(out StarIndicator bar)
    {
        var track = Kit.Track(out var fill, Palette.Yellow, 36).Sized(100, 36).Tinted(Palette.Panel);
        fill.SceneObject.WithChildren(Kit.Icon("shape-sparkle", 36).Pin(Align.Right, -14).As(out var tip));
        return track.With(new StarIndicator { fillRect = fill, fillTip = tip }, out bar);
    }

    public static SceneObject Buffs()
    {
        var list = Kit.Column().Gap(3 * Kit.Unit).Fill();
        return Kit.Box(128, 600).Named("buffs").WithChildren(list)
            .With(new BuffIndicator { holder = list, buffs = new(new UIInspectorData(list.Transform, BuffElement.TemplateKey)) });
    }

    public static SceneObject Buff() => Kit.Box(104, 104).WithChildren(
            Kit.Picture(out var glow, "shape-glow").Fill(-28),
            Kit.Rounded(Palette.Panel, 52, Palette.Well).Fill(),
            HudControls.Sweep(out var fill, "shape-ring", Palette.Yellow).Fill(4),
            Kit.Icon(out var icon).Fill(18),
            Kit.Text(out var stacks, TextLook.Small).Sized(56, 32).Pin(Align.TopRight, -12, -4),
            Kit.Text(out var level, TextLook.Small).Tinted(Palette.Yellow).Aligned(Align.Left).Sized(104, 32).Pin(Align.Right, -116, -20),
            Kit.Text(out var seconds).Aligned(Align.Left).Sized(104, 44).Pin(Align.Right, -116, 16))
        .With(new BuffElement { buffIcon = icon, fill = fill, glow = glow, cooldown = seconds, stackCount = stacks, levelCount = level });

    public static SceneObject DamageFlash()
    {
        var flash = Kit.Picture(out var effect, "shape-vignette").Fill();
        var (initial, end) = (Color.Hex(0xFF1E32, 0.8f), Color.Hex(0xFF1E32, 0));
        return Kit.Box().Named("damage-flash").Fill().WithChildren(flash)
            .With(new DamageEffectUI { visibilityHolder = flash, effect = effect, initialColor = initial, endColor = end });
    }

    public static SceneObject HidingShade()
    {
        var shade = Kit.Picture("shape-vignette").Tinted(Color.Hex(0x06301E, 0.7f)).Fill().With(new CanvasGroup(), out var group);
        var holder = Kit.Box().Fill().WithChildren(shade);
        return Kit.Box().Named("hiding-shade").Fill().WithChildren(holder).With(new InvisibleEffectUI { holder = holder, visuals = group });
    }

    public static SceneObject Diagnostics()
    {
        var panel = Kit.Flat(Palette.Shade, 2 * Kit.Unit)
            .InColumn(Line(out var fps), Line(out var latency), Line(out var loss), Line(out var accuracy), Line(out var shortfall))
            .Aligned(Align.Left).Gap(0).Pad(2 * Kit.Unit).Pin(Align.BottomLeft, 2 * Kit.Unit, 2 * Kit.Unit);
        return Kit.Box().Named("diagnostics").Fill().WithChildren(panel).With(new GameStatsUI
        {
            infoHolder = panel.Rect(),
            fpsText = fps,
            latencyText = latency,
            packetLossText = loss,
            predictionAccuracyText = accuracy,
            criticalFramesText = shortfall,
        });

        static SceneObject Line(out SmartText text) => Kit.Text(out text, TextLook.Small).FontSize(22);
    }
}
