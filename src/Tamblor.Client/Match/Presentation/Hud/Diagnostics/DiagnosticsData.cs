namespace Tamblor.Client.Match;

public sealed partial class GameStatsUI
{
    /// <summary>
    /// The last samples of one measurement, kept by frame number. Slots that were never written count as zero. A value type: its owner
    /// holds it in a field of its own, written in place.
    /// </summary>
    public struct DiagnosticsData<T> where T : struct, IComparable<T>
    {
        public const int ringBufferSize = 360;

        private readonly T[] timeline;

        /// <summary>How long one sample stands for, in seconds; the owner's to read.</summary>
        public readonly float keyFrameLength;

        private T current;

        public DiagnosticsData(float keyFrameLength)
        {
            timeline = new T[ringBufferSize];
            this.keyFrameLength = keyFrameLength;
            current = default;
        }

        public void AddFrame(T value, int frameNumber) => timeline[frameNumber % ringBufferSize] = current = value;

        public readonly T CurrentValue() => current;

        /// <summary>Of equal samples the earliest slot counts; a missing number ranks below every other.</summary>
        public readonly T GetMin() => Extreme(-1);

        public readonly T GetMax() => Extreme(1);

        private readonly T Extreme(int sign)
        {
            var best = timeline[0];
            for (var i = 1; i < timeline.Length; i++)
            {
                if (timeline[i].CompareTo(best) * sign > 0)
                {
                    best = timeline[i];
                }
            }

            return best;
        }
    }
}
