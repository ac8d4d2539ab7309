/*
 * Shows a player's icon and follows its spawn, respawn and death to switch the cross and
 * background. Display starts the icon load and adds the listeners, Set paints the state, and the
 * icon's token is held until another replaces it or the slot is destroyed.
 */
namespace Tamblor.Client.Match;

/// <summary>One player's slot on a team panel: the character's face, crossed out while it is down.</summary>
public sealed class TeamPlayerStatusUI : Behaviour
{
    public required Image animalIcon;
    public required RectTransform cross;
    public required BoolSpriteSwitcher backgroundSwitcher;

    private AddressablesToken<Sprite>? iconTracker;
    private CommonPlayerEntity? player;

    public void Display(CommonPlayerEntity shown)
    {
        GameLog.Info($"DISPLAYING {shown.userTag} AS {shown.animal}".LogColor("red"));
        player = shown;
        Set(shown.IsAlive);
        shown.onSpawn.AddListener(_ => SetIfShown(shown, alive: true));
        shown.onRespawn.AddListener(_ => SetIfShown(shown, alive: true));
        shown.onDeath.Subscribe(_ => SetIfShown(shown, alive: false));
        AnimalDatabase.GetIcon(shown.animal, token =>
        {
            iconTracker?.Dispose();
            iconTracker = token;
            if (animalIcon.IsAlive())
            {
                animalIcon.Sprite = token.item;
            }
        });
    }

    public void Set(bool isAlive)
    {
        cross.SceneObject.SetActive(!isAlive);
        backgroundSwitcher.Set(isAlive);
    }

    protected override void WhenDestroyed() => iconTracker?.Dispose();

    private void SetIfShown(GameEntity entity, bool alive)
    {
        // Listeners from an earlier Display stay attached, so events of a player no longer shown
        // here are ignored.
        if (entity == player)
        {
            Set(alive);
        }
    }
}
