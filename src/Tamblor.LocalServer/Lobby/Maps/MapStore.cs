using System.Security.Cryptography;

using Newtonsoft.Json;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The players' maps, one JSON file each in <c>maps/</c>. They are all read at the start and kept in memory; a change is answered at
/// once and written behind it, in order, so the lobby's scheduler never waits for the disk.
/// </summary>
internal sealed class MapStore
{
    private const string Extension = ".json";

    private readonly string folder;
    private readonly BackgroundWork work;
    private readonly Dictionary<string, StoredMap> maps = new(StringComparer.Ordinal);
    private Task writes = Task.CompletedTask;

    public MapStore(string data, BackgroundWork work)
    {
        (folder, this.work) = (Path.Combine(data, "maps"), work);
        PrivateFile.CreateFolder(folder);
        foreach (string path in Directory.GetFiles(folder, "*" + Extension))
        {
            try
            {
                var map = JsonConvert.DeserializeObject<StoredMap>(File.ReadAllText(path));
                if (map is not null && Path.GetFileNameWithoutExtension(path) == map.Id)
                {
                    maps[map.Id] = map;
                }
            }
            catch (JsonException error)
            {
                Log.Warning($"The map {Path.GetFileName(path)} cannot be read and is left out: {error.Message}");
            }
        }
    }

    public IEnumerable<StoredMap> OwnedBy(long owner) => maps.Values.Where(map => map.Owner == owner).OrderBy(map => map.Id, StringComparer.Ordinal);

    public StoredMap? Find(string id) => maps.GetValueOrDefault(id);

    public StoredMap Add(long owner, CompressedMap map)
    {
        var stored = new StoredMap { Id = NewId(), Owner = owner, Version = 1, Map = map };
        Save(stored);
        return stored;
    }

    public void Save(StoredMap map)
    {
        maps[map.Id] = map;
        string text = JsonConvert.SerializeObject(map);
        Write(() =>
        {
            // A map is replaced whole, so that a crash leaves the old one or the new one and never half of either.
            string path = PathOf(map.Id), partial = path + ".partial";
            PrivateFile.Create(partial);
            File.WriteAllText(partial, text);
            File.Move(partial, path, overwrite: true);
        });
    }

    public void Delete(StoredMap map)
    {
        maps.Remove(map.Id);
        Write(() => File.Delete(PathOf(map.Id)));
    }

    /// <summary>Ids are made here and never taken from a message, so one is always a plain file name.</summary>
    private string NewId()
    {
        string id;
        do
        {
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
        }
        while (maps.ContainsKey(id));

        return id;
    }

    private string PathOf(string id) => Path.Combine(folder, id + Extension);

    private void Write(Action write)
    {
        writes = writes.ContinueWith(_ => write(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        work.Start(writes);
    }
}
