using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>The tutorial's script and its overlays, for a device that has no account yet.</summary>
public sealed class TutorialComponentSystem : ComponentSystem
{
    public TutorialComponentSystem()
    {
        modules = [new RegisterViewModule(), new TutorialModule()];
        components = [new TutorialPointerViewComponent(), new FocusViewComponent()];
    }

    public override string Name => "tutorial";
}
