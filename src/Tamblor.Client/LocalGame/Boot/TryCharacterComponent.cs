namespace Tamblor.Client.LocalGame;

/// <summary>Takes the player to the practice level when a screen asks to try a character.</summary>
public sealed class TryCharacterComponent : BaseComponent
{
    protected override void OnLoaded() => GlobalEvents.Sub<Animal>(EventConstants.Characters.TRY, OnTry);

    private void OnTry(Animal animal) => ClientSession.LoadContext<LocalGameContext>(new GameStartParameters
    {
        animal = animal,
        loadout = Loadout.Default,
        displayName = UserSession.GetCurrent().DisplayName,
    });
}
