namespace Tamblor.UI.SettingInterfaces;

/// <summary>Shows the country that the lobby has on record for the player.</summary>
public sealed class LocationSettingInterface : CanvasBehaviour
{
    public required SmartText text;

    /// <summary>The row's button, which does nothing.</summary>
    public SmartButton? button;

    protected override void WhenEnabled()
    {
        var code = UserSession.GetCurrent().CountryCode;
        LocalizationUtility.TryGetTranslation("location-" + code.ToLowerInvariant(), out var country);
        text.LocalizedText = $"{country} ({code})";
    }
}
