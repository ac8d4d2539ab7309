using Tamblor.Client.Match;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Foundation;

/// <summary>The names shown for a pickup and for a buff: their own, but for health regain.</summary>
public static class TypeExtension
{
    private const string HealthRegainName = "Health Regen";

    public static string GetLocalized(this ItemType itemType) =>
        itemType == ItemType.HealthRegain ? HealthRegainName : itemType.ToString();

    public static string GetLocalized(this BuffType buffType) => buffType == BuffType.HealthRegain ? HealthRegainName : buffType.ToString();
}
