namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Fires on its first tick and then once an interval, at most once a tick.</summary>
    public sealed class DeltaTimer(float interval)
    {
        private readonly float mInterval = interval;
        private float mEscapeTime = interval;

        public void Reset() => mEscapeTime = 0;

        public bool Tick(float delta)
        {
            mEscapeTime += delta;
            if (mEscapeTime <= mInterval)
                return false;
            mEscapeTime -= mInterval;
            return true;
        }
    }
}
