/*
 * Shows what one star level gives a character: a fill and a mark on each stat bar, and a
 * percentage bonus. The popup only hands its data to the panel, whose Display stores the
 * character, settles the level and redraws everything. The arrow buttons change the stored level
 * and go through Display again with the stored character. Fills use the character's current level
 * and marks the table's highest, both at the star level on show.
 */
namespace Tamblor.Client.UI;

public readonly record struct StarQualityDescriptionPopupData(UserAnimalData data, bool resetStarQuality);

/// <summary>Explains what stars do for a character.</summary>
public sealed class StarQualityDescriptionPopup : Popup
{
    public required StarQualityFocusPanel panel;

    public void Display(StarQualityDescriptionPopupData data) => panel.Display(data.data, data.resetStarQuality);
}

/// <summary>Pages through a character's star levels, showing what each adds to its stats.</summary>
public sealed class StarQualityFocusPanel : CanvasBehaviour
{
    public const int HighestLevel = 5;

    public required Slider meleeDamageFill;
    public required Slider bombDamageFill;
    public required Slider healthFill;
    public required StarQualityBar starQualityBar;

    /// <summary>Where each stat stands at the character's highest level.</summary>
    public required AnimalMaxBarElement meleeMaxBar;
    public required AnimalMaxBarElement bombMaxBar;
    public required AnimalMaxBarElement healthMaxBar;
    public required SmartText healthText;
    public required SmartText bombDamageText;
    public required SmartText meleeDamageText;
    public required SmartText animalName;
    public required SmartButton leftButton;
    public required SmartButton rightButton;
    public required SmartButton closeButton;

    /// <summary>The bubble over the star whose level is on show.</summary>
    public required RectTransform infoTextPopup;

    /// <summary>The part of each bar that is always filled.</summary>
    public float statPadding = 0.33f;

    private byte starQualityPanelLevel = 1;
    private UserAnimalData animalData = new();

    /// <param name="initialOpen">Turns to the character's own level; otherwise the page stays.</param>
    public void Display(UserAnimalData data, bool initialOpen)
    {
        var table = ProgressionTable.Current;
        animalData = data;
        animalName.LocalizedText = data.animal.LocalizedName();
        // The level stays within 1 to 5, so a character with 0 stars opens on page 1 and the index
        // taken from it below, level minus 1, can't be negative.
        starQualityPanelLevel = (byte)Math.Clamp((int)(initialOpen ? data.starQuality : starQualityPanelLevel), 1, HighestLevel);
        // The bubble becomes a child of the star it explains, so level 3 hangs it on the star at
        // index 2. Its sideways offset is then cleared, while its height is kept.
        infoTextPopup.SetParent(starQualityBar.GetElementTransform(starQualityPanelLevel - 1));
        infoTextPopup.AnchoredPosition = infoTextPopup.AnchoredPosition with { X = 0 };
        starQualityBar.Display(starQualityPanelLevel, table.GetMaxStarQuality(), showMysteryAtZero: true);
        infoTextPopup.LocalScale = Vector3.One;
        SetStatsSideBar(table);
        // A level without an entry in the table shows the default value instead of throwing. The
        // three stats share the one figure.
        var bonus = $"+ {table.starQualityStatPercentModifier.ElementAtOrDefault(starQualityPanelLevel - 1)} %";
        (healthText.LocalizedText, meleeDamageText.LocalizedText, bombDamageText.LocalizedText) = (bonus, bonus, bonus);
    }

    protected override void WhenCreated()
    {
        leftButton.onClick += () => Turn(-1);
        rightButton.onClick += () => Turn(1);
        closeButton.onClick += View.Close<StarQualityDescriptionPopup>;
    }

    private void Turn(int pages)
    {
        // The sum is clamped before it is narrowed to a byte, so paging stops at the ends: a right
        // turn on level 5 shows level 5 again.
        starQualityPanelLevel = (byte)Math.Clamp(starQualityPanelLevel + pages, 1, HighestLevel);
        // Passing true here would throw the turn away and jump back to the character's own level.
        Display(animalData, initialOpen: false);
    }

    private void SetStatsSideBar(ProgressionTable table)
    {
        SetStat(meleeDamageFill, meleeMaxBar, AnimalStatTable.GetNormalizedMeleeDamage);
        SetStat(bombDamageFill, bombMaxBar, AnimalStatTable.GetNormalizedBombDamage);
        SetStat(healthFill, healthMaxBar, AnimalStatTable.GetNormalizedMaxHealth);

        void SetStat(Slider fill, AnimalMaxBarElement maxBar, Func<Animal, int, int, float> normalized)
        {
            fill.Value = FillAt(animalData.level);
            maxBar.Set(FillAt(table.maxLevel));

            // Squeezes the normalized stat into the range above the padding: with 0.33, a stat of
            // 0 fills 0.33 and one of 0.5 fills 0.33 + 0.67 × 0.5 = 0.665.
            float FillAt(int level) => Maths.Lerp(statPadding, 1, normalized(animalData.animal, level, starQualityPanelLevel));
        }
    }
}
