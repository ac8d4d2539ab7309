/*
 * Builds one card per entry of a profile's character data and throws the cards away again. A card
 * needs the session as well as the character, so SetUserSession has to come before Display.
 * Display starts with Unload, so cards of two profiles never mix.
 */
namespace Tamblor.Client.Collection;

/// <summary>The characters that a player has, one card each.</summary>
public sealed class ProfileViewAnimalPage : CanvasBehaviour
{
    public required RectTransform contentParent;
    public required ScrollView scrollRect;

    private readonly List<ProfileAnimalElement> elements = [];
    private IUserSessionData? userSessionData;

    public void SetUserSession(IUserSessionData session) => userSessionData = session;

    public void Display(UserProfileDAO profile)
    {
        Unload();
        // Without a session the page stays empty, for the old cards are already gone here.
        if (userSessionData is null)
        {
            return;
        }

        foreach (var animal in profile.AnimalDatas?.Values ?? [])
        {
            var element = AssetDB.Instantiate<ProfileAnimalElement>(ProfileAnimalElement.ProfileTemplate, contentParent);
            element.Display(new AnimalElementData(animal, userSessionData));
            elements.Add(element);
        }
    }

    public void Unload()
    {
        // A card destroyed by other means is skipped; clearing the list afterwards keeps a second
        // Unload from touching the same cards.
        foreach (var element in elements.Where(element => !element.IsDestroyed))
        {
            element.SceneObject.SetActive(false);
            element.SceneObject.Destroy();
        }

        elements.Clear();
    }

    protected override void WhenEnabled() => scrollRect.VerticalNormalizedPosition = 1;
}
