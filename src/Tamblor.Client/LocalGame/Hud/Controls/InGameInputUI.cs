namespace Tamblor.Client.LocalGame;

public interface IInGameInputUIHandle : IGameUIHandle
{
    ActionInputButton BombButton { get; }

    MeleeActionInputButton MeleeButton { get; }

    AnimalActionInputButton AbilityButton { get; }

    MovementButton MovementButton { get; }

    VirtualJoystick VirtualJoystick { get; }

    /// <summary>Where the tutorial's hand aims at each control.</summary>
    Transform BombPoint { get; }

    Transform MeleePoint { get; }

    Transform AbilityPoint { get; }

    Transform MovementPoint { get; }

    /// <summary>The ring that flashes around each control.</summary>
    ScaleFlashElement BombFlashPoint { get; }

    ScaleFlashElement MeleeFlashPoint { get; }

    ScaleFlashElement AbilityFlashPoint { get; }

    ScaleFlashElement MovementFlashPoint { get; }

    void ChangeAnimalAbilitySprite(string id);

    void SetVisibility(bool visible);
}

/// <summary>A set of on-screen controls, hidden until there is a player to control.</summary>
public sealed class InGameInputUI : Behaviour, IInGameInputUIHandle
{
    public required SceneObject VisibilityHolder { get; init; }

    public required ActionInputButton BombButton { get; init; }

    public required MeleeActionInputButton MeleeButton { get; init; }

    public required AnimalActionInputButton AbilityButton { get; init; }

    public required MovementButton MovementButton { get; init; }

    public required VirtualJoystick VirtualJoystick { get; init; }

    public required Transform BombPoint { get; init; }

    public required Transform MeleePoint { get; init; }

    public required Transform AbilityPoint { get; init; }

    public required Transform MovementPoint { get; init; }

    public required ScaleFlashElement BombFlashPoint { get; init; }

    public required ScaleFlashElement MeleeFlashPoint { get; init; }

    public required ScaleFlashElement AbilityFlashPoint { get; init; }

    public required ScaleFlashElement MovementFlashPoint { get; init; }

    public void ChangeAnimalAbilitySprite(string id) => AbilityButton.SetIcon(AbilityIconDatabase.GetIcon(id));

    public void SetVisibility(bool visible) => VisibilityHolder.SetActive(visible);

    protected override void WhenCreated() => SetVisibility(false);
}
