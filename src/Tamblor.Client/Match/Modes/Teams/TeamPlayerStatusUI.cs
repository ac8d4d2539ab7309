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
        GameEvents.OnDeath.Subscribe((victim, _, _) => SetIfShown(victim, alive: false));
        GameEvents.OnRespawn.Listen(entity => SetIfShown(entity, alive: true));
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
        if (entity == player)
        {
            Set(alive);
        }
    }
}
