using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.Effects;

namespace Tamblor.Content.Rewards;

/// <summary>A tier of the pass ladder, standing across its bar: the free reward above, the tier's number on the bar, the pass's reward below.</summary>
public static class PassRows
{
    public const float TierWidth = ButtonSize + (6 * Kit.Unit);
    public const float TierHeight = (2 * ButtonSize) + MiddleHeight;

    /// <summary>Between the two rewards: the tier's number on the bar, and under it the keys counter where the bar's fill ends.</summary>
    public const float MiddleHeight = 200;
    public const float BadgeSize = 104;

    private const float ButtonSize = 272;
    private const float MannequinSize = 200;

    public static SceneObject Row()
    {
        var free = Button(out var freeButton, out var freeSparkle, out var freeShine);
        var paid = Button(out var paidButton, out var paidSparkle, out var paidShine);
        // The badge of a tier not yet reached lies under that of one reached, which shows nothing until the tier is.
        var badge = Kit.Box(BadgeSize, BadgeSize).Named("tier").WithChildren(
            Kit.Picture(out var inactive, "icon-pass").Fill().Tinted(Color.White.WithAlpha(0.55f)),
            Kit.Picture(out var active, "Empty").Fill(),
            Kit.Text(out var number, TextLook.Title).Fill(new Insets(0, 20, 0, 0)));
        var row = Kit.Box(TierWidth, TierHeight).Named("zephorpass-row").WithChildren(
            free.Pin(Align.Top, 0, 0),
            badge.Pin(Align.Center),
            paid.Pin(Align.Bottom, 0, 0));
        return row.With(new ZephorPassElement
        {
            freeRewardButton = freeButton,
            paidRewardButton = paidButton,
            activeTierSwitcher = Switcher(active),
            inactiveTierSwitcher = Switcher(inactive),
            rectTransform = row.Rect(),
            tierText = number,
            sparkleEffectFree = freeSparkle,
            spinningShinyEffectFree = freeShine,
            sparkleEffectPaid = paidSparkle,
            spinningShinyEffectPaid = paidShine,
        });
    }

    /// <summary>A picture of the pass that shows whether it is the player's.</summary>
    internal static BoolSpriteSwitcher Switcher(Image image) =>
        new() { image = image, onTrue = SpriteLibrary.Get("icon-pass-owned"), onFalse = SpriteLibrary.Get("icon-pass") };

    /// <summary>A reward button of the ladder, as the end reward beside it also is.</summary>
    public static SceneObject RewardButton(out ZephorPassTierButton button) => Button(out button, out _, out _);

