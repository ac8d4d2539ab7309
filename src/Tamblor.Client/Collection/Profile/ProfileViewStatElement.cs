using System.Globalization;

namespace Tamblor.Client.Collection;

/// <summary>One statistic of a profile: its icon, its name and its number.</summary>
public sealed class ProfileViewStatElement : CanvasBehaviour
{
    public required Image statIcon;
    public required SmartText statValueText;
    public required SmartText statTitle;

    public string statKey = "";

    public void Refresh() => statValueText.LocalizedText = "";

    /// <summary>A statistic that this game has drawn no icon for is shown without one.</summary>
    public void Display(string key, int value)
    {
        statKey = "profile-stat-" + key;
        GameLog.Info("STAT KEY IS " + statKey);
        statTitle.LocalizedText = statKey.ToLsTag();
        bool hasIcon = SpriteDatabase.TryGetSprite(statKey, out var icon);
        statIcon.SceneObject.SetActive(hasIcon);
        if (hasIcon)
        {
            statIcon.Sprite = icon;
        }

        statValueText.LocalizedText = value.ToString(CultureInfo.InvariantCulture);
    }
}
