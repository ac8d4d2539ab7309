/*
 * Starts the background music that matches the map's theme.
 */
namespace Tamblor.Client.LocalGame;

public sealed class SoundtrackSystem : BaseSystem
{
    protected override void OnStart() => Soundtrack.Play($"theme-bgm-{Context.GetHandle<Map>().theme}");
}
