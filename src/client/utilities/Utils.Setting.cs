/*
 * Reads and writes the local settings held by ClientEntry.Setting, with the enum member's name as
 * the storage key. Getters pass on a fallback value for the store to use. Setters go through
 * Store, which writes the value and then saves.
 */
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>The player's local settings. Every write is saved at once.</summary>
    public static class Setting
    {
        /// <summary>
        /// Stored values are found by this name, so renaming a member of LocalSettingKey cuts it
        /// off from what was saved under the old name.
        /// </summary>
        public static string GetAccountSettingString(LocalSettingKey key) => key.ToString();

        public static bool HasSetting(LocalSettingKey key) =>
            ClientEntry.Setting.HasSetting(GetAccountSettingString(key));

        public static float GetFloat(LocalSettingKey key, float absent = 0) =>
            ClientEntry.Setting.GetFloat(GetAccountSettingString(key), absent);

        public static int GetInt(LocalSettingKey key, int absent = 0) =>
            ClientEntry.Setting.GetInt(GetAccountSettingString(key), absent);

        public static bool GetBool(LocalSettingKey key, bool absent = false) =>
            ClientEntry.Setting.GetBool(GetAccountSettingString(key), absent);

        public static string GetString(LocalSettingKey key, string absent = "") =>
            ClientEntry.Setting.GetString(GetAccountSettingString(key), absent);

        public static void SetFloat(LocalSettingKey key, float value) =>
            Store(ClientEntry.Setting.SetFloat, key, value);

        public static void SetInt(LocalSettingKey key, int value) => Store(ClientEntry.Setting.SetInt, key, value);

        public static void SetBool(LocalSettingKey key, bool value) => Store(ClientEntry.Setting.SetBool, key, value);

        public static void SetString(LocalSettingKey key, string value) =>
            Store(ClientEntry.Setting.SetString, key, value);

        public static void Save() => ClientEntry.Setting.Save();

        /// <summary>
        /// Takes the typed setter as a delegate, so that the four setters share one key rule and
        /// one order: write, then save.
        /// </summary>
        private static void Store<T>(Action<string, T> set, LocalSettingKey key, T value)
        {
            set(GetAccountSettingString(key), value);
            // Runs once per value, so setting ten values in a loop saves ten times.
            Save();
        }
    }
}
