/*
 * Translates each kind of game data into the address used at runtime and into its folder on the
 * disk, and holds shared constants for load priorities, sound groups and windows. One enum value
 * indexes two parallel tables, for the address and for the folder. Mount registers the runtime
 * addresses with the engine, and ClientBoot calls it before it loads the first scene.
 */
namespace ClientFramework;

/// <summary>The data folders, load priorities and group names.</summary>
public static class Definition
{
    public static class DataIndexPath
    {
        /// <summary>
        /// Indexed by eDataPath, as is the table below, so both must keep the order of the enum.
        /// </summary>
        private static readonly string[] _pathName =
        [
            "Index/Sound",
            "Index/Config",
            "Index/Localization",
            "Index/Tables",
            "Index/TableReference",
            "Index/CodeReferencePrefab",
        ];

        /// <summary>Where each kind lies on the disk, under the content folder.</summary>
        private static readonly string[] _contentFolder =
        [
            "sound",
            "config",
            "texts",
            "tables",
            "templates",
            "templates",
        ];

        private static readonly IStorage _runtimeData = FactoryStorage.createStorage("Data", "Assets");

        /// <summary>
        /// A new kind goes before MaxCount and needs an entry in both tables. MaxCount is the
        /// number of kinds and not a kind itself: passing it to GetPath throws.
        /// </summary>
        public enum eDataPath
        {
            Sound,
            Config,
            Localization,
            Tables,
            TableReference,
            CodeReferencePrefab,
            MaxCount,
        }

        /// <summary>
        /// Built at each access, so it follows Content.Root as it stands at that moment.
        /// </summary>
        private static IStorage EditorData => FactoryStorage.createStorage("", Content.Root);

        /// <summary>
        /// Starts from the parent of the content folder. Content.Root must not end in a separator,
        /// since GetDirectoryName would then return the content folder itself.
        /// </summary>
        private static IStorage EditorScript =>
            FactoryStorage.createStorage("src", Path.GetDirectoryName(Content.Root)!);

        public static string GetPath(eDataPath pathType) => _pathName[(int)pathType];

        /// <summary>The address of an asset.</summary>
        public static string RuntimeDirectory(eDataPath pathType, string fileName = "") =>
            _runtimeData.GetUsablePathFor($"{GetPath(pathType)}/{fileName}");

        /// <summary>
        /// Reads the language at each call, so ClientEntry.Localization must already be set by the
        /// built-in pass.
        /// </summary>
        public static string RuntimeLocalization() =>
            RuntimeDirectory(eDataPath.Localization, $"{ClientEntry.Localization.Language}/Dictionaries/Default.txt");

        /// <summary>The file on the disk; its folder is created.</summary>
        public static string EditorDirectory(eDataPath pathType, string fileName) =>
            EditorData.GetEditorPathFor($"{_contentFolder[(int)pathType]}/{fileName}", createIfNotExisting: true);

        public static string EditorScriptPath(string fileOrDirectory) => EditorScript.GetEditorPathFor(fileOrDirectory);

        public static string GetDataRootPath(string path, bool createIfNotExisting) =>
            EditorData.GetUsablePathFor(path, createIfNotExisting);

        public static string GetEditorRootPath() => EditorData.GetEditorPathFor("");

        /// <summary>Teaches the engine the prefixes of the game's addresses.</summary>
        public static void Mount()
        {
            // Covers the values 0 to 5 and stops before MaxCount, so a kind added in front of it
            // is mounted without a change here.
            for (var kind = eDataPath.Sound; kind < eDataPath.MaxCount; kind++)
                Resources.Mount(RuntimeDirectory(kind) + "/");
        }
    }

    public static class LoadDataPriority
    {
        public const int Asset = 99;
        public const int Language = 100;
        public const int DataTableAsset = 101;
    }

    public static class SoundGroup
    {
        public const string Music = "Music";
        public const string Effect = "Effect";
        public const string Voice = "Voice";
    }

    public static class UI
    {
        public enum eWindowTypes
        {
            /// <summary>
            /// With -1 here, Stand is 0 and thus the default of the enum: a field that was not
            /// assigned reads as Stand, not as Undef.
            /// </summary>
            Undef = -1,
            Stand,
            FullScreen,
            Persist,
            ModalFullScreen,
            ModalStand,
        }

        public static class GroupName
        {
            public const string Normal = "Normal";
            public const string NormalTop = "NormalTop";
            public const string Top = "Top";
            public const string System = "System";
        }
    }
}
