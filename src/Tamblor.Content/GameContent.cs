using Tamblor.Content.Foundation;

namespace Tamblor.Content;

/// <summary>Fills the asset catalogue. Each feature has one registering class, and one line here.</summary>
public static class GameContent
{
    public static void Register()
    {
        LocaleContent.Register();
        DatabaseContent.Register();
    }
}
