namespace Tamblor.Client.Match;

public abstract partial class GameLogic
{
    /// <summary>The wait for a match's two results, the game server's and the lobby's. After the first, the second has only so long.</summary>
    public sealed class DeferredGameOverState
    {
        private const float PatienceSeconds = 10;

        private float timeoutTime;

        /// <summary>The user has chosen to leave.</summary>
        public bool shouldQuit { get; private set; }

        public byte Steps { get; private set; }

        public bool keepWaiting => Steps <= 1 && Time.Now < timeoutTime;

        public void Increment()
        {
            Steps++;
            timeoutTime = Time.Now + PatienceSeconds;
        }

        public void Signal() => shouldQuit = true;
    }
}
