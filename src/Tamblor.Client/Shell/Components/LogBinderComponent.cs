/*
 * Subscribes to the shared library's static log event while the component is loaded, and passes
 * each entry to the GameLog method that matches its type.
 */
namespace Tamblor.Client.Shell;

/// <summary>Carries the shared library's log into the game's.</summary>
public sealed class LogBinderComponent : BaseComponent
{
    protected override void OnLoaded() => Log.onLog += OnLog;

    protected override void OnUnloaded() => Log.onLog -= OnLog;

    private static void OnLog(Log log)
    {
        switch (log.type)
        {
            case LogType.Message:
                GameLog.Info(log.message);
                break;
            case LogType.Warning:
                GameLog.Warning(log.message);
                break;
            case LogType.Error:
                GameLog.Error(log.message);
                break;
            case LogType.Fatal:
                // GameLog.Exception takes an exception, so the text is wrapped in one that is
                // never thrown and therefore carries no stack trace.
                GameLog.Exception(new Exception(log.message));
                break;
        }
    }
}
