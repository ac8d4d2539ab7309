/*
 * Builds scene pieces and attaches to each the component that animates it or swaps its look, with
 * the component's fields pointing at the objects just made. Turning and Pulsing extend a piece
 * that the caller already has and return it for further chaining, while the others create their
 * own piece. Where a look depends on later events, the component goes back through an out
 * parameter, so the caller can drive it after placing the piece. Loading is built on Turning, and
 * Rays joins two such components around one particle system. No state is kept here between calls.
 */
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;

namespace Tamblor.Content.UI;

/// <summary>The pieces that move or change their look: waits, glows, rays and rarity grounds.</summary>
public static class EffectWidgets
{
    /// <summary>A turning ring of dots that fades in once a wait has lasted a while.</summary>
    public static SceneObject Loading(float size = 96, float delay = 0.5f) => Kit.Icon(out var icon, "icon-spinner", size).Named("loading")
        .Turning(seconds: 1.1f).With(new LoadingIndicator { loadingIcon = icon, animateDelay = delay });

    /// <summary>Keeps a piece turning clockwise, once in so many seconds.</summary>
    public static SceneObject Turning(this SceneObject piece, float seconds) => piece.With(
        new RotateElement
        {
            toRotate = piece.Rect(),
            rotateDuration = seconds,
            rotateAmount = 360,
            isClockwise = true,
            playOnAwake = true
        });

    /// <summary>
    /// Attaches a looping scale that starts at once, because shouldAnimate is set here. The lower
    /// end is a fixed 1 and not the piece's present scale, so a piece already scaled otherwise does
    /// not keep that scale as its base. With the defaults a piece 100 wide swells to 106.
    /// </summary>
    public static SceneObject Pulsing(this SceneObject piece, float to = 1.06f, float seconds = 0.6f) =>
        piece.With(new ScalingElement { toScale = piece.Transform, from = 1, to = to, loopDuration = seconds, shouldAnimate = true });

    /// <summary>A halo around its parent button or card, which breathes while it is switched on.</summary>
    public static SceneObject Glow(out GlowingElement glow) => Kit.Highlight().Named("glow").Out(out RoundedBox halo)
        .Tune<RoundedBox>(ring => ring.OutlineColor = Palette.Yellow.Lighter(0.8f))
        .With(new GlowingElement { glow = halo, from = 0.6f }, out glow);

    /// <summary>The rays, glow and sparkles behind a reward.</summary>
    public static SceneObject Rays(out RewardRayEffect rays, float size = 720)
    {
        // The with expression copies the Twinkles preset, so these changes to radius, lifetime and
        // gravity stay out of its other uses. The emitter is given a quarter of size, which is 180
        // for the default 720, so the sparkles scale with the rays.
        var sparkles = (Particles.Twinkles with { Radius = 1.6f, Lifetime = (0.8f, 1.3f), Gravity = -0.5f })
            .Looping(12).CanvasEmitter(out var system, size / 4);
        // Read once from the emitter, so that the six variants below are all coloured from the
        // same starting material and differ only by their rarity's colour.
        var look = system.SharedMaterial;
        // The common slot takes the colour of Rarity.None, the same pairing that RarityGround uses
        // for its sprites. A further rarity would need a slot and an entry in both places, or the
        // rays and the card's ground would no longer agree.
        var switcher = new RarityParticleMaterialSwitcher
        {
            particle = system,
            common = look.Colored(Rarity.None.GetColor()),
            rare = look.Colored(Rarity.Rare.GetColor()),
            epic = look.Colored(Rarity.Epic.GetColor()),
            legendary = look.Colored(Rarity.Legendary.GetColor()),
            mythic = look.Colored(Rarity.Mythic.GetColor()),
            hyper = look.Colored(Rarity.Hyper.GetColor()),
        };
        // The effect and the switcher must refer to the same particle system, and the effect also
        // holds the switcher, so one out parameter is enough for the caller to reach them all. The
        // flicker curve rises from 0 to 0.45 at its middle and returns to 0; since it ends where
        // it began, repeated passes join without a jump. Both pictures fill the box, so size alone
        // sets how far they reach.
        return Kit.Box(size, size).Named("rays")
            .WithChildren(Kit.Picture(out var beams, "shape-rays").Fill(), Kit.Picture(out var glow, "shape-glow").Fill(), sparkles)
            .With(switcher).With(rays = new RewardRayEffect
            {
                rotatedEffect = beams,
                flickeringGlow = glow,
                flickerCurve = Curve.Smooth((0, 0), (0.5f, 0.45f), (1, 0)),
                particleSystem = system,
                materialSwitcher = switcher,
                rotateDuration = 40,
                flickerDuration = 1.6f,
            });
    }

