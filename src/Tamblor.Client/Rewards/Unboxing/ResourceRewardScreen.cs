using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Coins, gems, tokens, doublers or star points: the pile, its amount, and the balance counting up to include it.</summary>
public sealed class ResourceRewardScreen : PopInRewardScreen
{
    private const float CountUpSeconds = 1;

    public required List<RaritySwitcher> spriteSwitchers;
    public required Image imgReward;
    public required Image resourceIcon;
    public required SmartText reward;
    public required Label amountText;
    public required Label currentAmountText;

    /// <summary>The balance that counts up, as a place that a flight of this resource can land.</summary>
    public required ResourceHolderElement resourceHolder;

    // Not among the active tweens: settling the pop-in leaves the balance counting on.
    private Tween countUp;

    public static (int Balance, string Sound) BalanceOf(ItemType type, IUserSessionData session) => type switch
    {
        ItemType.Coins => (session.Coins, "reward_coins"),
        ItemType.Gems => (session.Gems, "reward_gems"),
        ItemType.Tokens => (session.Tokens, "generic_reward"),
        ItemType.TokenDoublers => (session.TokenDoublers, "reward_token_doubler"),
        ItemType.StarPoints => (session.DadevOzoru, "generic_reward"),
        _ => (0, "generic_reward"),
    };

    public void Display(Item item, IUserSessionData session)
    {
        foreach (var switcher in spriteSwitchers)
        {
            switcher.Set(Rarity.Rare);
        }

        CancelTweens();
        imgReward.Sprite = ResourceSpriteDatabase.Get(item);
        resourceIcon.Sprite = ResourceSpriteDatabase.GetIcon(item.type);
        reward.LocalizedText = item.GetName();
        amountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", item.quantity);
        var (balance, sound) = BalanceOf(item.type, session);
        Audio.Play(sound);
        var from = Math.Max(balance - item.quantity, 0);
        ShowCount(from);
        countUp.Cancel();
        countUp = Tween.Custom(from, balance, value => ShowCount((int)value), CountUpSeconds).SetEase(TweenEaseType.Linear);
        resourceHolder.SetType(item.type);
        PopIn(Rarity.Rare);
    }

    protected override void OnDestroy()
    {
        countUp.Cancel();
        base.OnDestroy();
    }

    /// <summary>The balance counts up digit by digit, so it is written out in full rather than shortened.</summary>
    private void ShowCount(int amount) => currentAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
}
