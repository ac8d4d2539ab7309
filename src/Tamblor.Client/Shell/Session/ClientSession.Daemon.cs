namespace Tamblor.Client.Shell;

public sealed partial class ClientSession
{
    /// <summary>Runs one session at a time, and starts a fresh one whenever that ends.</summary>
    private sealed class ClientSessionDaemon : Behaviour
    {
        /// <summary>A session that could not unload may leave what fails behind; the next waits a moment before it boots.</summary>
        private const int PauseAfterFailedUnloadMilliseconds = 1000;

        private readonly TaskCompletionSource startCompletionSource = NewSignal();
        private Task sessions = Task.CompletedTask;
        private bool terminating;

        public static ClientSessionDaemon? Instance { get; private set; }

        public ClientSession? Session { get; private set; }

        public static Task Initialize()
        {
            if (Instance is not null)
            {
                return Task.CompletedTask;
            }

            Instance = new SceneObject("Daemon") { SurvivesSceneLoad = true }.Add<ClientSessionDaemon>();
            return Instance.startCompletionSource.Task;
        }

        /// <summary>Ends the sessions; the daemon is forgotten only once its last session has stopped.</summary>
        public static async Task Terminate()
        {
            if (Instance is not { } daemon)
            {
                return;
            }

            daemon.terminating = true;
            var stopped = daemon.sessions;
            daemon.SceneObject.DestroyNow();
            await stopped;
            Instance = null;
        }

        protected override void WhenStarted()
        {
            startCompletionSource.SetResult();
            sessions = RunSessions();
            sessions.CatchExceptions();
        }

        protected override void WhenDestroyed()
        {
            if (!terminating)
            {
                Instance = null;
            }

            if (!FrameLoop.IsQuitting)
            {
                Session?.TriggerDestroy();
            }
        }

        private async Task RunSessions()
        {
            for (var number = 1; !IsDestroyed; number++)
            {
                GameLog.Warning($"Starting client session #{number}");
                using var session = Session = new ClientSession();
                var unloaded = await session.OnLoad();
                GameLog.Warning($"Stopped client session #{number}");
                Session = null;

                // The old session's objects are destroyed at the end of the frame, and must not meet the new bus.
                await Time.NextFrame();
                if (!unloaded)
                {
                    await Time.Delay(PauseAfterFailedUnloadMilliseconds);
                }
            }
        }
    }
}
