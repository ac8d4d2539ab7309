namespace Tamblor.Client.Foundation;

/// <summary>
/// A button that lets the player press a new control for an action. The choice lasts as long as the action does;
/// the key-binding screen is the one that keeps choices between runs.
/// </summary>
public sealed class KeybindElement : Behaviour
{
    private const string CancelPath = "<Keyboard>/escape";

    // Long enough for a stick pushed past a button's press to win over it.
    private const float SettleSeconds = 0.1f;

    public required SmartButton startRebinding;
    public required InputAction asset;

    /// <summary>Shown by whoever lays the element out; the element leaves it alone.</summary>
    public SceneObject? isRebindingScreen;

    protected override void WhenStarted() => startRebinding.onClick += StartRebind;

    private void StartRebind() => asset.PerformInteractiveRebinding()
        .WithControlsExcluding(CancelPath)
        .WithCancelingThrough(CancelPath)
        .OnMatchWaitForAnother(SettleSeconds)
        .OnComplete(operation => operation.Dispose())
        .Start();
}
