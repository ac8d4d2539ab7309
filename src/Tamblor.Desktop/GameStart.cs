using Tamblor.Client.Shell;

namespace Tamblor.Desktop;

/// <summary>The last step of a launch, which the program and the playthroughs share.</summary>
public static class GameStart
{
    /// <summary>Opens a scene in the current host, whose content must be registered.</summary>
    /// <param name="scene">The name of the scene.</param>
    /// <param name="locateServer">Gives the address of the web API; each boot asks.</param>
    public static void Open(string scene, Func<Task<Uri?>> locateServer)
    {
        // A test on a manual clock has no frames to spare it for, and its processor is better spent on the other tests.
        if (GameHost.Current?.Clock is not ManualClock)
        {
            CodeWarmup.Start();
        }

        ClientSession.TrimNativeHeap = NativeHeap.GiveBackFreePages;
        ClientSettings.Current.FindApiWith(locateServer);
        Bootstrapper.InitBeforeScene();
        Scene.Load(scene);
    }
}
