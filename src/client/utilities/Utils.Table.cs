/*
 * Looks up rows in the loaded design tables, and parses table text read from the editor's files.
 * Lookups by id run through Load and LoadAll to ClientEntry.DataTable, and a table that is not
 * loaded gives null. The editor methods work without loaded tables: they split tab-separated text
 * with Lines and build each row with ParseRow.
 */
using static ClientFramework.Definition.DataIndexPath;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>The design tables. Rows are shared: never change one.</summary>
    public static class Table
    {
        private const int HeaderLines = 4;
        /// <summary>
        /// Columns count from 0, so the id is the second field of a line.
        /// </summary>
        private const int IdColumn = 1;
        private const int DictionaryTextColumn = 3;

        /// <summary>The row with that id, or null. A missing row is never logged: callers probe with this.</summary>
        public static T? Load<T>(int tableId, bool errorLog = true)
            where T : GameDataRowBase, new() => LoadAll<T>()?.GetDataRow(tableId);

        public static T? Load<T>(int tableId, GameObject asker)
            where T : GameDataRowBase, new() => Load<T>(tableId);

        /// <summary>The whole table, or null when it is not loaded.</summary>
        public static DataTable<T>? LoadAll<T>()
            where T : GameDataRowBase, new() => ClientEntry.DataTable?.GetDataTable<T>();

        /// <summary>The rows in table order, not copied; none when the table is not loaded.</summary>
        public static IReadOnlyList<T> Rows<T>()
            where T : GameDataRowBase, new() => LoadAll<T>()?.Rows ?? [];

        public static string EditorLoadConfig(string configName) => ReadEditorFile(eDataPath.Config, configName);

        public static string EditorLoadTableText(string tableName) => ReadEditorFile(eDataPath.Tables, tableName);

        public static Dictionary<string, string> EditorLoadLanguage()
        {
            var text = ReadEditorFile(eDataPath.Localization, "ChineseSimplified/Dictionaries/Default.txt");
            var texts = new Dictionary<string, string>();
            // A line needs at least four fields for the text column to exist; blank and short
            // lines are dropped instead of throwing.
            foreach (var columns in Lines(text).Skip(HeaderLines).Where(line => line.Length > DictionaryTextColumn))
                texts[columns[IdColumn]] = columns[DictionaryTextColumn];
            return texts;
        }

        /// <summary>
        /// A line without a tab is a single field and is dropped, which covers the empty line after
        /// a final line break.
        /// </summary>
        public static List<T> EditorLoadAllFormString<T>(string tableText)
            where T : GameDataRowBase, new() =>
            [.. Lines(tableText).Skip(HeaderLines).Where(line => line.Length > IdColumn).Select(ParseRow<T>)];

        public static T? EditorLoadTableFormString<T>(string tableText, int tableId)
            where T : GameDataRowBase, new()
        {
            // Ids are compared as text, so a field "007" does not match 7. The header is searched
            // too and passed over because its second field is not the id. The first match wins.
            var columns = Lines(tableText).FirstOrDefault(line => line.ElementAtOrDefault(IdColumn) == $"{tableId}");
            if (columns != null)
                return ParseRow<T>(columns);
            Debugger.LogError($"editor no find:{tableId}");
            return null;
        }

        private static string ReadEditorFile(eDataPath kind, string name) =>
            File.ReadAllText(EditorDirectory(kind, name));

        /// <summary>
        /// Even an empty text yields one line with one empty field, hence the length checks in the
        /// callers.
        /// </summary>
        private static IEnumerable<string[]> Lines(string text) => text.Split('\n').Select(line => line.Split('\t'));

        /// <summary>
        /// The row gets the whole split line, so its Parse counts columns as the file does.
        /// </summary>
        private static T ParseRow<T>(string[] columns)
            where T : GameDataRowBase, new()
        {
            var row = new T();
            row.Parse(columns);
            return row;
        }
    }
}
