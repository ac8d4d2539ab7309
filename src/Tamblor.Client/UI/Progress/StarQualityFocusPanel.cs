namespace Tamblor.Client.UI;

public readonly record struct StarQualityDescriptionPopupData(UserAnimalData data, bool resetStarQuality);

/// <summary>Explains what stars do for a character.</summary>
public sealed class StarQualityDescriptionPopup : Popup
{
    public required StarQualityFocusPanel panel;

    public void Display(StarQualityDescriptionPopupData data) => panel.Display(data.data, data.resetStarQuality);
}

/// <summary>One stat of the star panel: its value now, how far levels can raise it, and what the stars add.</summary>
public sealed record StarQualityStat(SmartSlider Fill, AnimalMaxBarElement MaxBar, SmartText Text);

/// <summary>Pages through a character's star levels, showing what each adds to its stats.</summary>
public sealed class StarQualityFocusPanel : CanvasBehaviour
{
    public const int HighestLevel = 5;

    public required SmartText animalName;
    public required StarQualityBar starQualityBar;
    public required StarQualityStat health;
    public required StarQualityStat meleeDamage;
    public required StarQualityStat bombDamage;
    public required SmartButton leftButton;
    public required SmartButton rightButton;
    public required SmartButton closeButton;

    /// <summary>The bubble over the star whose level is on show.</summary>
    public required RectTransform infoTextPopup;

    /// <summary>The part of each bar that is always filled.</summary>
    public float statPadding = 0.33f;

    private int starQualityPanelLevel = 1;
    private UserAnimalData animalData = new();

    /// <param name="initialOpen">Turns to the character's own level; otherwise the page stays.</param>
    public void Display(UserAnimalData data, bool initialOpen)
    {
        var table = ProgressionTable.Current;
        animalData = data;
        animalName.LocalizedText = data.animal.LocalizedName();
        starQualityPanelLevel = Math.Clamp(initialOpen ? data.starQuality : starQualityPanelLevel, 1, HighestLevel);
        infoTextPopup.SetParent(starQualityBar.GetElementTransform(starQualityPanelLevel - 1));
        infoTextPopup.AnchoredPosition = infoTextPopup.AnchoredPosition with { X = 0 };
        starQualityBar.Display(starQualityPanelLevel, table.GetMaxStarQuality(), showMysteryAtZero: true);
        infoTextPopup.LocalScale = Vector3.One;
        Show(health, AnimalStatTable.GetNormalizedMaxHealth, table);
        Show(meleeDamage, AnimalStatTable.GetNormalizedMeleeDamage, table);
        Show(bombDamage, AnimalStatTable.GetNormalizedBombDamage, table);
    }

    protected override void WhenCreated()
    {
        leftButton.onClick += () => Turn(-1);
        rightButton.onClick += () => Turn(1);
        closeButton.onClick += View.Close<StarQualityDescriptionPopup>;
    }

    private void Turn(int pages)
    {
        starQualityPanelLevel += pages;
        Display(animalData, initialOpen: false);
    }

    private void Show(StarQualityStat stat, Func<Animal, int, int, float> normalized, ProgressionTable table)
    {
        stat.Fill.SetFill(FillAt(animalData.level));
        stat.MaxBar.Set(FillAt(table.maxLevel));
        stat.Text.LocalizedText = $"+ {table.starQualityStatPercentModifier.ElementAtOrDefault(starQualityPanelLevel - 1)} %";

        float FillAt(int level) => Maths.Lerp(statPadding, 1, normalized(animalData.animal, level, starQualityPanelLevel));
    }
}
