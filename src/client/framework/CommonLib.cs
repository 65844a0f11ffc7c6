/*
 * Collects small static helpers for checking whether an owner is still alive, numbering objects,
 * reading the device clock, writing numbers as big-endian bytes and capitalising names.
 */
using System.Diagnostics.CodeAnalysis;

namespace ClientFramework;

public static class CommonLib
{
    private static long _nextUuid = 1;

    /// <summary>Whether an owner is alive: an engine object until it is destroyed, any other object always.</summary>
    public static bool ObjectIsValid([NotNullWhen(true)] object? obj) =>
        obj is EngineObject engineObject ? !engineObject.IsDestroyed : obj != null;

    public static bool ObjectIsDestory([NotNullWhen(false)] object? obj) => !ObjectIsValid(obj);

    /// <summary>
    /// Yields 1, 2, 3 and so on, starting over with each process, so the numbers must not be stored
    /// as lasting ids. The increment is not atomic: callers must share one thread.
    /// </summary>
    public static long RuntimeUUID() => _nextUuid++;

    public static class Time
    {
        public static long GetLocalTimeStampMillisecond() => (long)Math.Round(SinceEpoch.TotalMilliseconds);

        public static double GetLocalTimeStampSecond() => SinceEpoch.TotalSeconds;

        /// <summary>
        /// Counted in UTC, so the time zone does not shift it, whatever the callers' names suggest.
        /// </summary>
        private static TimeSpan SinceEpoch => Lanternmarch.Engine.Time.Device.GetUtcNow() - DateTimeOffset.UnixEpoch;
    }

    /// <summary>Numbers as bytes, the most significant first.</summary>
    public static class Converter
    {
        /// <summary>
        /// The cast keeps the bit pattern: -2 becomes 0xFFFE and gives FF FE.
        /// </summary>
        public static byte[] GetReverseBytes(short value) => GetReverseBytes((ushort)value);

        public static byte[] GetReverseBytes(ushort value) => [(byte)(value >> 8), (byte)value];

        /// <summary>
        /// The upper half goes first: 0x01020304 gives 01 02 03 04.
        /// </summary>
        public static byte[] GetReverseBytes(int value) =>
            [.. GetReverseBytes((ushort)(value >> 16)), .. GetReverseBytes((ushort)value)];
    }

    public static class String
    {
        public static string ToUpperStarting(string name) =>
            name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }
}
