using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>Where a control rests: its middle, measured inward from a corner of the screen, and its size.</summary>
public readonly record struct ControlPlace(UIBindType Control, Align Corner, float X, float Y, float Size);

/// <summary>The on-screen controls: the stick, the ability discs and the emoji picker.</summary>
public static class HudControls
{
    public static readonly ControlPlace StickPlace = new(UIBindType.Joystick, Align.BottomLeft, 280, 260, 280);
    public static readonly ControlPlace BombPlace = new(UIBindType.Bomb, Align.BottomRight, 132, 140, 176);
    public static readonly ControlPlace MeleePlace = new(UIBindType.Melee, Align.BottomRight, 340, 140, 176);
    public static readonly ControlPlace AbilityPlace = new(UIBindType.Ability, Align.BottomRight, 236, 330, 176);
    public static readonly ControlPlace EmojiPlace = new(UIBindType.Emoji, Align.BottomRight, 520, 104, 104);

    public const string ReadyDisc = "disc-blue";
    public const string PressedDisc = "disc-purple";
    public const string SpecialDisc = "disc-yellow";
    public const string SpentDisc = "disc-grey";

    /// <summary>Puts a control where the player has moved it, or else at its place.</summary>
    public static SceneObject Place(this SceneObject control, ControlPlace place) =>
        control.At(place).With(new RescaleUIFromSavedData { uiBind = place.Control, target = control.Rect() });

    public static SceneObject At(this SceneObject control, ControlPlace place) =>
        control.Sized(place.Size, place.Size).Pin(place.Corner, place.X - place.Size / 2, place.Y - place.Size / 2);

    /// <summary>
    /// The ability discs with what their abilities are doing, and for fingers the stick, the discs taking presses. For the keyboard and
    /// mouse the discs only show: the mouse also aims, so its buttons do what they are bound to wherever it points, and a stick, which
    /// takes touches from far around itself, would take its clicks there from the world.
    /// </summary>
    public static SceneObject Panel(bool forFingers)
    {
        VirtualJoystick? stick = null;
        SceneObject[] steering = forFingers ? [Stick(out stick).Place(StickPlace)] : [];
        var controls = Kit.Box().Fill().WithChildren(
            [
                .. steering,
                Disc(out var bombParts, "disc-red", "icon-ability-bomb", InputActions.BOMB).Place(BombPlace)
                    .With(new BombAbilityButton { parts = bombParts }, out var bomb),
                Melee(out var melee).Place(MeleePlace),
                Special(out var special).Place(AbilityPlace),
            ]);
        if (!forFingers)
        {
            controls.With(new CanvasGroup { BlocksRaycasts = false });
        }

        return Kit.Box().Named("controls").Fill().WithChildren(controls).With(new CanvasGroup(), out var group).With(new InGameInputUI
        {
            visibilityHolder = controls,
            canvasGroup = group,
            bombButton = bomb,
            meleeButton = melee,
            abilityButton = special,
            virtualJoystick = stick,
            movementButton = stick?.movementButton,
        });
    }

    /// <summary>It takes touches from far beyond its own rectangle.</summary>
    public static SceneObject Stick(out VirtualJoystick stick)
    {
        const float Reach = 400;
        var ground = Kit.Box(StickPlace.Size, StickPlace.Size).Pin(Align.Center).WithChildren(
            Kit.Picture("shape-circle").Tinted(Palette.Ink.WithAlpha(0.35f)).Fill().Solid(),
            Kit.Picture("shape-ring").Tinted(Color.White.WithAlpha(0.4f)).Fill(),
            Kit.Icon(ReadyDisc, 128).Pin(Align.Center).AsRect(out var knob));
        var pad = ground.Add(new MovementButton { handleTransform = knob });
        return Kit.Box().Named("stick").With(new HitArea { RaycastPadding = -Reach }).WithChildren(ground)
            .With(new VirtualJoystick { handleTransform = knob, bgTransform = ground.Rect(), movementButton = pad }, out stick);
    }

    /// <summary>A round button with an icon, the key that works it, and any layers over the icon.</summary>
    public static SceneObject Disc(out AbilityButtonParts parts, string plate, string icon, string action, params SceneObject[] layers)
    {
        var area = Kit.Picture(out var aimArea, "shape-circle").Tinted(Palette.Ink.WithAlpha(0.3f)).Fill(-9 * Kit.Unit);
        aimArea.Enabled = false;
        var holder = Kit.Picture(out var face, plate).Fill()
            .WithChildren([Kit.Icon(out var picture, icon).Fill(new Insets(28, 22, 28, 34)), .. layers]);
        var hint = Hint(action, out var key).Pin(Align.BottomRight, -Kit.Unit, -2 * Kit.Unit);
        parts = new AbilityButtonParts(holder.Rect(), face, picture, aimArea, key);
        return Kit.Box().Named(action).With(new HitArea()).WithChildren(area, holder, hint);
    }

