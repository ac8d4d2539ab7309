/*
 * Pops in the picture and name of an item, a feature's picture being found by its own key, with a
 * sound that Display starts and Done stops.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Any reward without a screen of its own: its picture and its name.</summary>
public sealed class GenericRewardScreen : PopInRewardScreen
{
    public required Image imgReward;
    public required SmartText reward;

    private ISoundEffect? rewardSfx;

    public void Display(Item item, IUserSessionData session)
    {
        CancelTweens();
        rewardSfx = Audio.PlayUnique("generic_reward");
        imgReward.Sprite = item is FeatureItem feature
            ? SpriteDatabase.GetSprite(FeatureSummaryElement.KeyOf(feature))
            : ResourceSpriteDatabase.Get(item);
        reward.LocalizedText = item.GetName();
        PopIn(Rarity.Rare);
    }

    public override void Done()
    {
        // Comes before the base's check, so even the tap that only settles the pop-in ends the
        // sound.
        rewardSfx?.Stop();
        base.Done();
    }
}
