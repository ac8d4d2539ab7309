using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The players of the two battle royale modes, and what those modes add to the HUD.</summary>
internal static class BattleRoyaleContent
{
    private const float IntroSeconds = 6;
    private const float TitleLands = 1.1f;

    private static readonly Curve TitleScale = Curve.Smooth((0.75f, 2.6f), (TitleLands, 0.92f), (1.25f, 1.05f), (1.4f, 1));
    private static readonly Curve TitleAlpha = Curve.Linear((0.75f, 0), (0.95f, 1));
    private static readonly Curve CaptionAlpha = Curve.Linear((1.3f, 0), (1.7f, 1));
    private static readonly Curve IntroAlpha = Curve.Linear((4.4f, 1), (4.9f, 0));

    private static readonly Template Overhead = new("royale-overhead", () =>
        OverheadWidgets.Player((parts, holder) => new BattleRoyalePlayerEntityUI { parts = parts, brHolder = holder }));

    internal static readonly Template VarnelOverhead = new("varnel-royale-overhead", () => OverheadWidgets.Player(
        (parts, holder) => new BattleRoyaleVarnelPlayerEntityUI { parts = parts, brHolder = holder }, alwaysShowMelee: true));

    public static void Register()
    {
        RegisterPlayer(EntityType.Player_BattleRoyale, parts => new() { attachments = parts, widgetTemplate = Overhead });
        RegisterPlayer(
            EntityType.Player_VarnelBR,
            parts => new BattleRoyaleVarnelPlayerEntity { attachments = parts, widgetTemplate = VarnelOverhead });

        Template[] hud =
        [
            MatchHud.Player,
            new("royale-counters", Counters),
            new("royale-intro", Intro),
            new("royale-speed-lines", SpeedLines),
            new("sudden-death", SuddenDeath),
            ModeScreens.Victory,
            ModeScreens.Spectate,
        ];
        ArenaTemplates.AddToMode(new BattleRoyaleResources(GameMode.BattleRoyale, hud));
        ArenaTemplates.AddToMode(new BattleRoyaleResources(GameMode.VarnelBR, hud));
    }

    internal static void RegisterPlayer(EntityType type, Func<PlayerAttachments, BattleRoyalePlayerEntity> create) =>
        ArenaTemplates.RegisterEntity(type, () => PlayerTemplates.Player(create, player => new BattleRoyalePlayerAnimator { player = player }));

    private static SceneObject Counters()
    {
        var counters = Row(Counter("icon-paw", "royale-players-left", out var alive), Counter("icon-skull", "match-eliminations", out var kills))
            .Pin(Align.TopLeft, 4 * Unit, 4 * Unit);
        return Screen(CanvasOrder.MatchHud, counters)
            .With(new BattleRoyaleCounterUI { holder = counters, lastAlive = alive, localKillCount = kills });
    }

    internal static SceneObject Counter(string icon, string key, out SmartText count) =>
        Pill(Icon(icon, 8 * Unit), Text(out count, TextLook.Heading).Sized(7 * Unit), Text(key, TextLook.Small).Tinted(Palette.SoftText))
            .Gap(Unit).Pad(new Insets(2 * Unit, Unit, 3 * Unit, Unit));

    private static SceneObject Intro()
    {
        var title = Box(1100, 160).WithChildren(Picture(out var nameImage, "Empty").Fill()).With(new CanvasGroup(), out var titleGroup);
        var caption = Pill(Text(out var description, TextLook.Label)).Pad(4 * Unit, 1.5f * Unit)
            .With(new CanvasGroup(), out var captionGroup);
        var heading = Column(title, caption).Pin(Align.Top, y: 16 * Unit);
        var all = Box().Fill().WithChildren(heading, ModeScreens.EventBanner(out var eventIntro).Pin(Align.Bottom, y: 22 * Unit))
            .With(new CanvasGroup(), out var group);

        var sfx = new GameIntroSfx();
        var clip = new AnimationClip("uiAnimClip", IntroSeconds, (_, progress) =>
        {
            float seconds = progress * IntroSeconds;
            title.Transform.LocalScale = new Vector3(TitleScale.Evaluate(seconds));
            titleGroup.Alpha = TitleAlpha.Evaluate(seconds);
            captionGroup.Alpha = CaptionAlpha.Evaluate(seconds);
            group.Alpha = IntroAlpha.Evaluate(seconds);
        })
        {
            Events =
            [
                new(TitleScale.Keys[0].Time, _ => sfx.PlayWooshBattleRoyale()),
                new(TitleLands, _ => sfx.PlayLogoSfxBattleRoyale()),
            ],
        };
        return Screen(CanvasOrder.MatchHud, all).With(new ClipPlayer(), out var player).With(sfx)
            .With(new BattleRoyaleIntro
            {
                uiAnimation = player,
                uiAnimClip = clip,
                eventIntro = eventIntro,
                gamemodeNameImage = nameImage,
                gameModeDescription = description,
            });
    }

    /// <summary>Streaks that fly outwards in front of the camera, whose child this becomes.</summary>
    private static SceneObject SpeedLines()
    {
        var streaks = Particles.Sparks with
        {
            Shape = EmitterShape.Ring,
            Radius = 4,
            Direction = Vector3.UnitZ,
            Speed = (45, 70),
            Lifetime = 0.14f,
            Size = (0.06f, 0.11f),
            Gravity = 0,
            Drag = 0,
            Color = Color.White.WithAlpha(0.7f),
            ColorOverLife = [],
            FollowsEmitter = true,
        };
        return new SceneObject("Speed lines").WithChildren(streaks.Looping(220).Emitter(out var particle).At(0, 0, 9).Inactive())
            .With(new BattleRoyaleSpeedLineEffect { particle = particle });
    }

    private static SceneObject SuddenDeath()
    {
        var banner = Rounded(Palette.Red.Lighter(0.1f), 5 * Unit, Palette.Red.Darker(0.3f))
            .InRow(Icon("icon-warning", 12 * Unit), Text(out var text, TextLook.Title), Icon("icon-bomb", 12 * Unit))
            .Gap(3 * Unit).Pad(4 * Unit, 2 * Unit).Pin(Align.Top, y: 20 * Unit).With(new CanvasGroup { Alpha = 0 }, out var group);
        return Screen(CanvasOrder.MatchHud, banner)
            .With(new BattleRoyaleSuddenDeathUI { descriptionText = text, descriptionCanvasGroup = group });
    }
}
