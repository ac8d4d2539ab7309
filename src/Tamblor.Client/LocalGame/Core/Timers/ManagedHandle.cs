namespace Tamblor.Client.LocalGame;

public sealed partial class TimedEventHandler
{
    /// <summary>Controls one scheduled action. An action repeats by restarting its own handle; a finished one cannot be revived.</summary>
    public sealed class ManagedHandle
    {
        internal ManagedHandle(float duration) => Duration = duration;

        public float Duration { get; set; }

        public float Elapsed { get; set; }

        public bool IsCancelled { get; private set; }

        public bool IsRestarted { get; private set; }

        public bool Completed => Duration <= Elapsed;

        public void Cancel() => IsCancelled = true;

        /// <summary>Starts the period over at the timer's next update.</summary>
        public void Restart()
        {
            IsCancelled = false;
            IsRestarted = true;
        }

        /// <summary>Takes back a cancellation or a restart, keeping the time counted so far.</summary>
        public void Reset()
        {
            IsCancelled = false;
            IsRestarted = false;
        }

        /// <summary>Counts a step. True when the action is due or cancelled.</summary>
        internal bool Advance(float deltaTime)
        {
            if (IsCancelled)
            {
                return true;
            }

            if (IsRestarted)
            {
                Reset();
                Elapsed = 0;
            }

            Elapsed += deltaTime;
            return Completed;
        }
    }
}
