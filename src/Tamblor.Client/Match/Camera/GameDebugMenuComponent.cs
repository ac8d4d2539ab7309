/*
 * Creates the debug menu hidden, shows or hides it at presses of the debug button, and on
 * unloading lets go of the button before destroying the menu. Opening it also turns the free
 * camera off and restores normal time.
 */
namespace Tamblor.Client.Match;

/// <summary>Opens and closes the <see cref="GameDebugMenu"/> with the debug key.</summary>
public sealed class GameDebugMenuComponent : BaseComponent
{
    private const float PressPoint = 0.1f;

    private GameDebugMenu activeMenu = null!;
    private bool isActive;

    protected override void OnLoaded()
    {
        activeMenu = AssetDB.Instantiate<GameDebugMenu>(GameDebugMenu.TemplateKey);
        activeMenu.holder.SetActive(false);
        GameInput.GetButton(InputActions.DEBUG)?.onHandled += OnOpenMenu;
    }

    protected override void OnUnloaded()
    {
        GameInput.GetButton(InputActions.DEBUG)?.onHandled -= OnOpenMenu;
        activeMenu.SceneObject.Destroy();
    }

    private void OnOpenMenu(float value)
    {
        if (value < PressPoint)
        {
            return;
        }

        // Asks the holder itself, because the menu can also hide it, on Escape or on entering the
        // free camera.
        bool opening = !activeMenu.holder.ActiveSelf;
        if (opening)
        {
            GameEvents.OnToggleFreeCam.Invoke(false);
            Time.Scale = 1;
        }

        activeMenu.holder.SetActive(opening);
        isActive = opening;
    }
}
