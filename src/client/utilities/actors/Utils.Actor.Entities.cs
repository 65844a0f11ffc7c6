/*
 * Spawns actor entities from templates found by short name. The named loaders build a path and
 * meet in LoadPerfab, which adds the entity to the current logic scene or, without a scene, asks
 * the FrameworkLoader for it. LoadPerfabLogic instead goes through the DataLoader with a logic
 * type of the caller's choice. Deliver stands at the end of these routes and passes on only an
 * ActorEntity. On the scene route the parent is checked twice, before loading and once the entity
 * is shown.
 */
using static Lanternmarch.Client.Const.Path.PrefabEntity;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Loads entities and assets by short name. Callbacks run in a later frame, and never on failure.</summary>
    public static partial class Actor
    {
        public static void LoadHero(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(HeroEntityPath, name), callback, parent);

        public static void LoadEnemy(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(EnemyEntityPath, name), callback, parent);

        public static void LoadArtifact(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(ArtifactEntityPath, name), callback, parent);

        public static void LoadPet(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(PetEntityPath, name), callback, parent);

        public static void LoadFence(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(FenceEntityPath, name), callback, parent);

        public static void LoadWeaponEffect(string name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(TemplatePath(WeaponEffectEntityPath, name), callback, parent);

        /// <summary>
        /// The name may be null or empty here: the path is then null and LoadPerfab returns at
        /// once.
        /// </summary>
        public static void LoadBuffEffect(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(BuffEffectEntityPath, name), callback, parent);

        public static void LoadEffect(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(EffectEntityPath, name), callback, parent);

        public static void LoadLevelEvent(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(LevelEventEntityPath, name), callback, parent);

        public static void LoadParkourEvent(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(ParkourEventEntityPath, name), callback, parent);

        public static void LoadTower(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(TowerEntityPath, name), callback, parent);

        public static void LoadResource(string? name, Action<ActorEntity>? callback, EntityBase? parent = null) =>
            LoadPerfab(OptionalTemplatePath(ResEntityPath, name), callback, parent);

        /// <summary>Into the current scene, if there is one. An entity whose parent went away meanwhile is dropped.</summary>
        public static void LoadPerfab(string? path, Action<ActorEntity>? callback, EntityBase? parent = null)
        {
            // Nothing to load is a normal case for optional names, so it is neither logged nor
            // reported to the callback.
            if (string.IsNullOrEmpty(path))
                return;

            // The scene is read once, at the time of the call. The parent matters only when there
            // is one: the other route neither checks it nor passes it on.
            if (LogicSceneBase.CurrentLogicScene is not { } scene)
                ClientEntry.FrameworkLoader.LoadEntity(
                    path,
                    entity => Deliver(entity, callback),
                    null,
                    FrameworkLoaderComponent.DefaultGroup
                );
            else if (CanAdopt(parent))
                scene.AddEntity(path, null, OnShown, parent, FrameworkLoaderComponent.DefaultGroup);

            void OnShown(EntityBase entity, object? _)
            {
                // The id tells copies of one template apart: "Wolf" with id 12 becomes "Wolf12".
                entity.Name += entity.Id;
                // The parent may have gone while the entity was loading, so the check made before
                // the load is repeated. An entity that lost its parent is taken out of the scene,
                // and the callback does not run.
                if (CanAdopt(parent))
                    Deliver(entity, callback);
                else
                    RemoveScenesEntity(entity);
            }
        }

        /// <summary>
        /// TLogic may be any EntityBase, but the callback is reached only if the entity is an
        /// ActorEntity as well; Deliver logs any other.
        /// </summary>
        public static void LoadPerfabLogic<TLogic>(
            string path,
            Action<ActorEntity>? callback,
            string group = FrameworkLoaderComponent.DefaultGroup
        )
            where TLogic : EntityBase, new()
        {
            ClientEntry.DataLoader.AddEntityLogic<TLogic>(path, null, OnShown, null, group);

            void OnShown(EntityBase entity, object? _)
            {
                // Without an entity there is nothing to name or deliver, and the callback does not
                // run.
                if (entity == null)
                    return;
                // Keeps the part before the first underscore, so "Wolf_7" with id 12 becomes
                // "Wolf_12" and suffixes do not pile up.
                entity.Name = $"{entity.Name.Split('_')[0]}_{entity.Id}";
                Deliver(entity, callback);
            }
        }

        public static void RemoveScenesEntity(EntityBase? entity)
        {
            // Removal goes by id through the scene that is current now; with no entity or no scene
            // nothing happens.
            if (entity != null)
                LogicSceneBase.CurrentLogicScene?.RemoveEntity(entity.Id);
        }

        public static void ChangeLayer(Transform root, int layer, int exceptLayer)
        {
            // A node on exceptLayer keeps its layer but does not shield what lies below it: its
            // descendants are still visited and changed. The root is included.
            foreach (var node in root.SelfAndDescendants().Where(node => node.GameObject.Layer != exceptLayer))
                node.GameObject.Layer = layer;
        }

        /// <summary>
        /// Does not check the name: an empty one gives "folder/.prefab". Names that may be missing
        /// go through OptionalTemplatePath.
        /// </summary>
        private static string TemplatePath(string folder, string? name) => $"{folder}/{name}.prefab";

        private static string? OptionalTemplatePath(string folder, string? name) =>
            string.IsNullOrEmpty(name) ? null : TemplatePath(folder, name);

        /// <summary>
        /// Having no parent is fine; a given one must still be known to the entity system as valid.
        /// </summary>
        private static bool CanAdopt(EntityBase? parent) => parent is null || ClientEntry.Entity.IsValidEntity(parent);

        private static void Deliver(EntityBase? entity, Action<ActorEntity>? callback)
        {
            // Null fails this test too, so a missing entity is logged with a blank name and the
            // callback is left out.
            if (entity is ActorEntity actor)
                callback?.Invoke(actor);
            else
                Debugger.LogError($"{entity?.Name} is no {nameof(ActorEntity)}");
        }
    }
}
