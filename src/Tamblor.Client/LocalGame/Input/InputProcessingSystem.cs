namespace Tamblor.Client.LocalGame;

/// <summary>Reads each entity's input and actions right after the devices have been read, and changes nothing. No level runs this.</summary>
[Priority(typeof(IGameTickUpdateable), int.MaxValue - 1)]
public sealed class InputProcessingSystem : EntitySystem<(ActionInputData, ActionData)>, IGameTickUpdateable
{
    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity) => _ = (Data<ActionInputData>(entity), Data<ActionData>(entity));
}
