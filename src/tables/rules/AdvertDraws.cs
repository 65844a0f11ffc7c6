namespace Lanternmarch.Tables;

public static class AdvertDraws
{
    /// <summary>
    /// When a pool's next advert draw is ready: its interval after the last free or advert draw, less the seconds that
    /// the privileges take off. Null for a pool without advert draws.
    /// </summary>
    public static long? ReadyAt(this DRGachaSchedule pool, long lastFreeDraw, float secondsOff) =>
        pool.AdInterval > 0 ? lastFreeDraw + Math.Max(0, pool.AdInterval - (long)secondsOff) : null;

    public static bool IsAdvertReady(this DRGachaSchedule pool, long lastFreeDraw, float secondsOff, long now) =>
        now >= pool.ReadyAt(lastFreeDraw, secondsOff);
}