    /// <summary>The melee disc, with the ring that fills while a swing is wound up.</summary>
    public static SceneObject MeleeDisc(out AbilityButtonParts parts, out Image fill) =>
        Disc(out parts, ReadyDisc, "icon-ability-melee", InputActions.MELEE, Sweep(out fill, "shape-ring", Palette.Yellow).Fill(4));

    /// <summary>The special ability's disc: a glow while it is ready, and a shade and the seconds while it cools down.</summary>
    public static SceneObject CooldownDisc(
        out AbilityButtonParts parts, string icon, out Image glow, out Image fill, out SmartText seconds, params SceneObject[] layers) =>
        Disc(
            out parts,
            SpecialDisc,
            icon,
            InputActions.ABILITY,
            [
                Kit.Picture(out glow, "shape-ring").Tinted(Color.White.WithAlpha(0.45f)).Fill(-14),
                Sweep(out fill, "shape-circle", Palette.Shade).Fill(6),
                Kit.Text(out seconds, TextLook.Title).Fill(),
                .. layers,
            ]);

    /// <summary>A picture that a fill amount sweeps round, empty at first.</summary>
    public static SceneObject Sweep(out Image fill, string sprite, Color color) => Kit.Picture(out fill, sprite, ImageType.Filled)
        .Tinted(color).Tune<Image>(image => (image.FillMethod, image.FillAmount) = (FillMethod.Clockwise, 0));

    public static SceneObject Hint(string action) => Hint(action, out _);

    private static SceneObject Hint(string action, out Label key)
    {
        var keycap = Kit.Picture("icon-keycap").Tune<Image>(image => image.SpriteScale = 0.42f).Sized(0, 56)
            .InRow(Kit.Text(out var text, TextLook.Small).Verbatim()).Pad(new Insets(16, 4, 16, 12)).Pin(Align.Right);
        key = text;
        return Kit.Box(72, 72).Named("binding").WithChildren(Kit.Icon(out var mouse).Fill(), keycap)
            .With(new BindingHint { action = action, mouseIcon = mouse, keycap = keycap, bindingText = text });
    }

    public static SceneObject EmojiPicker()
    {
        const int Columns = 4;
        var opener = Kit.IconButton(out var open, "icon-emoji", ButtonStyle.Purple, EmojiPlace.Size).Place(EmojiPlace)
            .WithChildren(Hint(InputActions.OPEN_EMOJI).Pin(Align.BottomLeft, -40, -28));
        var window = Kit.Panel(Kit.Grid(112, 112, Columns).AsRect(out var choices)).Named("emoji-window")
            .Pad(new Insets(3 * Kit.Unit, 4 * Kit.Unit, 6 * Kit.Unit, 4 * Kit.Unit)).Pin(Align.BottomRight, 6 * Kit.Unit, 32 * Kit.Unit)
            .WithChildren(Kit.IconButton(out var close, "icon-close", ButtonStyle.Red, 72).Pin(Align.TopRight, -20, -28));
        return Kit.Box().Named("emojis").Fill().WithChildren(opener, window).With(InputHelper.DevicePresent<Touchscreen>()
            ? new EmojiMobileInputUI
            {
                openEmojiButton = open,
                closeButton = close,
                openedEmojiWindow = window,
                emojisPanel = choices,
                buttonTemplate = EmojiWidgets.Choice,
            }
            : new EmojiInputUI
            {
                openEmojiButton = open,
                closeButton = close,
                openedEmojiWindow = window,
                emojisPanel = choices,
                buttonTemplate = EmojiWidgets.Choice,
            });
    }

    private static SceneObject Melee(out MeleeAbilityButton button) => MeleeDisc(out var parts, out var fill).With(
        new MeleeAbilityButton
        {
            parts = parts,
            fill = fill,
            pressedSprite = SpriteLibrary.Get(PressedDisc),
            releasedSprite = SpriteLibrary.Get(ReadyDisc),
            cooldownSprite = SpriteLibrary.Get(SpentDisc),
        },
        out button);

    private static SceneObject Special(out AnimalAbilityButton button)
    {
        var counter = Kit.Rounded(Palette.Well, 32).Sized(64, 64).Pin(Align.TopLeft, -Kit.Unit, -Kit.Unit).WithChildren(
            Sweep(out var recharge, "shape-ring", Palette.Yellow).Fill(4),
            Kit.Text(out var charges, TextLook.Small).Fill());
        var disc = CooldownDisc(out var parts, "icon-ability", out var glow, out var fill, out var seconds, counter);
        button = new AnimalAbilityButton
        {
            parts = parts,
            fill = fill,
            glow = glow,
            durationText = seconds,
            pressedSprite = SpriteLibrary.Get(PressedDisc),
            releasedSprite = SpriteLibrary.Get(SpecialDisc),
            cooldownSprite = SpriteLibrary.Get(SpentDisc),
            counterIcon = counter,
            counterFill = recharge,
            counterText = charges,
        };
        return disc.With(button);
    }
}
