/*
 * Reports a player's death on the HUD. Both systems react once an entity holds PlayerData and
 * DeathData together, and take the killer from DeathData. One adds a feed line for a killer who is
 * a player, and the other shows a notice when that killer is the local player. PlayerLabels gives
 * them names and colours.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>How the HUD names and colours a player.</summary>
internal static class PlayerLabels
{
    extension(ICoreContext context)
    {
        public string NameOf(Entity player) => context.TryGetData(player, out DisplayNameData name) ? name.DisplayName : "-";

        public Color ColorOf(Entity player) => context.Has<LocalPlayerData>(player) ? ColorDatabase.TeamSelf : ColorDatabase.TeamEnemy;
    }
}

public sealed class KillFeedUISystem() : GameUISystem<IKillFeedHandle, (PlayerData, DeathData)>
{
    public const string Key = "kill-feed";

    protected override string UIName => Key;

    public override void OnAdded(Entity entity)
    {
        var killer = Data<DeathData>(entity).Killer;
        // A killer without PlayerData has no name or team to show, so such a death adds no line.
        if (Context.Has<PlayerData>(killer))
        {
            handle.Add(Context.NameOf(killer), Context.ColorOf(killer), Context.NameOf(entity), Context.ColorOf(entity));
        }
    }
}

public sealed class MultiKillUISystem() : GameUISystem<INoticeHandle, (PlayerData, DeathData)>
{
    public const string Key = "notice-view";

    protected override string UIName => Key;

    public override void OnAdded(Entity entity)
    {
        var killer = Data<DeathData>(entity).Killer;
        if (Context.Has<PlayerData>(killer) && Context.Has<LocalPlayerData>(killer))
        {
            handle.Show(Context.NameOf(entity));
        }
    }
}
