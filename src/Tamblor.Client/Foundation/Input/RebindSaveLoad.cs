namespace Tamblor.Client.Foundation;

/// <summary>Keeps the overrides of an action set between runs. The game's own actions need none: see <see cref="BindingData"/>.</summary>
public sealed class RebindSaveLoad : Behaviour
{
    private const string Key = "rebinds";

    public required InputActionAsset actions;

    protected override void WhenEnabled()
    {
        if (Preferences.GetString(Key) is { Length: > 0 } rebinds)
        {
            actions.LoadBindingOverridesFromJson(rebinds);
        }
    }

    protected override void WhenDisabled() => Preferences.SetString(Key, actions.SaveBindingOverridesAsJson());
}
