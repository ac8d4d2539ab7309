using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>A whole look won, worn by the player's character, with its four parts beside it.</summary>
public sealed class CosmeticScreen : RewardScreen
{
    private const float SlideSeconds = 0.3f;
    private const string RenderId = "reward-cosmetic";

    public required List<RaritySwitcher> raritySpriteSwitchers;
    public required RewardRayEffect rewardRayEffect;
    public required AnimalRenderer renderer;
    public required SmartText skinName;
    public required SmartText gotText;
    public required RectTransform character;
    public required RectTransform infoPanel;
    public required Image head;
    public required Image outfit;
    public required Image weapon;
    public required Image bomb;

    private Vector2 characterStartPivot;
    private Vector2 infoStartPivot;
    private ISoundEffect? rewardSfx;

    public void Display(Animal animal, CosmeticSetItem item)
    {
        CancelTweens();
        rewardSfx = Audio.PlayUnique("generic_reward");
        if (!CosmeticSetDatabase.TryGet(item.id, out var set))
        {
            GameLog.Error($"TRYING TO DISPLAY COSMETIC REWARD BUT COULD NOT FIND ID {item.id}");
            return;
        }

        renderer.Set(new Loadout(item.id, item.id, item.id, item.id), animal, RenderId);
        foreach (var switcher in raritySpriteSwitchers)
        {
            switcher.Set(set.rarity);
        }

        rewardRayEffect.SetVisible(true);
        rewardRayEffect.SetRarity(set.rarity);
        rewardRayEffect.StartAnimation();
        skinName.LocalizedText = set.setName;
        var rarity = ("rarity-" + set.rarity.ToString().ToLowerInvariant()).ToLsTag();
        gotText.LocalizedText = "skin-unlocked".ToLsTag().LocalizeVariable(rarity);
        (Image Slot, CosmeticType Type)[] parts =
            [(head, CosmeticType.Hat), (outfit, CosmeticType.Outfit), (bomb, CosmeticType.Bomb), (weapon, CosmeticType.Weapon)];
        foreach (var (slot, type) in parts)
        {
            slot.Sprite = CosmeticThumbnailDatabase.Get(item.id, type) ?? slot.Sprite;
        }

        Keep(Tween.Custom(-1, 1, x => infoPanel.Pivot = infoPanel.Pivot with { X = x }, SlideSeconds).SetEase(TweenEaseType.OutQuart));
        Keep(Tween.Custom(3, characterStartPivot.X, x => character.Pivot = character.Pivot with { X = x }, SlideSeconds)
            .SetEase(TweenEaseType.OutQuart));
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
