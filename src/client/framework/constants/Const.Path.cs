/*
 * Names the asset paths and folders that the client loads from, nearly all built on Root or
 * TableRoot, so that moving a tree means changing one constant. All are compile-time constants and
 * may be used in attributes and default arguments. Nothing here checks that an asset exists.
 * Within Const, the plain name Path means this class and hides System.IO.Path, which has to be
 * written in full there.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public static partial class Path
    {
        public const string Root = "Assets/Data/Index/CodeReferencePrefab/";
        public const string TableRoot = "Assets/Data/Index/TableReference/";
        /// <summary>
        /// Lies under Root. PrefabEntity has an EntityRoot of its own under TableRoot, and inside
        /// that class the plain name means that one.
        /// </summary>
        public const string EntityRoot = Root + "Entity/";
        public const string UIRoot = Root + "UI/View/";
        public const string UITiptRoot = Root + "UI/Tips/";
        public const string LogicSceneRoot = Root + "Scenes/LogicScenes/";
        public const string ArtSceneRoot = Root + "Scenes/ArtScenes/";

        /// <summary>The half of a place that is drawn.</summary>
        public static class ArtScene
        {
            /// <summary>
            /// Most names recur in LogicScene, but the two lists are not mirror images:
            /// NoviceBattle is only here and SceneBattle only there.
            /// </summary>
            public const string SceneMenu = ArtSceneRoot + "SceneMenu";
            public const string SceneMain = ArtSceneRoot + "SceneMain";
            public const string NoviceBattle = ArtSceneRoot + "NoviceBattle";
            /// <summary>
            /// The asset is called "Null" here but "SceneNull" in LogicScene, so one path cannot be
            /// made from the other by swapping the root.
            /// </summary>
            public const string SceneNull = ArtSceneRoot + "Null";
            public const string SceneGuild = ArtSceneRoot + "SceneGuild";
            public const string SceneEditor = ArtSceneRoot + "SceneEditor";
        }

        /// <summary>The half of a place that carries its logic and its camera.</summary>
        public static class LogicScene
        {
            public const string SceneMenu = LogicSceneRoot + "SceneMenu";
            public const string SceneMain = LogicSceneRoot + "SceneMain";
            public const string SceneBattle = LogicSceneRoot + "SceneBattle";
            public const string SceneNull = LogicSceneRoot + "SceneNull";
            public const string SceneGuild = LogicSceneRoot + "SceneGuild";
            public const string SceneEditor = LogicSceneRoot + "SceneEditor";
        }

        public static class Prefab
        {
            /// <summary>
            /// This path and the next are relative and do not start from Root, whereas
            /// PreLoadResource is a full path and the only one here with its file extension. The
            /// forms cannot be swapped without changing how they are loaded.
            /// </summary>
            public const string LogicFrameWork = "Logic/LogicFramework";
            public const string ProcedureLoadingView = "ProcedureLoadingView/ProcedureLoadingView";
            public const string PreLoadResource = Root + "Prefab/PreLoadResource/PreLoadResource.prefab";
        }

        public static class PrefabEntity
        {
            /// <summary>
            /// Ends in a slash, as UIPrefabRoot does, so a name can be appended directly. The other
            /// folders in this class have none, and the caller must add it: HeroEntityPath is
            /// "Assets/Data/Index/TableReference/Entity/Hero".
            /// </summary>
            public const string EntityRoot = TableRoot + "Entity/";
            public const string EnemyEntityPath = TableRoot + "Entity/Enemy";
            public const string HeroEntityPath = TableRoot + "Entity/Hero";
            public const string ArtifactEntityPath = TableRoot + "Entity/Artifact";
            public const string PetEntityPath = TableRoot + "Entity/Pet";
            public const string FenceEntityPath = TableRoot + "Entity/Fence";
            public const string WeaponEffectEntityPath = TableRoot + "Entity/WeaponEffect";
            public const string BuffEffectEntityPath = TableRoot + "Entity/Buff";
            public const string EffectEntityPath = TableRoot + "Entity/Effect";
            public const string LevelEventEntityPath = TableRoot + "Entity/LevelEvent";
            public const string ParkourEventEntityPath = TableRoot + "Entity/ParkourEvent";
            /// <summary>
            /// The folder is not always named like the member: this one is CollectRes,
            /// BuffEffectEntityPath ends in Buff and DropItemPointPath in DropPoint.
            /// </summary>
            public const string ResEntityPath = TableRoot + "Entity/CollectRes";
            public const string TowerEntityPath = TableRoot + "Entity/Tower";
            /// <summary>
            /// From here on the folders lie beside Entity/, not in it.
            /// </summary>
            public const string EnemyWeaponDataPath = TableRoot + "EnemyWeaponData";
            public const string SkillDataPath = TableRoot + "SkillData";
            public const string WeaponObjPath = TableRoot + "Weapon";
            public const string UIGuidePrefabPath = TableRoot + "Guide";
            /// <summary>
            /// This folder and Texture lie under Root, unlike their neighbours, and despite their
            /// names they end without a slash.
            /// </summary>
            public const string LanguagesImageRootPath = Root + "LanguageImage";
            public const string TextureImgRootPath = Root + "Texture";
            public const string VideoPath = TableRoot + "Video";
            public const string ArtModelPath = TableRoot + "ArtModel";
            public const string DropItemPath = TableRoot + "DropItem";
            public const string DropItemPointPath = TableRoot + "DropPoint";
            public const string UIPrefabRoot = TableRoot + "UIPrefab/";
            public const string UISpineHero = TableRoot + "UIPrefab/UIHero";
            public const string UIEnemy = TableRoot + "UIPrefab/UIEnemy";
            public const string UICommon = TableRoot + "UIPrefab/Common";
        }
    }
}
