using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>One piece of a look won, worn by the player's character.</summary>
public sealed class CosmeticPartScreen : RewardScreen
{
    private const float SlideSeconds = 0.3f;
    private const string RenderId = "reward-cosmetic";

    public required List<RaritySwitcher> raritySpriteSwitchers;
    public required RewardRayEffect rewardRayEffect;
    public required AnimalRenderer renderer;
    public required SmartText skinName;
    public required SmartText gotText;
    public required SmartText partText;
    public required RectTransform character;
    public required RectTransform infoPanel;
    public required Image element;

    private Vector2 characterStartPivot;
    private Vector2 infoStartPivot;
    private ISoundEffect? rewardSfx;

    public static string PartKey(CosmeticType type) => type switch
    {
        CosmeticType.Outfit => "cosmetic-popup-skin-body",
        CosmeticType.Hat => "cosmetic-popup-skin-head",
        CosmeticType.Weapon => "cosmetic-popup-skin-weapon",
        CosmeticType.Bomb => "cosmetic-popup-skin-bomb",
        _ => "",
    };

    public void Display(Animal animal, ICosmeticPartItem item)
    {
        CancelTweens();
        rewardSfx = Audio.PlayUnique("generic_reward");
        if (!CosmeticSetDatabase.TryGet(item.Id, out var set))
        {
            GameLog.Error($"TRYING TO DISPLAY COSMETIC REWARD BUT COULD NOT FIND ID {item.Id}");
            return;
        }

        renderer.Set(Loadout.Default.Set(item.CosmeticType, item.Id), animal, RenderId);
        foreach (var switcher in raritySpriteSwitchers)
        {
            switcher.Set(set.rarity);
        }

        rewardRayEffect.SetVisible(true);
        rewardRayEffect.SetRarity(set.rarity);
        rewardRayEffect.StartAnimation();
        skinName.LocalizedText = set.GetName(item.CosmeticType);
        gotText.LocalizedText = "unlock-random-skin-rarity".ToLsTag().LocalizeVariables(set.rarity.GetColor().ToHex(withAlpha: true),
            set.rarity.GetLocalized());
        var part = PartKey(item.CosmeticType);
        partText.LocalizedText = part.Length > 0 ? part.ToLsTag() : "";
        element.Sprite = CosmeticThumbnailDatabase.Get(item.Id, item.CosmeticType) ?? element.Sprite;
        Keep(Tween.Custom(-1, 1, x => infoPanel.Pivot = infoPanel.Pivot with { X = x }, SlideSeconds).SetEase(TweenEaseType.OutQuart));
        Keep(Tween.Custom(characterStartPivot.X + 2, characterStartPivot.X, x => character.Pivot = character.Pivot with { X = x },
            SlideSeconds).SetEase(TweenEaseType.OutQuart));
    }

    public override void Done()
    {
        CancelTweens();
        character.Pivot = characterStartPivot;
        infoPanel.Pivot = infoStartPivot;
        rewardSfx?.Stop();
        base.Done();
    }

    protected override void WhenCreated() => (characterStartPivot, infoStartPivot) = (character.Pivot, infoPanel.Pivot);
}
