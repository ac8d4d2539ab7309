/*
 * Gives the systems one handle to a layout's buttons, joystick, tutorial points and flash rings,
 * so they needn't know which layout is loaded. InGameInputUI starts hidden, and
 * LocalGameInputUISystem shows it when the local player's entity is added. The input systems wire
 * the controls up and draw the state of the actions on them through the same handle.
 */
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
    /// <summary>
    /// Switched as a whole by SetVisibility, apart from the Show calls that the input systems make
    /// on single buttons. A button whose action the player lacks is therefore kept hidden by its
    /// own system, not from here.
    /// </summary>
    public required SceneObject visibilityHolder;
    public required ActionInputButton bombButton;
    public required MeleeActionInputButton meleeButton;
    public required AnimalActionInputButton abilityButton;
    public required MovementButton movementButton;
    public required VirtualJoystick virtualJoystick;
    public required Transform bombPoint;
    public required Transform meleePoint;
    public required Transform abilityPoint;
    public required Transform movePoint;
    public required ScaleFlashElement bombFlashPoint;
    public required ScaleFlashElement meleeFlashPoint;
    public required ScaleFlashElement abilityFlashPoint;
    public required ScaleFlashElement moveFlashPoint;

    public SceneObject VisibilityHolder => visibilityHolder;

    public ActionInputButton BombButton => bombButton;

    public MeleeActionInputButton MeleeButton => meleeButton;

    public AnimalActionInputButton AbilityButton => abilityButton;

    public MovementButton MovementButton => movementButton;

    public VirtualJoystick VirtualJoystick => virtualJoystick;

    public Transform BombPoint => bombPoint;

    public Transform MeleePoint => meleePoint;

    public Transform AbilityPoint => abilityPoint;

    public Transform MovementPoint => movePoint;

    public ScaleFlashElement BombFlashPoint => bombFlashPoint;

    public ScaleFlashElement MeleeFlashPoint => meleeFlashPoint;

    public ScaleFlashElement AbilityFlashPoint => abilityFlashPoint;

    public ScaleFlashElement MovementFlashPoint => moveFlashPoint;

    /// <summary>
    /// Looks the icon up by id and puts it on the ability button's icon image; the pressed,
    /// released and cooldown sprites are on a separate image and don't change.
    /// </summary>
    public void ChangeAnimalAbilitySprite(string id) => AbilityButton.SetIcon(AbilityIconDatabase.GetIcon(id));

    public void SetVisibility(bool visible) => VisibilityHolder.SetActive(visible);

    /// <summary>
    /// Runs at creation, so the controls don't show in the time between loading the layout and the
    /// arrival of a player.
    /// </summary>
    protected override void WhenCreated() => SetVisibility(false);
}
