/*
 * Fills the banner with the selected event's icon and texts and plays its entrance, or hides the
 * banner when FindSpecialEvent returns null, which it does without events or when the selected one
 * is not special.
 */
namespace Tamblor.Client.Match;

/// <summary>The banner in a match's intro that names the special event being played, if there is one.</summary>
public sealed class GameEventIntro : Behaviour
{
    public required Image eventImage;
    public required SmartText eventName;
    public required SmartText eventDescription;

    /// <summary>Plays the banner's entrance, its default clip.</summary>
    public required ClipPlayer anim;

    public void Display()
    {
        if (FindSpecialEvent(UserSession.GetInterface<GameEventDomain>()) is not { } special)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        eventImage.Sprite = SpriteDatabase.GetSprite(special.eventIcon);
        eventName.LocalizedText = special.eventName;
        eventDescription.LocalizedText = special.eventDescription;
        // Stopping first lets the entrance start from the beginning when Display is called again
        // while it plays.
        anim.Stop();
        if (anim.AutoPlay is { } entrance)
        {
            anim.Play(entrance);
        }
    }

    private static GameEventData? FindSpecialEvent(GameEventDomain domain)
    {
        // HaveEvents is checked first, so GetSelected is only asked of a domain that has some.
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
