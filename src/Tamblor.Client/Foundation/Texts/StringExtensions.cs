namespace Tamblor.Client.Foundation;

/// <summary>Builds tagged keys, rich text and short amounts.</summary>
public static class StringExtensions
{
    /// <summary>Wraps a key so that text widgets show it in the current language.</summary>
    public static string ToLsTag(this string text) => Localization.OPENING_TAG + text + Localization.CLOSING_TAG;

    public static string ToLocalized(this string text) => Localization.Localize(text);

    /// <summary>Resolves the text and puts the value in place of its "{0}".</summary>
    public static string LocalizeVariable(this string text, object? var)
    {
        var resolved = text.ToLocalized();
        if (!resolved.Contains("{0}"))
        {
            GameLog.Error($"Trying to Localize variable but variable doesn't exist in text! text: {resolved}");
        }

        return resolved.Replace("{0}", var?.ToString());
    }

    /// <summary>Resolves the text and fills "{0}", "{1}" and so on; placeholders without a value stay.</summary>
    public static string LocalizeVariables(this string text, params object?[] vars)
    {
        var resolved = text.ToLocalized();
        for (var i = 0; i < vars.Length; i++)
        {
            resolved = resolved.Replace($"{{{i}}}", vars[i]?.ToString());
        }

        return resolved;
    }

    public static string LogColor(this string text, string color) => $"<color={color}>{text}</color>";

    public static string Tag(this string text, string tag, string param = "") =>
        param.Length == 0 ? $"<{tag}>{text}</{tag}>" : $"<{tag}={param}>{text}</{tag}>";

    public static string GetLocalizedSpeed(float normalizedSpeed) => ToLsTag(normalizedSpeed switch
    {
        <= 0 => "speed-slowest",
        <= 0.25f => "speed-slow",
        <= 0.5f => "speed-normal",
        <= 0.75f => "speed-fast",
        _ => "speed-fastest",
    });

    public static string GetBoxName(int id) => id switch
    {
        ChestItem.BIG_CHEST => "box-big",
        ChestItem.MEGA_CHEST => "box-mega",
        ChestItem.RARE_CHEST => "box-rare",
        ChestItem.EPIC_CHEST => "box-epic",
        ChestItem.LEGENDARY_CHEST => "box-legendary",
        ChestItem.MYTHIC_CHEST => "box-mythic",
        _ => "box",
    };

    public static string GetLocalizedBox(int id) => GetBoxName(id).ToLsTag();

    /// <summary>At most four digits: 9999, 12.34k, 123.5k, 1.23M.</summary>
    public static string FormatAmount(this int num) => num switch
    {
        >= 100_000_000 => $"{num / 1e6:0.#}M",
        >= 1_000_000 => $"{num / 1e6:0.##}M",
        >= 100_000 => $"{num / 1e3:0.#}k",
        >= 10_000 => $"{num / 1e3:0.##}k",
        _ => num.ToString(),
    };

    /// <summary>A member's name as it appears in text and sprite keys.</summary>
    public static string KeyName<T>(this T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
