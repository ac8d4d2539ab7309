/*
 * Builds and registers the team modes: players with their overhead widgets, score bands, captions,
 * the intro and its nameplates. Register sets up the team fight and the showdown in full, then
 * passes on to RegisterUnfinished, which gives the remaining modes one common, smaller set of
 * screens. RoundHud and Intro each serve more than one mode, so a change there reaches all of
 * them. Builders catch the changeable parts through out variables and hand them to a behaviour,
 * which must therefore be attached after those parts exist. Curves are timed in seconds, and clips
 * convert their progress to seconds before sampling them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Match;

/// <summary>The players and HUDs of the modes in which two sides fight in rounds.</summary>
internal static class TeamModesContent
{
    /// <summary>
    /// The plate's width; its height is 7 units more, to leave room for the name.
    /// </summary>
    private const float NameplateSize = 22 * Unit;
    /// <summary>
    /// Must equal the last key of CaptionScale and CaptionAlpha: a shorter clip would cut the fade
    /// off, and a longer one would run on past its end.
    /// </summary>
    private const float CaptionSeconds = 1.6f;
    /// <summary>Room for "SUDDEN DEATH" beside the clock's face, at the clock's own sizes of letters.</summary>
    private const float ClockWidth = 58 * Unit;

    /// <summary>
    /// Where the sides' nameplates stand: below the middle, clear of the objective above them. Nothing stands between them, where the
    /// camera's sweep carries the players' tags up the screen.
    /// </summary>
    private const float PlatesHeight = Unit;

    /// <summary>
    /// Shared by the team fight's caption, which takes its length from CaptionSeconds, and the
    /// showdown's, which takes it from the last key here.
    /// </summary>
    private static readonly Curve CaptionScale = Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1), (1.3f, 1), (1.6f, 0.6f));
    private static readonly Curve CaptionAlpha = Curve.Linear((0, 0), (0.12f, 1), (1.3f, 1), (1.6f, 0));
    /// <summary>
    /// The keys rise in order only while IntroSeconds is at least 1: in by 0.4 seconds, out from
    /// 0.6 before the end.
    /// </summary>
    private static readonly Curve IntroAlpha = Curve.Linear((0, 0), (0.4f, 1), (TeamIntro.IntroSeconds - 0.6f, 1), (TeamIntro.IntroSeconds, 0));
    /// <summary>
    /// How far each side still is from its resting place. The times of its first and last keys also
    /// set when the intro's whoosh and clash sound, so retiming the slide moves the sounds with it.
    /// </summary>
    private static readonly Curve SideSlide = Curve.Smooth((0.3f, 900), (0.9f, 0));

    /// <summary>When the mode's fanfare sounds, after the sides have met; and the whistle, as the intro fades into the fight.</summary>
    private const float FanfareSeconds = 1.2f;
    /// <summary>
    /// The 0.6 repeats the one in IntroAlpha, and the two have to change together for the whistle
    /// to meet the fade.
    /// </summary>
    private const float WhistleSeconds = TeamIntro.IntroSeconds - 0.6f;

    private static readonly Template Overhead = new("team-overhead", () =>
        OverheadWidgets.Player((parts, holder) => new TeamPlayerEntityUI { parts = parts, holder = holder }));

    private static readonly Template DuelOverhead = new("duel-overhead", () =>
        OverheadWidgets.Player((parts, holder) => new ShowdownPlayerEntityUI { parts = parts, holder = holder }));

    /// <summary>
    /// Crown both adds the icon to the holder and returns it, so the initializer can fill the field
    /// in one step.
    /// </summary>
    private static readonly Template CrownOverhead = new("crown-overhead", () => OverheadWidgets.Player((parts, holder) =>
        new CrownMatchPlayerEntityUI { parts = parts, holder = holder, crown = Crown(holder) }));

    private static readonly Template GiantOverhead = new("giant-overhead", () => OverheadWidgets.Player((parts, holder) =>
        new QuilloryMatchPlayerEntityUI { parts = parts, holder = holder, crown = Crown(holder) }));

    /// <summary>
    /// The intro receives the two plates as templates and starts with empty rows, so no plate is
    /// built along with the screen.
    /// </summary>
    private static readonly Template<TeamIntroNameplate> BlueNameplate = new("teamintronameplate-blue", () => Nameplate(Palette.Blue));
    private static readonly Template<TeamIntroNameplate> RedNameplate = new("teamintronameplate-red", () => Nameplate(Palette.Red));

    public static void Register()
    {
        ArenaTemplates.RegisterEntity(EntityType.Player_TeamDeathMatch, () => PlayerTemplates.Player(parts =>
            new TeamFightPlayerEntity { attachments = parts, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker }));
        // The round HUD is wrapped in a lambda because its builder takes an argument; here it asks
        // for three seats a side.
        ArenaTemplates.AddToMode(
            GameMode.TeamDeathMatch,
            MatchHud.Player,
            new("team-fight-hud", () => RoundHud(duel: false)),
            new("team-fight-caption", TeamFightCaption),
            new("team-intro", Intro),
            new("team-result", TeamResultScreen),
            ModeScreens.Victory,
            ModeScreens.Spectate);

        ArenaTemplates.RegisterEntity(EntityType.Player_Showdown, () => PlayerTemplates.Player(parts =>
            new ShowdownPlayerEntity { attachments = parts, widgetTemplate = DuelOverhead, markerTemplate = ModeScreens.TeamMarker }));
        // Differs from the team fight in its one-seat HUD, its caption with three motions and the
        // lack of a result screen.
        ArenaTemplates.AddToMode(
            GameMode.Showdown,
            MatchHud.Player,
            new("showdown-hud", () => RoundHud(duel: true)),
            new("showdown-caption", ShowdownCaption),
            new("team-intro", Intro),
            ModeScreens.Victory,
            ModeScreens.Spectate);
        RegisterUnfinished();
    }

    /// <summary>The modes that only read and show what the server sends, with their players.</summary>
    private static void RegisterUnfinished()
    {
        Register(EntityType.Player_PaintMatch, GameMode.Paint, parts =>
            new PaintMatchPlayerEntity { attachments = parts, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker });
        // This mode and the next use overheads with a crown icon; the other modes registered here
        // share the plain team overhead.
        Register(EntityType.Player_CrownMatch, GameMode.Crown, parts =>
            new CrownMatchPlayerEntity { attachments = parts, widgetTemplate = CrownOverhead, markerTemplate = ModeScreens.TeamMarker });
        Register(EntityType.Player_QuilloryMatch, GameMode.Quillory, parts =>
            new QuilloryMatchPlayerEntity { attachments = parts, widgetTemplate = GiantOverhead, markerTemplate = ModeScreens.TeamMarker });
        Register(EntityType.Player_CaptureTheFlag, GameMode.CaptureTheFlag, parts =>
            new CaptureTheFlagMatchPlayerEntity { attachments = parts, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker });
        Register(EntityType.Player_KingOfTheHill, GameMode.KingOfTheHill, parts =>
            new KingOfTheHillMatchPlayerEntity { attachments = parts, widgetTemplate = Overhead, markerTemplate = ModeScreens.TeamMarker });

        // Within this method the local function hides the class's own Register, so the calls above
        // reach this one. It passes the create function straight on to PlayerTemplates.Player,
        // which supplies the attachments.
        static void Register(EntityType type, GameMode mode, Func<PlayerAttachments, CommonPlayerEntity> create)
        {
            ArenaTemplates.RegisterEntity(type, () => PlayerTemplates.Player(create));
            ArenaTemplates.AddToMode(
                mode,
                MatchHud.Player,
                new("team-scores", ScoresOnly),
                new("team-intro", Intro),
                new("match-over", MatchOver),
                ModeScreens.Victory,
                ModeScreens.Spectate);
        }
    }

    /// <summary>
    /// The behaviour gets bare curves and no ClipPlayer, unlike the captions, so nothing in this
    /// builder plays the motion.
    /// </summary>
    private static SceneObject MatchOver()
    {
        var text = Text(out var label, TextLook.Huge, "match-over").FontSize(150).Sized(1400, 220).Pin(Align.Center, y: -6 * Unit);
        var holder = Box().Fill().WithChildren(text);
        return Screen(CanvasOrder.MatchHud + 5, holder).With(new MatchOverUI
        {
            holder = holder.Rect(),
            overText = label,
            scaleCurve = Curve.Smooth((0, 0), (0.2f, 1.15f), (0.35f, 1), (1, 1)),
            alphaCurve = Curve.Linear((0, 0), (0.25f, 1), (1, 1)),
        });
    }

    private static SceneObject ScoresOnly() => Screen(CanvasOrder.MatchHud, ModeWidgets.TeamScores().Pin(Align.Top, y: 3 * Unit));

    /// <summary>
    /// Changes the holder it is given and returns the icon, which starts hidden until a behaviour
    /// shows it.
    /// </summary>
    private static SceneObject Crown(SceneObject holder)
    {
        var crown = Icon("icon-crown", 9 * Unit).Pin(Align.Top, y: -10 * Unit).Inactive();
        holder.WithChildren(crown);
        return crown;
    }

    /// <summary>
    /// The scores with a slot for each player on either side, the round's clock between them and the round below: one band along the
    /// top, so that the players' tags, which the camera keeps near the middle, stay clear of it.
    /// </summary>
    private static SceneObject RoundHud(bool duel)
    {
        // Sets the length of both slot arrays; the duel layout below relies on there being a first
        // entry.
        int seats = duel ? 1 : 3;
        // The "is var" pattern matches whatever Slot returns, so the default branch is never
        // taken; it only gives the piece a name within the expression, beside the status from the
        // out parameter. ToArray is essential: the query is lazy and its results are read more
        // than once, so without it each reading would build new slots, and the behaviour would
        // hold statuses of slots that are not on the screen.
        var blue = Enumerable.Range(0, seats).Select(_ => Slot(Palette.Blue, out var slot) is var piece ? (piece, slot) : default).ToArray();
        var red = Enumerable.Range(0, seats).Select(_ => Slot(Palette.Red, out var slot) is var piece ? (piece, slot) : default).ToArray();
        // The number and its suffix are separate labels in a row without a gap, because the
        // behaviour sets them separately. AsRect hands out the rect of the whole line for the
        // behaviour to use.
        var round = Row(Row(Label(out var number, 34, width: 24), Label(out var postfix, 24, width: 28)).Gap(0), Text("team-round", TextLook.Small)).Gap(Unit)
            .AsRect(out var roundRect);

        // The ordinal reads as one word: its number stands against its suffix.
        (number.Alignment, postfix.Alignment) = (Align.Right, Align.Left);
        // The clock keeps its own sizes of letters; the label starts at the size that its count sets.
        var timer = Pill(Icon("icon-clock", 8 * Unit), Label(out var time, 82, 45 * Unit)).Gap(Unit).Pad(2 * Unit, Unit).Sized(ClockWidth, 15 * Unit)
            .With(new TeamFightGameTimer { holder = Box().Rect(), timerText = time }, out var clock);
        // The pill can't be named inside its own declaration, so the behaviour first got the rect
        // of an unattached box. Without this line, whatever it does to its holder would happen to
        // that box and not to the clock.
        clock.holder = timer.Rect();
        var scores = Row(Score(Palette.Blue, out var bluePoints), timer, Score(Palette.Red, out var redPoints)).Gap(Unit);
        // Each status keeps the index of its piece, so entry 0 belongs to the first slot in that
        // side's row.
        TeamPlayerStatusUI[] redSlots = [.. red.Select(entry => entry.slot)];
        TeamPlayerStatusUI[] blueSlots = [.. blue.Select(entry => entry.slot)];
        // A duel returns early: with one slot a side there is nothing to move to a second line, so
        // the squeezed rows are never built.
        if (duel)
        {
            var duelPanel = Row(blue[0].piece, Column(scores, round).Gap(Unit / 2), red[0].piece).Gap(Unit);
            // Kept in a variable because the behaviour's initializer needs this box's rect before
            // the screen is put together.
            var duelHolder = Box().Fill().WithChildren(duelPanel.Pin(Align.Top, y: 3 * Unit));
            return Screen(CanvasOrder.MatchHud, duelHolder.With(new ShowdownUI
            {
                holder = duelHolder.Rect(),
                redTeam = redSlots,
                blueTeam = blueSlots,
                bluePointText = bluePoints,
                redPointText = redPoints,
                currentRoundtext = number,
                roundPostfixtext = postfix,
                roundRect = roundRect,
            }));
        }

        // Beside the scores on a wide screen; on a narrow one each side's slots drop to a line under its score, round between.
        var blueGroup = Row([.. blue.Select(entry => entry.piece)]).Gap(Unit);
        var redGroup = Row([.. red.Select(entry => entry.piece)]).Gap(Unit);
        // Each side has two possible parents and one group. The normal parent stands beside the
        // scores, and the squeezed one stays empty until the group is moved there.
        var blueNormal = Row().Named("blue-normal");
        var redNormal = Row().Named("red-normal");
        var blueSqueezed = Row().Named("blue-squeezed");
        var redSqueezed = Row().Named("red-squeezed");
        // The round sits between the squeezed rows, so it keeps its place whether they are empty
        // or filled.
        var middle = Column(scores, Row(blueSqueezed, round, redSqueezed).Gap(2 * Unit)).Gap(Unit / 2);
        // The groups start in their normal parents, which makes the wide layout the initial one.
        var panel = Row(blueNormal.WithChildren(blueGroup), middle, redNormal.WithChildren(redGroup)).Gap(Unit);
        var holder = Box().Fill().WithChildren(panel.Pin(Align.Top, y: 3 * Unit));
        // Gets each side's group with both of its parents, which is what it needs to switch
        // layouts without building slots again.
        holder.With(new TeamFightUI
        {
            holder = holder.Rect(),
            redTeam = redSlots,
            blueTeam = blueSlots,
            bluePointText = bluePoints,
            redPointText = redPoints,
            currentRoundtext = number,
            roundPostfixtext = postfix,
            roundRect = roundRect,
            redParentSqueezed = redSqueezed.Rect(),
            redParentNormal = redNormal.Rect(),
            redGroup = redGroup.Rect(),
            blueParentSqueezed = blueSqueezed.Rect(),
            blueParentNormal = blueNormal.Rect(),
            blueGroup = blueGroup.Rect(),
        });
        return Screen(CanvasOrder.MatchHud, holder);

        // Returns the coloured box for the row and hands out the label inside it, which the HUD's
        // behaviour fills with the points.
        static SceneObject Score(Color color, out Label score) =>
            Rounded(color, 3 * Unit, color.Darker(0.3f)).Sized(14 * Unit, 11 * Unit).WithChildren(Label(out score, 60).Fill(Unit));

        static SceneObject Slot(Color side, out TeamPlayerStatusUI slot)
        {
            // Starts with the same sprite that the switcher uses for true, so a new slot looks
            // alive before any status arrives. The side's colour is set on the image whose sprite
            // the switcher changes.
            var background = Picture(out var plate, "plate-status-alive").Fill().Tinted(side);
            // The rect is taken from the hidden icon, so the status behaviour can reach the cross
            // while it is still inactive.
            var cross = Icon("icon-close", 8 * Unit).Pin(Align.Center).AsRect(out var crossRect).Inactive();
            return Box(12 * Unit, 12 * Unit).WithChildren(background, Icon(out var face, size: 10 * Unit).Pin(Align.Center), cross)
                .With(new BoolSpriteSwitcher
                {
                    image = plate,
                    onTrue = SpriteLibrary.Get("plate-status-alive"),
                    onFalse = SpriteLibrary.Get("plate-status-down"),
                }, out var switcher)
                .With(slot = new TeamPlayerStatusUI { animalIcon = face, cross = crossRect, backgroundSwitcher = switcher });
        }
    }

    /// <summary>
    /// Without a width the box is 1.4 times the letter size: size 60 gives 84 by 72. That suits
    /// short numbers, so longer text such as the clock's passes its own width.
    /// </summary>
    private static SceneObject Label(out Label label, float size, float? width = null) => Box(width ?? size * 1.4f, size * 1.2f)
        .With(new Label { FontSize = size, Weight = FontWeight.Black, Style = TextStyle.Outlined, WordWrap = false }, out label);

    private static SceneObject TeamFightCaption()
    {
        var caption = Text(out var text, TextLook.Huge).FontSize(150).Sized(1600, 220).Pin(Align.Center, y: -8 * Unit)
            .With(new CanvasGroup(), out var group);
        // The callback moves the captured caption and group and ignores its target, which allows
        // the player to sit on the box around them.
        var clip = new AnimationClip("caption", CaptionSeconds, (_, progress) =>
        {
            // Progress 0.95 becomes 1.52 seconds, where the alpha is (1.6 - 1.52) / 0.3, about
            // 0.27.
            float seconds = progress * CaptionSeconds;
            caption.Transform.LocalScale = new Vector3(CaptionScale.Evaluate(seconds));
            group.Alpha = CaptionAlpha.Evaluate(seconds);
        });
        // Runs on unscaled time, so the caption keeps its speed when the game's time is slowed or
        // stopped.
        var animator = Box().Fill().WithChildren(caption).With(new ClipPlayer { UsesUnscaledTime = true }, out var player);
        return Screen(CanvasOrder.MatchHud + 5, animator)
            .With(new TeamFightScreenAnimationUI { roundText = text, roundEndAnimator = player, captionClip = clip });
    }

    /// <summary>
    /// Unlike the team fight's caption, this one gives its behaviour three clips to choose from,
    /// all driving the same text and group through one player.
    /// </summary>
    private static SceneObject ShowdownCaption()
    {
        var caption = Text(out var text, TextLook.Huge).FontSize(150).Sized(1600, 220).Pin(Align.Center, y: -8 * Unit)
            .With(new CanvasGroup(), out var group);
        // The length comes from the scale curve's last key, so the alpha curve of each pair has to
        // end at the same time. For the fading swell, progress 0.8 is 0.88 of 1.1 seconds, where
        // alpha is (1.1 - 0.88) / 0.4 = 0.55.
        AnimationClip Clip(string name, Curve scale, Curve alpha) => new(name, scale.Keys[^1].Time, (_, progress) =>
        {
            float seconds = progress * scale.Keys[^1].Time;
            caption.Transform.LocalScale = new Vector3(scale.Evaluate(seconds));
            group.Alpha = alpha.Evaluate(seconds);
        });
        var animator = Box().Fill().WithChildren(caption).With(new ClipPlayer { UsesUnscaledTime = true }, out var player);
        return Screen(CanvasOrder.MatchHud + 5, animator).With(new ShowdownScreenAnimationUI
        {
            roundText = text,
            roundEndAnimator = player,
            inOutClip = Clip("in-out", CaptionScale, CaptionAlpha),
            inStayClip = Clip("in-stay", Curve.Smooth((0, 2.4f), (0.22f, 0.94f), (0.32f, 1)), Curve.Linear((0, 0), (0.12f, 1), (0.32f, 1))),
            scaleFadeClip = Clip("scale-fade", Curve.Smooth((0, 0.6f), (0.25f, 1.1f), (1.1f, 1.6f)), Curve.Linear((0, 0), (0.15f, 1), (0.7f, 1), (1.1f, 0))),
        });
    }

    /// <summary>
    /// Starts 19 units down, just under the HUD's clock pill, which begins at 3 and is 15 high, so
    /// ends at 18.
    /// </summary>
    private static SceneObject TeamResultScreen() =>
        Screen(CanvasOrder.MatchHud + 5, ModeWidgets.TeamResult().Pin(Align.Top, y: 19 * Unit));

    /// <summary>
    /// Also used by the modes with fewer screens and by the grab. The mode's title image, icon and
    /// goal are therefore passed to TeamIntro instead of being fixed here.
    /// </summary>
    internal static SceneObject Intro()
    {
        var title = Icon(out var titleImage, "gamemode-teamdeathmatch", 220);
        var objective = Pill(Icon(out var icon, size: 8 * Unit), Text(out var goal)).Gap(2 * Unit).Pad(4 * Unit, 1.5f * Unit);
        var heading = Column(title, objective).Gap(2 * Unit).Pin(Align.Top, y: 6 * Unit);
        // Both rows start empty; they are handed to TeamIntro together with the nameplate
        // templates that fill them.
        var allies = Row().Gap(2 * Unit).AsRect(out var allyGroup);
        var enemies = Row().Gap(2 * Unit).AsRect(out var enemyGroup);
        // The column around the row is what the clip slides, which leaves the row itself free for
        // TeamIntro to fill and lay out.
        var left = Column(allies).Pin(Align.Left, 6 * Unit, PlatesHeight);
        var right = Column(enemies).Pin(Align.Right, 6 * Unit, PlatesHeight);
        // The canvas group sits on the outermost box, so one alpha fades the shade, heading,
        // plates and event banner together.
        var all = Box().Fill().WithChildren(
                Flat(Palette.Ink.WithAlpha(0.35f), 0).Fill(),
                heading,
                left,
                right,
                ModeScreens.EventBanner(out var eventIntro).Pin(Align.Bottom, y: 14 * Unit))
            .With(new CanvasGroup(), out var group);
        // Created before the clip because the clip's events capture it; its link to the intro is
        // set further down, before the screen is returned.
        var sfx = new GameIntroSfx();
        var clip = new AnimationClip("uiAnimClip", TeamIntro.IntroSeconds, (_, progress) =>
        {
            float seconds = progress * TeamIntro.IntroSeconds;
            group.Alpha = IntroAlpha.Evaluate(seconds);
            // At 0.3 seconds the offset is 900, which puts this side 900 to the left of its place;
            // at 0.9 it is 0 and the position equals the pinned one of 6 units.
            left.Rect().AnchoredPosition = new Vector2(6 * Unit - SideSlide.Evaluate(seconds), PlatesHeight);
            // Measured from the right edge, so both signs are turned round: the inset is negative
            // and the slide comes in from the right.
            right.Rect().AnchoredPosition = new Vector2(-6 * Unit + SideSlide.Evaluate(seconds), PlatesHeight);
        })
        {
            // Event times are in seconds: 0.3 for the whoosh, 0.9 for the clash and 1.2 for the
            // fanfare, with the whistle 0.6 before the end. They stay in this order while the
            // intro lasts longer than 1.8 seconds.
            Events =
            [
                new(SideSlide.Keys[0].Time, _ => sfx.PlayWhooshSfx()),
                new(SideSlide.Keys[^1].Time, _ => sfx.PlayClashSfx()),
                new(FanfareSeconds, _ => sfx.PlayGameModeIntro()),
                new(WhistleSeconds, _ => sfx.PlayWhistleSfx()),
            ],
        };
        // The inner assignment gives the sound behaviour and the scene the same TeamIntro. The
        // ClipPlayer goes on first, since its out variable is read in the initializer.
        return Screen(CanvasOrder.MatchHud, all).With(new ClipPlayer(), out var player).With(sfx.teamIntro = new TeamIntro
        {
            allyGroup = allyGroup,
            enemyGroup = enemyGroup,
            gameModeObjectiveText = goal,
            gameModeIcon = icon,
            gameModeTitle = titleImage,
            uiAnimClip = clip,
            uiAnimation = player,
            eventIntro = eventIntro,
            blueNameplate = BlueNameplate,
            redNameplate = RedNameplate,
        }).With(sfx);
    }

    /// <summary>
    /// The plate is 22 units wide and 29 high. The portrait is 20 square and starts 1 from the top,
    /// so it ends at 21 and leaves 8 below for the name.
    /// </summary>
    private static SceneObject Nameplate(Color side) =>
        Rounded(side, 4 * Unit, side.Darker(0.35f)).Sized(NameplateSize, NameplateSize + 7 * Unit)
            .WithChildren(
                Render(out var portrait).Sized(NameplateSize - 2 * Unit, NameplateSize - 2 * Unit).Pin(Align.Top, y: Unit),
                Text(out var name, TextLook.Small).Dock(Align.Bottom, 6 * Unit, Unit))
            .With(new TeamIntroNameplate { animalRender = portrait, nameText = name });
}
