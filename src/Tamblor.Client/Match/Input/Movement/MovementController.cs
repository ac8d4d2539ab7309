namespace Tamblor.Client.Match;

/// <summary>A way of moving. It steps a tick when that is predicted, and again whenever it is replayed.</summary>
public interface IEntityMovementController
{
    /// <summary>It has become the active controller.</summary>
    void OnSet()
    {
    }

    EntityMovementStep Step(in EntityInput entityInput, Vector3 position);
}

/// <summary>Holds the local player's way of moving, which abilities and modes swap for as long as they need.</summary>
public sealed class MovementController
{
    private readonly IEntityMovementController defaultMovementController;
    private IEntityMovementController activeMovementController;

    public MovementController(IEntityMovementController defaultMovementController)
    {
        // Fresh events, so that nothing that an earlier controller was told is replayed to this one.
        GameEvents.OnMovementControllerChanged = new();
        GameEvents.OnMovementControllerReset = new();
        this.defaultMovementController = activeMovementController = defaultMovementController;
        GameEvents.OnMovementControllerChanged.Subscribe(ChangeActiveController);
        GameEvents.OnMovementControllerReset.Subscribe(ChangeToDefaultController);
    }

    public IEntityMovementController Active => activeMovementController;

    public static void Set(IEntityMovementController controller) => GameEvents.OnMovementControllerChanged.Invoke(controller, clear: false);

    public static void Reset() => GameEvents.OnMovementControllerReset.Invoke(null, clear: false);

    public void ChangeActiveController(IEntityMovementController controller)
    {
        activeMovementController = controller;
        controller.OnSet();
    }

    public void ChangeToDefaultController(IEntityMovementController? ignored) => ChangeActiveController(defaultMovementController);
}
