namespace Tamblor.Client.Collection;

/// <summary>One of the stats that grow with a character's level and stars, plain and measured against every other character's.</summary>
public sealed record GrowingStat(Func<Animal, int, int, ushort> Value, Func<Animal, int, int, float> Normalized)
{
    public static GrowingStat MeleeDamage { get; } = new(AnimalStatTable.GetMeleeDamage, AnimalStatTable.GetNormalizedMeleeDamage);

    public static GrowingStat BombDamage { get; } = new(AnimalStatTable.GetBombDamage, AnimalStatTable.GetNormalizedBombDamage);

    public static GrowingStat Health { get; } = new(AnimalStatTable.GetMaxHealth, AnimalStatTable.GetNormalizedMaxHealth);

    /// <summary>The order in which the character screens list the stats, top to bottom.</summary>
    public static IReadOnlyList<GrowingStat> Rows { get; } = [Health, MeleeDamage, BombDamage];

    /// <summary>
    /// Shows the character's value on the bar, with the mark of the most it can reach at the top level and stars, and, where asked, what
    /// its next level adds.
    /// </summary>
    public void Show(AnimalStatElement element, UserAnimalData data, bool previewNextLevel = false)
    {
        var (table, animal, level, stars) = (ProgressionTable.Current, data.animal, data.level, data.starQuality);
        ushort value = Value(animal, level, stars);
        float normalized = Normalized(animal, level, stars);
        float normalizedMax = Normalized(animal, table.maxLevel, table.GetMaxStarQuality());
        if (previewNextLevel)
        {
            element.Display(value, normalized, normalizedMax, Normalized(animal, level + 1, stars), Value(animal, level + 1, stars) - value);
        }
        else
        {
            element.Display(value, normalized, normalizedMax);
        }
    }
}

/// <summary>The bar of a stat: what it is, what the next level adds, and how far it can go.</summary>
public sealed class AnimalStatElement : Behaviour
{
    // A sliver of fill would read as a smudge.
    private const float HiddenFill = 0.02f;

    /// <summary>The key of a text that takes the value.</summary>
    public required string localizedTitle;
    public required SmartText titleText;
    public required SmartSlider fill;
    public required SmartSlider additionalFill;

    /// <summary>The part of the bar that is always filled.</summary>
    public float padding = 0.33f;
    public required Label additionalText;

    /// <summary>The whole bar, whose width the mark is measured against.</summary>
    public required RectTransform bar;

    /// <summary>The mark of the highest value; stretched over <see cref="bar"/>, whose width may not be settled when the value comes.</summary>
    public required RectTransform maxBar;

    public void Display(float currentValue, float normalizedValue, float normalizedMaxValue)
    {
        titleText.LocalizedText = localizedTitle.ToLsTag().LocalizeVariable(currentValue);
        Fill(fill, Share(normalizedValue));
        maxBar.AnchorMax = maxBar.AnchorMax with { X = Maths.Clamp01(Share(normalizedMaxValue)) };
        additionalFill.SceneObject.SetActive(false);
        additionalText.SceneObject.SetActive(false);
    }

    public void Display(float currentValue, float normalizedValue, float normalizedMaxValue, float normalizedAdditionalValue, int additionalValue)
    {
        Display(currentValue, normalizedValue, normalizedMaxValue);
        Fill(additionalFill, Share(normalizedAdditionalValue));
        additionalText.Text = $"+{additionalValue}";
        additionalText.SceneObject.SetActive(true);
    }

    private static void Fill(SmartSlider slider, float share)
    {
        slider.SetFill(share);
        slider.SceneObject.SetActive(share > HiddenFill);
    }

    private float Share(float normalized) => padding + Maths.Clamp01(normalized) * (1 - padding);
}