    /// <summary>The coloured ground of a card, which follows a rarity.</summary>
    public static SceneObject RarityGround(out RaritySpriteSwitcher switcher, RarityExtension.RarityType type, string suffix = "") =>
        Kit.Picture(out var image, SpriteDatabase.GetRaritySprite(Rarity.None, type, suffix).Name)
            .With(
                new RaritySpriteSwitcher
                {
                    image = image,
                    rarityType = type,
                    suffix = suffix,
                    common = SpriteDatabase.GetRaritySprite(Rarity.None, type),
                    rare = SpriteDatabase.GetRaritySprite(Rarity.Rare, type),
                    epic = SpriteDatabase.GetRaritySprite(Rarity.Epic, type),
                    legendary = SpriteDatabase.GetRaritySprite(Rarity.Legendary, type),
                    mythic = SpriteDatabase.GetRaritySprite(Rarity.Mythic, type),
                    hyper = SpriteDatabase.GetRaritySprite(Rarity.Hyper, type),
                },
                out switcher);

    /// <summary>The dot that says what a friend is doing.</summary>
    public static SceneObject StateDot(out UserStateSpriteSwitcher dot, float size = 40) =>
        Kit.Icon(out var image, "user-state-offline", size)
        .With(dot = new UserStateSpriteSwitcher
        {
            image = image,
            offline = SpriteLibrary.Get("user-state-offline"),
            idle = SpriteLibrary.Get("user-state-idle"),
            readyChecking = SpriteLibrary.Get("user-state-readychecking"),
            matchmaking = SpriteLibrary.Get("user-state-matchmaking"),
            inGame = SpriteLibrary.Get("user-state-ingame"),
        });

    /// <summary>A card that a click turns over.</summary>
    public static SceneObject FlipCard(out FlipElement flip, SceneObject front, SceneObject back) => Kit.Box().Named("flip-card")
        .WithChildren(Kit.Box().Fill().AsRect(out var holder).WithChildren(front.Fill(), back.Fill())).Clickable(out var button)
        .With(flip = new FlipElement
        {
            holder = holder,
            frontGroup = front.Rect(),
            backGroup = back.Rect(),
            optionalTriggerButtons = [button]
        });

    /// <summary>A picture that keeps turning over to another.</summary>
    public static SceneObject Flipper(out RandomSpriteFlipper flipper, float size) =>
        Kit.Icon(out var image, size: size).With(new RandomSpriteFlipper { target = image, holder = image.RectTransform }, out flipper);

    /// <summary>The window of a prize reel, with its marker. Its cards go under the spinner's own object.</summary>
    public static SceneObject Reel(out Spinner spinner, float cardWidth, float cardHeight) => Kit.Well(
        Kit.Box().Fill(Kit.Unit).With(new RectMask()).With(spinner = new Spinner
        {
            elementWidth = cardWidth,
            padding = 2 * Kit.Unit,
            elementHeightRange = (cardHeight * 0.75f, cardHeight),
            scaleCurve = Curve.Smooth((0.5f, 0), (1, 1)),
            spinCurve = new Curve(new CurveKey(0, 0, 0.6f, 0.6f), new CurveKey(5, 1)),
        }),
        Kit.Icon("icon-arrow-down").Pin(Align.Top, y: -4 * Kit.Unit)).Named("reel").Sized(0, cardHeight + 6 * Kit.Unit).Wide();
}
