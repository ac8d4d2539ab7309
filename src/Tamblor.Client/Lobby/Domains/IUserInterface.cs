namespace Tamblor.Client.Lobby;

/// <summary>A domain: one feature's share of the user's data, kept current for as long as the user is logged in.</summary>
public interface IUserInterface
{
    /// <summary>Runs at every login, once the session holds the snapshot.</summary>
    void OnUserInit(IUserSessionData session)
    {
    }

    void OnUnload(IUserSessionData session) => GlobalEvents.UnSubAllFrom(this);
}

public static class UserDomainExtensions
{
    /// <summary>A domain that the session is known to have.</summary>
    public static T Domain<T>(this IUserSessionData session) where T : class =>
        session.As<T>() ?? throw new InvalidOperationException($"The user session has no {typeof(T).Name}.");
}
