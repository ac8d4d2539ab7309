using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>The player's own choice of controls: by action key, then by slot, a control path.</summary>
public sealed class BindingData
{
    public const string BINDING_DATA = "binding-data";

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public Dictionary<string, Dictionary<string, string?>?> data = [];

    /// <summary>The stored choices; none when they cannot be read, so that the game stays playable.</summary>
    public static BindingData Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<BindingData>(Preferences.GetString(BINDING_DATA)) ?? new BindingData();
        }
        catch (JsonException error)
        {
            GameLog.Warning($"The stored key bindings are unreadable, so the defaults apply: {error.Message}");
            return new BindingData();
        }
    }

    public static void Save(BindingData data)
    {
        Preferences.SetString(BINDING_DATA, JsonConvert.SerializeObject(data));
        Preferences.Save();
    }

    /// <summary>The player's choice, or the default where there is none or a blank one.</summary>
    public string Get(string actionKey, string bindingKey)
    {
        var path = data.GetValueOrDefault(actionKey)?.GetValueOrDefault(bindingKey);
        return string.IsNullOrWhiteSpace(path) ? Bindings.GetDefault(actionKey, bindingKey) : path;
    }

    public string Get(string actionName, string compositeName, string bindingKey) => Get($"{actionName}-{compositeName}", bindingKey);

    public void Set(string actionKey, string bindingKey, string path)
    {
        var slots = data[actionKey] = data.GetValueOrDefault(actionKey) ?? [];
        slots[bindingKey] = path;
    }

    public void Set(string actionName, string compositeName, string bindingKey, string path) =>
        Set($"{actionName}-{compositeName}", bindingKey, path);

    /// <summary>Forgets the choices made for these devices. Keyboard and mouse share their slots.</summary>
    public void Reset(InputDevices devices)
    {
        foreach (var slot in Bindings.Slots)
        {
            if (devices.Includes(Bindings.IsGamepadSlot(slot) ? InputDevices.Gamepad : InputDevices.Keyboard | InputDevices.Mouse))
            {
                foreach (var slots in data.Values)
                {
                    slots?.Remove(slot);
                }
            }
        }
    }
}
