/*
 * Spawns a portal effect where the entity stands and keeps the object in PortalObjectData, from
 * which OnRemoved fetches it to hand it back to the same effects handle.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

public sealed class TutorialPortalVisualProviderSystem : EntitySystem<PortalVisualData>
{
    public override void OnAdded(Entity entity) => Context.SetEntityData(
        entity, new PortalObjectData(VfxObject.Spawn(Context.Effects, "tutorial-portal", Context.TransformOf(entity).Position)));

    public override void OnRemoved(Entity entity)
    {
        if (Context.TryGetData(entity, out PortalObjectData portal))
        {
            portal.PortalObject.Return(Context.Effects);
        }
    }
}
