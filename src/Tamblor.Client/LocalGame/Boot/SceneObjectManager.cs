/*
 * Instantiates every template up front and keeps the objects by id, so that Get only looks one up
 * and switches it on or off. Unload empties the table, after which any id throws.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A level's named scene objects, such as its HUD. Each is made once, and stays hidden until a system asks for it.</summary>
public sealed class SceneObjectManager
{
    private readonly Dictionary<string, SceneObject> spawnedObjects = [];

    public SceneObjectManager(IEnumerable<TemplateData> templates)
    {
        GameLog.Info("[GOM] INITIALIZING GAME OBJECT MANAGER");
        // Of templates with the same id the last wins, and the order is otherwise kept: a1, b, a2
        // becomes b, a2.
        foreach (var (id, template) in templates.Reverse().DistinctBy(entry => entry.id).Reverse())
        {
            spawnedObjects[id] = template.Instantiate();
            spawnedObjects[id].SetActive(false);
        }
    }

    public SceneObject Get(string id, bool enable)
    {
        GameLog.Info($"[GOM] GETTING ID {id}");
        var found = Find(id);
        found.SetActive(enable);
        return found;
    }

    public T Get<T>(string id, bool enable) where T : class => Get(id, enable).Require<T>();

    public void Destroy(string id) => Find(id).Destroy();

    public void Unload()
    {
        // Destroy leaves its entry in the table, so objects already gone are skipped here.
        foreach (var spawned in spawnedObjects.Values.Where(spawned => spawned.IsAlive()))
        {
            spawned.DestroyNow();
        }

        spawnedObjects.Clear();
    }

    private SceneObject Find(string id) =>
        spawnedObjects.GetValueOrDefault(id)
            ?? throw new KeyNotFoundException($"TRYING TO GET MANAGED OBJECT WITH ID {id} BUT IT DOESNT EXIST");

    public sealed record TemplateData(string id, Template template);
}
