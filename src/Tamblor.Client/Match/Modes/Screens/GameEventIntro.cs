namespace Tamblor.Client.Match;

/// <summary>The banner in a match's intro that names the special event being played, if there is one.</summary>
public sealed class GameEventIntro : Behaviour
{
    public required Image eventImage;
    public required SmartText eventName;
    public required SmartText eventDescription;

    public void Display()
    {
        GameEventData? special = FindSpecialEvent(UserSession.GetInterface<GameEventDomain>());

        // Switching the banner on is what starts its clip.
        SceneObject.SetActive(false);
        if (special is not null)
        {
            eventImage.Sprite = SpriteDatabase.GetSprite(special.eventIcon);
            eventName.LocalizedText = special.eventName;
            eventDescription.LocalizedText = special.eventDescription;
            SceneObject.SetActive(true);
        }
    }

    private static GameEventData? FindSpecialEvent(GameEventDomain domain)
    {
        if (!domain.HaveEvents)
        {
            GameLog.Info("[GEI] DOMAIN DOES NOT HAVE EVENTS");
            return null;
        }

        if (domain.GetSelected() is var selected && selected.IsSpecialEvent())
        {
            return selected;
        }

        GameLog.Info($"[GEI] DOMAIN CURRENT EVENT IS NOT SPECIAL EVENT ({domain.SelectedEventId})");
        return null;
    }
}
