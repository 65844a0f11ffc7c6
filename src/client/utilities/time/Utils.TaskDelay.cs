namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Delays to await on the main thread. One that is cancelled throws instead of completing.</summary>
    public static class TaskDelay
    {
        /// <summary>Cancelled when the owner is destroyed.</summary>
        public static async Task Delay(float seconds, Component owner, bool ignoreTimeScale = false)
        {
            var left = seconds;
            await Frames.Until(() => owner.IsDestroyed || (left -= Time.Delta(ignoreTimeScale)) <= 0);
            if (owner.IsDestroyed)
                throw new OperationCanceledException();
        }

        public static Task DelayNoRepeat(float seconds, CancellationTokenSource source, bool ignoreTimeScale = false) =>
            Frames.Delay(seconds, ignoreTimeScale, source.Token);

        /// <summary>Cancels the previous source, so that only the latest delay completes.</summary>
        public static CancellationTokenSource GetNewCancelTokenSource(CancellationTokenSource? previous)
        {
            ClearCancelTokenSource(previous);
            return new CancellationTokenSource();
        }

        public static void ClearCancelTokenSource(CancellationTokenSource? source) => source?.Cancel();
    }
}
