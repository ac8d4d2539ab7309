namespace Tamblor.Client.Shell;

public sealed partial class ClientSession
{
    /// <summary>Runs one session at a time, and starts a fresh one whenever that ends.</summary>
    private sealed class ClientSessionDaemon : Behaviour
    {
        /// <summary>A session that could not unload may leave what fails behind; the next waits a moment before it boots.</summary>
        private const int PauseAfterFailedUnloadMilliseconds = 1000;

        private readonly TaskCompletionSource<int> startCompletionSource = NewSignal<int>();
        private readonly TaskCompletionSource<int> stopCompletionSource = NewSignal<int>();

        /// <summary>The running session; none between two.</summary>
        public ClientSession? session;

        /// <summary>While set, a session that stops is followed by a new one.</summary>
        private bool reload;
        private bool terminating;

        /// <summary>The one daemon; none before the first load and after the last unload.</summary>
        public static ClientSessionDaemon? _instance;

        public static Task Initialize()
        {
            if (_instance is not null)
            {
                return Task.CompletedTask;
            }

            _instance = new SceneObject("Daemon") { SurvivesSceneLoad = true }.Add<ClientSessionDaemon>();
            return _instance.startCompletionSource.Task;
        }

        /// <summary>Ends the sessions; the daemon is forgotten only once its last session has stopped.</summary>
        public static async Task Terminate()
        {
            if (_instance is not { } daemon)
            {
                return;
            }

            daemon.terminating = true;
            daemon.SceneObject.DestroyNow();
            await daemon.stopCompletionSource.Task;
            _instance = null;
        }

        protected override void WhenStarted()
        {
            reload = true;
            startCompletionSource.SetResult(1);
            RunSessions().CatchExceptions();
        }

        protected override void WhenDestroyed()
        {
            reload = false;
            if (!terminating)
            {
                _instance = null;
            }

            // A daemon that never started has no loop to say that it ended.
            if (!startCompletionSource.Task.IsCompleted)
            {
                stopCompletionSource.TrySetResult(1);
            }

            if (!FrameLoop.IsQuitting)
            {
                session?.TriggerDestroy();
            }
        }

        private async Task RunSessions()
        {
            try
            {
                for (var number = 1; reload && session is null; number++)
                {
                    GameLog.Warning($"Starting client session #{number}");
                    using var running = session = new ClientSession();
                    var unloaded = await running.OnLoad();
                    GameLog.Warning($"Stopped client session #{number}");
                    session = null;

                    // The old session's objects are destroyed at the end of the frame, and must not meet the new bus.
                    await Time.NextFrame();
                    if (!unloaded)
                    {
                        await Time.Delay(PauseAfterFailedUnloadMilliseconds);
                    }
                }
            }
            finally
            {
                stopCompletionSource.TrySetResult(1);
            }
        }
    }
}
