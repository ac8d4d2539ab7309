/*
 * Loads the text assets under the Lua folder into MoonSharp scripts and serves them by name.
 * Loading the component only fires an event; a lookup succeeds only after ReadAllScripts has
 * filled the dictionary.
 */
using MoonSharp.Interpreter;

namespace Tamblor.Client.Shell;

/// <summary>The Lua scripts that ship with the game, by name.</summary>
public sealed class LuaComponent : BaseComponent
{
    public const string Folder = "Lua/";

    private readonly Dictionary<string, Script> scripts = [];

    public void ReadAllScripts()
    {
        scripts.Clear();
        var keys = AssetCatalog.Keys.Where(key => key.StartsWith(Folder, StringComparison.OrdinalIgnoreCase)).ToList();
        GameLog.Warning($"{keys.Count} lua scripts");
        foreach (var key in keys)
        {
            var code = AssetCatalog.Require<TextAsset>(key).Text;
            var script = new Script();
            script.LoadString(code);
            GameLog.Warning($"LOADED LUA {code}");
            // The name is the key without its first four characters, so "Lua/intro" becomes
            // "intro". The prefix is matched in any case but the name keeps its own, and two keys
            // that leave the same name make Add throw.
            scripts.Add(key[Folder.Length..], script);
        }
    }

    public Script GetScript(string name) => scripts.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"Script {name} not found");

    protected override void OnLoaded() => GlobalEvents.Fire(EventConstants.Lua.LOADED);
}
