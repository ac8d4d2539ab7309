/*
 * Hides a character's scene object while its entity has InvisibilityData, and shows it again once
 * that is gone.
 */
namespace Tamblor.Client.LocalGame;

public sealed class CharacterInvisibilitySystem : EntitySystem<(CharacterComponentData, InvisibilityData)>
{
    public override void OnAdded(Entity entity) => Context.CharacterOf(entity).SceneObject.SetActive(false);

    public override void OnRemoved(Entity entity) => Context.CharacterOf(entity).SceneObject.SetActive(true);
}
