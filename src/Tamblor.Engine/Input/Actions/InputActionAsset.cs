/*
 * Groups action maps under one owner, finds maps and actions by name, and turns binding overrides
 * into JSON and back. Saving and loading walk the same action list and build keys with
 * OverrideKey, so a stored path returns to the binding with the same action text and position.
 */
using Newtonsoft.Json;

namespace Tamblor.Engine;

/// <summary>An authored set of action maps, with the player's overrides in a form that can be stored.</summary>
public sealed class InputActionAsset
{
    public InputActionAsset(params InputActionMap[] maps)
    {
        Maps = maps;
        foreach (var map in maps)
        {
            map.Asset = this;
        }
    }

    public IReadOnlyList<InputActionMap> Maps { get; }

    private IEnumerable<InputAction> Actions => Maps.SelectMany(map => map.Actions);

    public InputActionMap? FindActionMap(string name) => Maps.FirstOrDefault(map => map.Name == name);

    public InputAction? FindAction(string name) => Actions.FirstOrDefault(action => action.Name == name);

    /// <summary>
    /// Bindings without an override are left out. ToDictionary throws on a repeated key, so each
    /// action's text must be unique within the asset.
    /// </summary>
    public string SaveBindingOverridesAsJson() => JsonConvert.SerializeObject(
        (from action in Actions
         from entry in action.Bindings.Index()
         where entry.Item.OverridePath is not null
         select (Key: OverrideKey(action, entry.Index), Path: entry.Item.OverridePath)).ToDictionary());

    /// <summary>Replaces all overrides. Text that cannot be read changes nothing.</summary>
    public void LoadBindingOverridesFromJson(string json)
    {
        Dictionary<string, string> overrides;
        try
        {
            // The parse finishes before any binding is touched. A JSON null becomes an empty set,
            // which clears every override.
            overrides = JsonConvert.DeserializeObject<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException error)
        {
            GameLog.Warning($"Ignoring unreadable binding overrides: {error.Message}");
            return;
        }

        foreach (var action in Actions)
        {
            for (var i = 0; i < action.Bindings.Count; i++)
            {
                // A binding with no entry is given null instead of being skipped, so overrides
                // absent from the text do not linger.
                action.ApplyBindingOverride(i, overrides.GetValueOrDefault(OverrideKey(action, i)));
            }
        }
    }

    private static string OverrideKey(InputAction action, int bindingIndex) => $"{action}/{bindingIndex}";
}
