namespace Tamblor.Client.Rewards;

/// <summary>A reward screen that keeps counters of the session's balances.</summary>
public interface IUserSessionUpdateListener
{
    void UpdateData(IUserSessionData session);
}
