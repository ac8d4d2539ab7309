/*
 * Loading creates a black camera and an audio listener and offers both through GlobalEvents until
 * unloading; in between, NEW_CAMERA switches the camera's object.
 */
namespace Tamblor.Client.Shell;

/// <summary>The camera that stands in while no state has one of its own, and the session's one audio listener.</summary>
public sealed class CameraComponent : BaseComponent
{
    private Camera? camera;
    private AudioListener? audioListener;

    protected override void OnLoaded()
    {
        camera = new SceneObject("Camera").Add(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Black });
        // On an object of its own, so that switching off the camera's object leaves the listener
        // active.
        audioListener = new SceneObject("Managed Audio Listener").Add<AudioListener>();
        GlobalEvents.RegisterPublisher<AudioListener>(EventConstants.Audio.GET_LISTENER, () => audioListener);
        GlobalEvents.RegisterPublisher<Camera>(EventConstants.Core.CAMERA_GET, () => camera);
        // Fired once both publishers stand, so that a handler can already ask for the camera.
        GlobalEvents.Fire(EventConstants.Core.CAMERA_LOADED);
        // The flag is inverted: true turns this camera off, false brings it back.
        GlobalEvents.Sub<bool>(EventConstants.Camera.NEW_CAMERA, replaced => camera.SceneObject.SetActive(!replaced));
    }

    protected override void OnUnloaded()
    {
        camera?.SceneObject.DestroyNow();
        audioListener?.SceneObject.Destroy();
        // The fields still refer to the destroyed objects, so the publishers that read them must
        // go too.
        GlobalEvents.ClearPublisher(EventConstants.Audio.GET_LISTENER);
        GlobalEvents.ClearPublisher(EventConstants.Core.CAMERA_GET);
    }
}
