namespace Tamblor.Client.Foundation;

/// <summary>What the display helpers read of the signed-in user, when there is one.</summary>
internal static class CurrentUser
{
    public static T? Domain<T>() where T : class =>
        GlobalEvents.QueryValue<IUserSessionData>(EventConstants.User.GET_SESSION)?.As<T>();
}
