/*
 * Shows one of three groups: the info of a rune, the unequip button of the empty cell, or the
 * group for nothing chosen. Display takes the row and passes an empty one on to DisplayUnequip;
 * DisplayEmpty is for when there is no row at all. What was drawn last is remembered in lastData,
 * lastBoxId and onUnequip, and the two button handlers act on those. The buttons change no loadout
 * themselves: they fire a request event or show a notice.
 */
namespace Tamblor.Client.Collection;

/// <summary>
/// The picker's detail of the chosen cell: a rune with its description and the equip button, which says what stands in the way
/// when it cannot be equipped; the empty cell's unequip button; or nothing chosen.
/// </summary>
public sealed class RunePickerPopupPanel : Behaviour
{
    private const string GreyPlate = "button-slanted-grey";
    private const string YellowPlate = "button-slanted-yellow";
    private const string RedPlate = "button-slanted-red";

    // The empty slot's longer words need a smaller size than the filled slot's.
    private const float UnequipFontSize = 76;
    private const float NoneEquippedFontSize = 56;

    public required SceneObject infoGroup;
    public required SceneObject emptyGroup;
    public required SceneObject unequipGroup;
    public required RaritySwitcher[] raritySwitchers;
    public required SmartText nameText;
    public required SmartText descriptionText;
    public required SmartText equipButtonText;
    public required SmartText unequipButtonText;
    public required SmartButton equipButton;
    public required SmartButton unequipButton;
    public required Graphic bg;
    public required Image icon;
    public required Image equipButtonImage;
    public required Image unequipButtonImage;

    /// <summary>
    /// The last rune row drawn, on which OnEquip acts. Empty rows are not stored here.
    /// </summary>
    public RuneElementData? lastData;
    /// <summary>
    /// The box found for the rarity of the rune in lastData, kept so that OnEquip can name it in
    /// its notice without a second lookup.
    /// </summary>
    public ushort lastBoxId = UserBoxGeneratorDomain.NoBox;

    /// <summary>
    /// What the unequip button does now; null when the slot is already empty, which makes the click
    /// do nothing.
    /// </summary>
    private Action? onUnequip;

    private static string AnimalName(Animal animal) => animal.ToString();

    public void Display(RuneElementData data)
    {
        if (data.IsEmptyRow)
        {
            DisplayUnequip(data.rune.animal, data.data.type, data.userSession);
            return;
        }

        lastData = data;
        Show(info: true);
        Array.ForEach(raritySwitchers, switcher => switcher.Set(data.data.rarity));
        icon.Sprite = RuneIconDatabase.Get(data.data);
        nameText.LocalizedText = data.data.name;
        descriptionText.LocalizedText = RuneEffects.Describe(data.data);
        float alpha = data.isOwned ? 1f : 0.3f;
        bg.Color = bg.Color.WithAlpha(alpha);
        icon.Color = icon.Color.WithAlpha(alpha);

        var domain = data.userSession.Domain<UserRunesDomain>();
        bool isEquipped = domain.IsRuneEquipped(data.rune);
        // Yellow is kept for the one state in which a click sends a request: owned, unlocked and
        // not yet equipped.
        equipButtonImage.Sprite = SpriteDatabase.GetSprite(isEquipped || data.isLocked || !data.isOwned ? GreyPlate : YellowPlate);
        lastBoxId = data.userSession.Domain<UserBoxGeneratorDomain>().GetBoxIdDroppingRarity(data.data.rarity);
        if (!data.isOwned || data.isLocked)
        {
            if (lastBoxId == UserBoxGeneratorDomain.NoBox)
            {
                equipButtonText.LocalizedText = "ERR";
                GameLog.Error($"Could not get Box ID for rune rarity {data.data.rarity}");
                return;
            }

            // The level condition goes before the box condition. A rune that is both locked and
            // not owned therefore names the level its slot needs, and the box is named only once
            // that level is reached.
            equipButtonText.LocalizedText = data.isLocked
                ? "rune-unlock-level-condition".ToLsTag().LocalizeVariables(AnimalName(data.rune.animal), domain.GetSlotAnimalLevel(data.data.type))
                : "rune-unlock-condition".ToLsTag().LocalizeVariables(StringExtensions.GetLocalizedBox(lastBoxId).ToLocalized());
            return;
        }

        equipButtonText.LocalizedText = (isEquipped ? "equipped" : "equip").ToLsTag();
    }

    public void DisplayEmpty() => Show(info: false);

    /// <summary>The empty cell: a red button that clears a filled slot, or a grey one that says that there is nothing to clear.</summary>
    public void DisplayUnequip(Animal animal, RuneType slot, IUserSessionData session)
    {
        bool isFilled = session.Domain<UserRunesDomain>().IsRuneEquipped(animal, slot);
        unequipButtonImage.Sprite = SpriteDatabase.GetSprite(isFilled ? RedPlate : GreyPlate);
        unequipButtonText.LocalizedText = (isFilled ? "unequip" : "rune-none-equipped").ToLsTag();
        unequipButtonText.FontSize = isFilled ? UnequipFontSize : NoneEquippedFontSize;
        unequipGroup.SetActive(true);
        emptyGroup.SetActive(false);
        infoGroup.SetActive(false);
        // The lambda captures the slot of this call, so the click clears the slot that was drawn.
        // It is replaced at each call, along with the plate and the words that match it.
        onUnequip = isFilled ? () => GlobalEvents.Fire(EventConstants.Runes.REQUEST_UNEQUIP, slot) : null;
    }

    protected override void WhenCreated()
    {
        equipButton.onClick += OnEquip;
        // Subscribed once, with onUnequip read at click time; subscribing the action itself would
        // tie the button to the value it had at creation.
        unequipButton.onClick += () => onUnequip?.Invoke();
    }

    private void Show(bool info)
    {
        // The three groups exclude one another, so the unequip group is switched off in both
        // cases; DisplayUnequip does its own switching for the third.
        infoGroup.SetActive(info);
        emptyGroup.SetActive(!info);
        unequipGroup.SetActive(false);
    }

    private void OnEquip()
    {
        if (lastData is not { } data)
        {
            return;
        }

        var domain = data.userSession.Domain<UserRunesDomain>();
        // Asked again at the click, because the loadout may have changed since the row was drawn.
        // An equipped rune gives neither a request nor a notice.
        if (domain.IsRuneEquipped(data.rune))
        {
            return;
        }

        // Tests in the same order as the button's text, so the notice agrees with it: for a locked
        // rune that is not owned, the notice speaks of the level, not of the box.
        if (data.isLocked)
        {
            Notice.Show("rune-unlock-level-notice".ToLsTag().LocalizeVariables(AnimalName(data.rune.animal), domain.GetSlotAnimalLevel(data.data.type)));
        }
        else if (data.isOwned)
        {
            GlobalEvents.Fire(EventConstants.Runes.REQUEST_EQUIP, data);
        }
        else
        {
            Notice.Show("rune-unlock-condition-notice".ToLsTag().LocalizeVariables((StringExtensions.GetBoxName(lastBoxId) + "-singular").ToLsTag().ToLocalized()));
        }
    }
}
