namespace Tamblor.Client.Shell;

/// <summary>The map editor.</summary>
public sealed class MapMakerComponentSystem : ComponentSystem
{
    public MapMakerComponentSystem()
    {
        modules =
        [
        ];
        components =
        [
        ];
    }

    public override string Name => "map-maker";
}
