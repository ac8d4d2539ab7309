namespace Tamblor.Client.LocalGame;

/// <summary>Where the tutorial's hand aims at a control, and the ring that flashes around it.</summary>
public sealed record GuidePoint(Transform Target, ScaleFlashElement Flash);

public interface IInGameInputUIHandle : IGameUIHandle
{
    ActionInputButton BombButton { get; }

    MeleeActionInputButton MeleeButton { get; }

    AnimalActionInputButton AbilityButton { get; }

    MovementButton MovementButton { get; }

    VirtualJoystick VirtualJoystick { get; }

    GuidePoint BombPoint { get; }

    GuidePoint MeleePoint { get; }

    GuidePoint AbilityPoint { get; }

    GuidePoint MovementPoint { get; }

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

    public required GuidePoint BombPoint { get; init; }

    public required GuidePoint MeleePoint { get; init; }

    public required GuidePoint AbilityPoint { get; init; }

    public required GuidePoint MovementPoint { get; init; }

    public void ChangeAnimalAbilitySprite(string id) => AbilityButton.SetIcon(AbilityIconDatabase.GetIcon(id));

    public void SetVisibility(bool visible) => VisibilityHolder.SetActive(visible);

    protected override void WhenCreated() => SetVisibility(false);
}
