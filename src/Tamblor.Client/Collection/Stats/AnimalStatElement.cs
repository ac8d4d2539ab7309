namespace Tamblor.Client.Collection;

/// <summary>One of the stats that grow with a character's level and stars, plain and measured against every other character's.</summary>
public sealed record GrowingStat(Func<Animal, int, int, ushort> Value, Func<Animal, int, int, float> Normalized)
{
    public static GrowingStat MeleeDamage { get; } = new(AnimalStatTable.GetMeleeDamage, AnimalStatTable.GetNormalizedMeleeDamage);

    public static GrowingStat BombDamage { get; } = new(AnimalStatTable.GetBombDamage, AnimalStatTable.GetNormalizedBombDamage);

    public static GrowingStat Health { get; } = new(AnimalStatTable.GetMaxHealth, AnimalStatTable.GetNormalizedMaxHealth);
}

/// <summary>The bar of a stat: what it is, what the next level adds, and how far it can go.</summary>
public sealed class AnimalStatElement : Behaviour
{
    public required GrowingStat stat;

    /// <summary>The key of a text that takes the value.</summary>
    public required string localizedTitle;
    public required SmartText titleText;
    public required SmartSlider fill;
    public required SmartSlider additionalFill;
    public required Label additionalText;
    public required AnimalMaxBarElement maxBar;

    // A sliver of fill would read as a smudge.
    private const float HiddenFill = 0.02f;

    /// <summary>The part of the bar that is always filled.</summary>
    public float padding = 0.33f;

    public void Display(UserAnimalData data, bool previewNextLevel = false)
    {
        var (table, value) = (ProgressionTable.Current, stat.Value(data.animal, data.level, data.starQuality));
        titleText.LocalizedText = localizedTitle.ToLsTag().LocalizeVariable(value);
        Fill(fill, Share(data.level, data.starQuality));
        maxBar.Set(Share(table.maxLevel, table.GetMaxStarQuality()));
        additionalFill.SceneObject.SetActive(false);
        additionalText.SceneObject.SetActive(previewNextLevel);
        if (previewNextLevel)
        {
            Fill(additionalFill, Share(data.level + 1, data.starQuality));
            additionalText.Text = $"+{stat.Value(data.animal, data.level + 1, data.starQuality) - value}";
        }

        static void Fill(SmartSlider slider, float share)
        {
            slider.SetFill(share);
            slider.SceneObject.SetActive(share > HiddenFill);
        }

        float Share(int level, int stars) => padding + Maths.Clamp01(stat.Normalized(data.animal, level, stars)) * (1 - padding);
    }
}
