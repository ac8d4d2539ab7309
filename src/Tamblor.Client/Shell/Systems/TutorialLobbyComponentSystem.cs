using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;
using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>The offline lobby of a new player: the lobby's own screens, on a user of its own, with a trophy road and party built in.</summary>
public sealed class TutorialLobbyComponentSystem : ComponentSystem
{
    public const string SystemName = "tutorial-lobby";

    public TutorialLobbyComponentSystem()
    {
        modules =
        [
            new TutorialLobbySessionModule(),
            new LobbyResourcesModule(),
            new AnimalDataModule(),
            new HackAddressableModule(),
            new TutorialPartyViewModule(),
            new RewardScreenViewModule(),
        ];
        components =
        [
            new AnimalSelectorViewComponent(),
            new AnimalViewComponent(),
            new TutorialTrophyRoadViewComponent(),
            new LobbyBackgroundViewComponent(),
            new TutorialLobbyViewComponent(),
            new TutorialPointerViewComponent(),
            new SoundtrackComponent(),
            new FocusViewComponent(),
            new ExperiencePickerComponent(),
        ];
    }

    public override string Name => SystemName;
}
