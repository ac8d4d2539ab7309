namespace Tamblor.Client.Lobby;

/// <summary>Fetches the numbers of an ability from the lobby when a screen wants to show them.</summary>
public sealed class AbilityConfigurationDomain : IUserInterface
{
    /// <summary>Published with each <see cref="AbilityConfigurationDAO"/>, once the table holds it.</summary>
    public const string ResponseEvent = "ability-response";

    private AbilityConfigurationState? state;

    public void OnUserInit(IUserSessionData session)
    {
        state = new AbilityConfigurationState();
        LobbyConnection.Sub<AbilityConfigurationDAO>(LobbyProtocol.GetAbilityConfiguration, OnResponse);
    }

    /// <summary>The answer repeats <paramref name="counter"/>, so that a screen can tell it from those to its earlier requests.</summary>
    public void RequestAbilityConfiguration(AbilityType ability, byte level, byte starQuality, int counter, Animal animal) =>
        LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.GetAbilityConfiguration)
            .With((byte)animal).With((ushort)ability).With(level).With(starQuality).With(counter));

    private void OnResponse(AbilityConfigurationDAO dao)
    {
        state?.Update(dao.Ability, dao.Level, dao.StarQuality, dao.CurrentData);
        GlobalEvents.Fire(ResponseEvent, dao);
    }
}
