namespace Tamblor.Client.Match;

/// <summary>The list of what the user's player is under: one entry for each kind of buff.</summary>
public sealed class BuffIndicator : Behaviour
{
    private const int Prepared = 10;

    public required SceneObject holder;
    public required UIElementManager<BuffType, BuffElement, BuffInfo> buffs;

    /// <summary>Shows or refreshes a buff, or takes an expired one away if it is shown. The local game's list does the same.</summary>
    public static void Apply(UIElementManager<BuffType, BuffElement, BuffInfo> buffs, BuffInfo buff)
    {
        if (!buff.Expire)
        {
            buffs.Set(buff.Type, buff);
        }
        else if (buffs.Collection.Contains(buff.Type))
        {
            buffs.Remove(buff.Type);
        }
    }

    protected override void WhenCreated()
    {
        buffs.Prewarm(Prepared);
        GameEvents.OnLocalPlayerPowerup.AddListener(OnBuff);
        GameEvents.OnLocalAbilityBuffActivate.AddListener(OnBuff);
        GameEvents.OnDeath.Subscribe(OnDeath);
        GameEvents.OnRespawn.Subscribe(OnShown);
        GameEvents.OnSpawn.Subscribe(OnShown);
        GameEvents.OnPreGameOver.AddListener(() => SceneObject.SetActive(false));
        GameEvents.OnToggleUI.AddListener(holder.SetActive);
    }

    protected override void WhenDestroyed()
    {
        GameEvents.OnLocalPlayerPowerup.RemoveListener(OnBuff);
        GameEvents.OnLocalAbilityBuffActivate.RemoveListener(OnBuff);
        GameEvents.OnDeath.Unsubscribe(OnDeath);
        GameEvents.OnRespawn.Unsubscribe(OnShown);
        GameEvents.OnSpawn.Unsubscribe(OnShown);
        buffs.DestroyAll();
    }

    private void OnDeath(GameEntity victim, GameEntity[] killers, DeathReason reason) => StartAfresh(victim, shown: false);

    private void OnShown(GameEntity entity) => StartAfresh(entity, shown: true);

    // Players that are torn down with the match still report that their buffs have ended.
    private void OnBuff(BuffInfo buff)
    {
        if (!IsDestroyed)
        {
            Apply(buffs, buff);
        }
    }

    private void StartAfresh(GameEntity entity, bool shown)
    {
        if (entity is CommonPlayerEntity && entity.IsControlledByLocalPlayer())
        {
            SceneObject.SetActive(shown);
            buffs.RemoveAll(silently: true);
        }
    }
}
