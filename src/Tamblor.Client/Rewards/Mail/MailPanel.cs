/*
 * Reads out one mail and claims its rewards. Display stores the mail and session, makes a tile per
 * item from the template that TemplateFor names, and shows the claim button while the items are
 * unclaimed. Claim works on the stored mail and sends the request either at once or after the
 * player has picked an animal for the experience. It does not mark the mail as handled.
 */
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>The chosen mail read out: its sender and message, its rewards, and the button that claims them.</summary>
public sealed class MailPanel : CanvasBehaviour
{
    private const string SenderColor = "#FFC5F8";

    public required SmartText contentText;
    public required RectTransform rewardList;
    public required SceneObject rewardsGroup;
    public required SmartButton claimButton;

    private readonly List<MailRewardElement> mailRewardElements = [];
    private Mail shown = new();
    private IUserSessionData session = null!;

    public IReadOnlyList<MailRewardElement> Rewards => mailRewardElements;

    public SmartButton ClaimButton => claimButton;

    public void Display(Mail mail, IUserSessionData userSession)
    {
        (shown, session) = (mail, userSession);
        foreach (var tile in mailRewardElements)
        {
            tile.SceneObject.Destroy();
        }

        // Rewards exposes this list, so the destroyed tiles must leave it.
        mailRewardElements.Clear();
        var hasReward = mail.Items.Length > 0;
        foreach (var item in mail.Items)
        {
            var tile = AssetDB.Instantiate<MailRewardElement>(TemplateFor(item), rewardList);
            tile.SetSession(session);
            mailRewardElements.Add(tile);
            tile.Display(item);
        }

        claimButton.SceneObject.SetActive(hasReward && !mail.Handled);
        rewardsGroup.SetActive(hasReward);
        contentText.LocalizedText = $"<color={SenderColor}>{mail.Sender}</color>\n\n{mail.Message}";
    }

    /// <summary>The template of a reward's tile, by its kind.</summary>
    public static string TemplateFor(Item item)
    {
        // The first match wins, so the order matters: an item whose type lies between Coins and
        // StarPoints gets the resource tile whatever its class, and RandomAnimalItem is tried
        // before the broader IAnimalItem.
        switch (item)
        {
            case { type: >= ItemType.Coins and <= ItemType.StarPoints }:
                return "mail-reward-element-resource";
            case RandomAnimalItem:
                return "mail-reward-element-random-animal";
            case IAnimalItem:
                return "mail-reward-element-animal";
            case RandomCosmeticPartItem or CosmeticPartPackItem:
                return "mail-reward-element-cosmetic-part";
            case RandomCosmeticItem or CosmeticSetItem:
                return "mail-reward-element-cosmetic-set";
            case EmojiItem:
                return "mail-reward-element-emoji";
            case ChestItem or ExperienceItem or RunePackItem or EmojiPackItem:
                return "mail-reward-element-resource";
            case RuneItem:
                return "mail-reward-element-rune";
            default:
                // An unknown kind is logged but still gets a tile, so the rest of the mail can be
                // shown.
                GameLog.Error($"ITEM NOT SUPPORT FOR MAIL VIEW {item.type}");
                return "mail-reward-element-resource";
        }
    }

    protected override void WhenCreated() => claimButton.onClick += Claim;

    private void Claim()
    {
        // One experience item without an animal sends the whole mail through the picker, since a
        // claim carries a single animal for all its items.
        if (shown.Items.Any(item => item is ExperienceItem { animal: Animal.None }))
        {
            var amount = shown.Items.Where(item => item.type == ItemType.Experience).Sum(item => item.quantity);
            // With no animal left to receive experience there is nothing to pick, so the mail is
            // claimed with none and its other items still arrive.
            if (session.Domain<AnimalCatalogDomain>().HasAllMaxedOutAnimals())
            {
                Notice.Show("all-animals-maxed-out".ToLsTag());
                LobbyConnection.Send(PacketFactory.Mail.Claim(shown.Id, Animal.None));
                return;
            }

            // Copied so that the callback claims the mail whose button was pressed, even if
            // another is displayed before the pick. Nothing is sent and no reward is announced
            // until the pick is made.
            var id = shown.Id;
            GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK,
                new ExperiencePickData(animal =>
                {
                    LobbyConnection.Send(PacketFactory.Mail.Claim(id, animal));
                    GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                }, amount));
            return;
        }

        LobbyConnection.Send(PacketFactory.Mail.Claim(shown.Id, Animal.None));
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
    }
}
