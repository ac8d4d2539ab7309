namespace Tamblor.Client.Shell;

/// <summary>The asset databases and the platform's services. Lasts the whole session.</summary>
public sealed class ResourceComponentSystem : ComponentSystem
{
    public ResourceComponentSystem()
    {
        modules =
        [
        ];
        components =
        [
        ];
    }

    public override string Name => "resources";
}
