/*
 * Follows the one entity that has both local player and panel data, and turns visibility events
 * into adding or removing its InvisibilityData. OnAdded and OnRemoved maintain the entity that
 * OnSystemEvent acts on. An event must change the state: asking for the one the player is already
 * in throws.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Hides and shows the player, with its panel.</summary>
public sealed class TutorialLocalPlayerEffectSystem
    : EntitySystem<(LocalPlayerData, PlayerEntityUIData)>, ISystemEventListener<LocalPlayerSetVisibilityEventData>
{
    private Entity? localPlayer;

    public override void OnAdded(Entity entity)
    {
        GameLog.Info($"[TLPES] WILL ADD LOCAL PLAYER ID {entity.id}");
        // The throw comes before the assignment, so the first player stays tracked when a second
        // one appears.
        localPlayer = localPlayer is null ? entity : throw new InvalidOperationException("Multiple Local Player Detected!");
    }

    public override void OnRemoved(Entity entity)
    {
        GameLog.Info($"[TLPES] WILL REMOVE LOCAL PLAYER ID {entity.id}");
        localPlayer = null;
    }

    public void OnSystemEvent(LocalPlayerSetVisibilityEventData data)
    {
        // With no player tracked the request is dropped, not kept for one added later.
        if (localPlayer is not { } player)
        {
            return;
        }

        switch (data.ShouldBeVisible, IsHidden: Context.Has<InvisibilityData>(player))
        {
            case (true, true):
                Context.RemoveEntityData<InvisibilityData>(player);
                break;
            case (false, false):
                Context.SetEntityData(player, new InvisibilityData());
                break;
            case (true, false):
                throw new InvalidOperationException("TRYING TO SET PLAYER VISIBILITY TRUE BUT THEY DON'T HAVE INVISIBILITY DATA");
            case (false, true):
                throw new InvalidOperationException("TRYING TO SET PLAYER VISIBILITY FALSE BUT THEY ALREADY HAVE INVISIBILITY DATA");
        }
    }
}
