namespace Tamblor.Client.Match;

/// <summary>How many players are alive and how many the user has eliminated, counted from the match's own deaths and spawns.</summary>
public sealed class MatchStatsUI : Behaviour
{
    /// <summary>Holds the kill count, and is hidden for whoever cannot add to it.</summary>
    public required SceneObject killsDisplay;
    public required ClipPlayer killsAnimation;
    public required AnimationClip killClip;
    public required Label aliveText;
    public required Label killsText;

    // A set, because the players of the commit are also announced as spawns.
    private readonly HashSet<GameEntity> alive = [];
    private int playersAlive;
    private int totalKills;

    protected override void WhenCreated()
    {
        GameEvents.OnGameCommit.Subscribe(OnGameCommit);
        GameEvents.OnSpawn.Subscribe(OnSpawn);
        GameEvents.OnRespawn.Subscribe(OnRespawn);
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
    }

    private void OnGameOver() => SceneObject.SetActive(false);

    private void OnSpawn(GameEntity entity) => Count(entity);

    private void OnGameCommit(Dictionary<ushort, GameEntity> entities)
    {
        killsDisplay.SetActive(LocalPlayer.IsPlayer);
        killsText.SetNumber(totalKills = LocalPlayer.ControlledAs<PlayerEntity>()?.totalKills ?? 0);
        foreach (var entity in entities.Values)
        {
            Count(entity);
        }
    }

    private void Count(GameEntity entity)
    {
        if (entity is PlayerEntity { IsAlive: true } && alive.Add(entity))
        {
            aliveText.SetNumber(playersAlive = alive.Count);
        }
    }

    private void OnRespawn(GameEntity entity)
    {
        Count(entity);
        if (entity.IsControlledByLocalPlayer())
        {
            killsDisplay.SetActive(true);
        }
    }

    private void OnEntityDeath(GameEntity victim, GameEntity[] killers, DeathReason reason)
    {
        bool isOwnDeath = victim.IsControlledByLocalPlayer();
        if (alive.Remove(victim))
        {
            aliveText.SetNumber(playersAlive = alive.Count);
            if (isOwnDeath)
            {
                killsDisplay.SetActive(false);
            }
        }

        // Going out by one's own bomb is no kill to count.
        if (ScanForLocalKiller(killers) && !isOwnDeath)
        {
            killsText.SetNumber(++totalKills);
            killsAnimation.Stop();
            killsAnimation.Play(killClip);
        }
    }

    private static bool ScanForLocalKiller(GameEntity[] killers)
    {
        GameLog.Error($"{killers.Length} KILLERS");
        foreach (var killer in killers)
        {
            GameLog.Error($"KILLER: {killer}");
            if (killer?.IsControlledByLocalPlayer() == true)
            {
                return true;
            }
        }

        return false;
    }
}
