namespace Tamblor.Client.Match;

/// <summary>The latest kills, newest on top.</summary>
public sealed class KillFeed : GameUI
{
    private const float ShowSeconds = 4;

    public required KillFeedElement[] elements;

    /// <param name="reason">Shown as the line's icon; without one, a skull.</param>
    public void Add(string? killerName, Color killerColor, string victimName, Color victimColor, DeathReason? reason = null)
    {
        var line = GetElement();
        line.Show(true);
        line.Transform.SetAsFirstSibling();
        line.Initialize(OnElementDoneShowing, ShowSeconds, killerName, victimName);
        line.SetVisuals(killerColor, victimColor);
        line.causeIcon.Sprite = SpriteDatabase.GetSprite(reason is { } cause ? DeathCause.IconOf(cause) : DeathCause.UnknownIcon);
    }

    protected override void OnAwake()
    {
        GameEvents.OnDeath.Subscribe(OnEntityDeath);
        GameEvents.OnPostGameOver.AddListener(_ => OnGameOver());
    }

    private static Color ColorOf(PlayerEntity player, bool isTeamKill) =>
        (isTeamKill ? player.GetGroup() : player.IsControlledByLocalPlayer() ? Grouping.Self : Grouping.Enemy).GetTeamColor();

    private static void OnElementDoneShowing(KillFeedElement element)
    {
        element.Show(false);
        element.Transform.SetAsLastSibling();
    }

    private KillFeedElement GetElement() => Array.Find(elements, line => !line.SceneObject.ActiveSelf) ?? elements[0];

    private void OnEntityDeath(GameEntity dead, GameEntity[] killers, DeathReason reason)
    {
        if (dead is not PlayerEntity victim)
        {
            return;
        }

        var killer = killers.OfType<PlayerEntity>().FirstOrDefault() ?? victim;
        bool isTeamKill = killer.HasTeam && victim.HasTeam;
        Add(killer == victim ? null : killer.displayName, ColorOf(killer, isTeamKill), victim.displayName, ColorOf(victim, isTeamKill),
            reason);
    }
}
