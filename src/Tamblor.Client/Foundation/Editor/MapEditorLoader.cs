using Tamblor.Common.Maps;

namespace Tamblor.Client.Foundation;

/// <summary>A tool for laying a map out with its theme's objects while maps are authored; the game only makes its empty list.</summary>
public sealed class MapEditorLoader : Behaviour
{
    public MapDatabase? mapDatabase;
    public Map? current;

    private readonly List<SceneObject> spawnedObjects = [];
}
