namespace Tamblor.Client.Lobby;

/// <summary>What the shared progression records mean for the user who is playing.</summary>
public static class ProgressionExtensions
{
    extension(ProgressionTable)
    {
        /// <summary>The lobby's latest table, or a mock-up's.</summary>
        public static ProgressionTable Current => GlobalEvents.QueryValue<ProgressionTable>(EventConstants.Progression.GET_TABLE)!;
    }

    extension(UserAnimalData data)
    {
        public bool IsMaxLevel => data.level >= ProgressionTable.Current.maxLevel;

        public string ExpText => data.IsMaxLevel ? "max".ToLsTag().ToLocalized() : $"{data.experience} / {data.nextExpToUpgrade}";

        public bool CanUpgrade => data.experience >= data.nextExpToUpgrade && UserSession.GetCurrent().Coins >= data.nextCoinsToUpgrade;
    }
}
