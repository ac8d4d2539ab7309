using Tamblor.Client.Collection;

namespace Tamblor.Client.Rewards;

/// <summary>What a won look and a won piece of one share: the character wears it in the rays, and slides in beside its panel.</summary>
public abstract class CosmeticRewardScreen : RewardScreen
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

    private Vector2 characterStartPivot;
    private Vector2 infoStartPivot;
    private ISoundEffect? rewardSfx;

    protected float CharacterRestX => characterStartPivot.X;

    public override void Done()
    {
        CancelTweens();
        character.Pivot = characterStartPivot;
        infoPanel.Pivot = infoStartPivot;
        rewardSfx?.Stop();
        base.Done();
    }

    /// <summary>
    /// Dresses the character in <paramref name="loadout"/> and lights the rays in the rarity of set <paramref name="id"/>, which it
    /// returns for the panel; an unknown set is logged and shows nothing.
    /// </summary>
    protected CosmeticSetData? Present(Animal animal, ushort id, Loadout loadout, float characterFromX, float characterToX)
    {
        CancelTweens();
        rewardSfx = Audio.PlayUnique("generic_reward");
        if (!CosmeticSetDatabase.TryGet(id, out var set))
        {
            GameLog.Info($"TRYING TO DISPLAY COSMETIC REWARD BUT COULD NOT FIND ID {id}");
            return null;
        }

        renderer.Set(loadout, animal, RenderId);
        foreach (var switcher in raritySpriteSwitchers)
        {
            switcher.Set(set.rarity);
        }

        rewardRayEffect.SetVisible(true);
        rewardRayEffect.SetRarity(set.rarity);
        rewardRayEffect.StartAnimation();
        Keep(Ease(Tween.Custom(-1, 1, x => infoPanel.Pivot = infoPanel.Pivot with { X = x }, SlideSeconds)));
        Keep(Ease(Tween.Custom(characterFromX, characterToX, x => character.Pivot = character.Pivot with { X = x }, SlideSeconds)));
        return set;
    }

    /// <summary>The easing of both slides.</summary>
    protected abstract Tween Ease(Tween slide);

    protected override void WhenCreated() => (characterStartPivot, infoStartPivot) = (character.Pivot, infoPanel.Pivot);
}
