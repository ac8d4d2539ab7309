/*
 * Fills the base class's module and component lists in the constructor, with one component that
 * depends on the environment.
 */
namespace Tamblor.Client.Shell;

/// <summary>The asset databases and the platform's services. Lasts the whole session.</summary>
public sealed class ResourceComponentSystem : ComponentSystem
{
    public ResourceComponentSystem()
    {
        modules =
        [
            new ResourceModule(),
            new FontModule(),
            new FacebookModule(),
        ];
        components = [new SteamComponent(), new DiscordComponent()];
        // Outside the Live environment the list stays at two components, without Firebase.
        if (Config.Environment == Environments.Live)
        {
            components.Add(new FirebaseComponent());
        }

        GameLog.Info("RESOURCE COMPONENT SYSTEM CREATED");
    }

    public override string Name => "resources";
}