    private static SceneObject Button(out ZephorPassTierButton button, out SceneObject sparkle, out SceneObject shine)
    {
        var rays = Kit.Picture("shape-rays").Fill(-40).Tinted(Palette.Yellow.WithAlpha(0.35f)).Turning(8).Inactive();
        var content = Kit.Box().Named("content").Fill().WithChildren(
            Kit.Picture(out var background, "trophyroad-locked").Fill(),
            Kit.Picture(out var innerGlow, "shape-glow").Fill(24),
            Kit.Picture(out var vignette, "rarity-none-character-vignette").Fill(10).Inactive(),
            Kit.Box().Named("rarity").Fill().WithChildren(
                EffectWidgets.RarityGround(out var rarityGround,
                    RarityExtension.RarityType.Item).Fill(10)).Inactive().As(out var rarityGroup),
            Kit.Box().Named("animal").Fill(10).WithChildren(Kit.Picture(out var portrait,
                "Empty").Fill()).Inactive().As(out var animalGroup),
            CharacterWidgets.Animal(out var mannequin, "zephorpass", MannequinSize).Pin(Align.Center, 0, 24),
            Kit.Box().Named("random-animal").Fill(10).WithChildren(
                EffectWidgets.RarityGround(out var randomGround, RarityExtension.RarityType.Character).Fill(),
                EffectWidgets.Flipper(out var animalFlipper, ButtonSize - 40).Pin(Align.Center)).Inactive().As(out var randomGroup),
            Kit.Box().Named("random-rarity-animal").Fill(10).WithChildren(Kit.Icon("icon-help", 140).Pin(Align.Center))
                .Inactive().As(out var randomRarityGroup),
            Kit.Box().Named("rune").Fill(10).WithChildren(
                EffectWidgets.RarityGround(out var runeShape, RarityExtension.RarityType.Item).Fill(),
                Kit.Icon(out var runeIcon, "Empty", 160).Pin(Align.Center),
                Kit.Icon(out var runeAnimal, "Empty", 88).Pin(Align.TopLeft, 8, 8)).Inactive().As(out var runeGroup),
            EffectWidgets.Flipper(out var flipper, 170).Pin(Align.Center, 0, 20),
            Kit.Icon(out var image, "Empty", 170).Pin(Align.Center, 0, 24),
            ProgressWidgets.Stars(out var stars, 30).Pin(Align.Bottom, 0, 80).Inactive(),

            // Room for two lines, as a mystery character's rarity stands over what it is.
            Kit.Text(out var name, TextLook.Heading).Sized(ButtonSize - 24, 72).Pin(Align.Bottom, 0, 6),
            Kit.Icon(out var locked, "icon-lock", 72).Pin(Align.TopRight, 6, 6),
            Kit.Icon(out var claimed, "icon-check", 120).Pin(Align.Center));
        // The ladder scrolls under a finger, so its characters do not turn, and a press goes to the button. A ladder drawn
        // again takes over the pictures of the one before, which share their ids, so a row leaves its picture when it goes.
        (mannequin.rotatable, mannequin.renderImage.RaycastTarget) = (false, false);
        var halo = Kit.Picture(out var glow, "shape-glow").Fill(-50).Tinted(Palette.Yellow);
        var sparkles = (Particles.Twinkles with { Radius = 1.2f }).Looping(6).CanvasEmitter(out _, 60).Fill().Inactive();
        var info = Kit.IconButton(out var infoButton, "icon-info", ButtonStyle.Blue, 64).Pin(Align.TopLeft, 4, 4).Inactive();
        var root = Kit.Box(ButtonSize, ButtonSize).Named("zephorpass-reward").With(new HitArea())
            .WithChildren(rays, halo, content, sparkles, info);
        shine = rays;
        sparkle = sparkles;
        button = new ZephorPassTierButton
        {
            glowingElement = halo.With(new GlowingElement { glow = glow, from = 0.3f, to = 0.9f }).Require<GlowingElement>(),
            infoButton = infoButton,
            innerGlowImages = [innerGlow],
            content = content.Rect(),
            animalGroup = animalGroup,
            rarityGroup = rarityGroup,
            sparkleEffect = sparkles,
            rewardImage = image,
            mannequinRenderer = mannequin,
            rewardText = name,
            hasClaimedImage = claimed,
            animalImage = portrait,
            lockedImage = locked,
            bgImage = background,
            glow = glow,
            randomFlipper = flipper,
            randomAnimalFlipper = animalFlipper,
            randomAnimalRaritySwitcher = randomGround,
            randomAnimalGroup = randomGroup,
            randomRarityAnimalGroup = randomRarityGroup,
            runeGroup = runeGroup,
            runeIcon = runeIcon,
            runeAnimalIcon = runeAnimal,
            runeShape = runeShape,
            animalRaritySwitcher = [rarityGround],
            claimableSprite = SpriteLibrary.Get("trophyroad-claimable"),
            claimedSprite = SpriteLibrary.Get("trophyroad-claimed"),
            lockedSprite = SpriteLibrary.Get("trophyroad-locked"),
            claimableGlow = SpriteLibrary.Get("shape-glow"),
            claimedGlow = SpriteLibrary.Get("shape-glow"),
            lockedGlow = SpriteLibrary.Get("shape-glow"),
            renderedItemVignette = vignette,
            starQualityBar = stars,
            pointerPoint = content.Rect(),
        };
        return root.With(button);
    }
}
