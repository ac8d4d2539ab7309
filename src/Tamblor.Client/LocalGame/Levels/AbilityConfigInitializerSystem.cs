namespace Tamblor.Client.LocalGame;

/// <summary>Reads the start payload before the systems start; the abilities' own configuration is read elsewhere.</summary>
public sealed class AbilityConfigInitializerSystem : BaseSystem, IAsyncInitializer
{
    public Task InitializeAsync(ICoreContext context)
    {
        _ = context.GetInitializationData<GameStartParameters>();
        return Task.CompletedTask;
    }

    protected override void OnStart()
    {
    }
}
