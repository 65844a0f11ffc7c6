/*
 * Shared helpers that forward to the client's services: texts to localization, rows to the data
 * tables, quitting to the service host. Setting reads return the caller's fallback and writes are
 * discarded, so a value set is not read back. The UI and image helpers return without calling
 * their callbacks.
 */
namespace Lanternmarch.Client;

// TODO: build the shared utilities.
public static partial class Utils
{
    public static bool IsLoading { get; set; }

    /// <summary>
    /// An empty list gives default, which for a value type looks the same as a real element such as
    /// 0.
    /// </summary>
    public static T? RandomList<T>(IReadOnlyList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    /// <summary>
    /// Takes a language key, where SetTextEx takes finished text. The label's type is written in
    /// full because Text alone means the nested class here.
    /// </summary>
    public static void SetText(this Lanternmarch.Engine.UI.Text label, string key) =>
        label.Value = Text.GetLanguageText(key);

    public static void SetTextEx(this Lanternmarch.Engine.UI.Text label, string text) => label.Value = text;

    public static class Text
    {
        public static string GetLanguageText(string key) => ClientEntry.Localization.GetString(key);
    }

    public static class StringKey
    {
        public const string Tips_EscapeQuitGame = "AndroidBackClickTips";
    }

    public static class BadWordChecker
    {
        public static void SetBadWords(IEnumerable<string> words) { }
    }

    public static class Actor
    {
        public static void LoadTextureImageASync(string name, Action<Sprite> callback) { }
    }

    public static class TimeHelp
    {
        public static void Tick() { }

        /// <summary>
        /// Ends on its first step without calling the callback.
        /// </summary>
        public static System.Collections.IEnumerator GetWebTime(Action<bool>? callback)
        {
            yield break;
        }
    }

    public static class Table
    {
        /// <summary>
        /// Null also when the table itself is absent, so testing the result covers both cases.
        /// </summary>
        public static T? Load<T>(int id)
            where T : GameDataRowBase, new() => LoadAll<T>()?.GetDataRow(id);

        public static DataTable<T>? LoadAll<T>()
            where T : GameDataRowBase, new() => ClientEntry.DataTable.GetDataTable<T>();
    }

    public static class Game
    {
        public static void QuitGame() => ServiceHost.Quit();

        /// <summary>
        /// Assigns index and tests it in one expression: ChineseSimplified gives 0 and true, other
        /// languages -1 and false.
        /// </summary>
        public static bool IsSupportLanuage(Language language, out int index) =>
            (index = language == Language.ChineseSimplified ? 0 : -1) == 0;
    }

    public static class UI
    {
        public static void CloseAll() { }

        public static void OpenUITips(string key) { }

        public static void OpenUI(string path, Action? onOpened = null) { }
    }

    public static class Setting
    {
        public static float GetFloat(Const.LocalSettingKey key, float fallback) => fallback;

        public static bool GetBool(Const.LocalSettingKey key, bool fallback) => fallback;

        public static void SetFloat(Const.LocalSettingKey key, float value) { }

        public static void SetBool(Const.LocalSettingKey key, bool value) { }
    }
}
