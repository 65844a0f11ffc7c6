/*
 * Numbers the collision layers, derives their bit masks and tells the physics which layers meet. A
 * layer's number comes from its place in Names, and its mask from that number, so the list is the
 * single source of both. Define hands the names to the engine and then sets the matrix. Static
 * fields are initialised from top to bottom, so Names must stay above the fields that call
 * NumberOf or BitOf, and each mask above those that combine it.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public static class Layer
    {
        public const string Enemy = "Enemy";
        public const string Hero = "Hero";
        public const string Block = "Block";
        public const string Weapon = "Weapon";
        public const string EnemyWeapon = "EnemyWeapon";
        public const string Fence = "Fence";
        public const string Item = "Item";
        public const string Scene = "Scene";
        public const string Pools = "Pools";
        public const string EffectArea = "EffectArea";
        public const string TriggerWeapon = "TriggerWeapon";
        public const string Skill = "Skill";
        public const string TeamCentre = "TeamCentre";
        public const string Interface = "UI";

        /// <summary>The layers in the order of their numbers, from 1 on.</summary>
        private static readonly string[] Names =
        [
            Enemy,
            Hero,
            Block,
            Weapon,
            EnemyWeapon,
            Fence,
            Item,
            Scene,
            Pools,
            EffectArea,
            TriggerWeapon,
            Skill,
            Interface,
            TeamCentre,
        ];

        /// <summary>
        /// The Layer fields are plain numbers, the Mask fields are bits, and one cannot stand in
        /// for the other: EnemyLayer is 1, EnemyLayerMask is 2.
        /// </summary>
        public static readonly int WeaponLayer = NumberOf(Weapon);
        public static readonly int EnemyWeaponLayer = NumberOf(EnemyWeapon);
        public static readonly int HeroLayer = NumberOf(Hero);
        public static readonly int SkillLayer = NumberOf(Skill);
        public static readonly int ItemLayer = NumberOf(Item);
        public static readonly int EnemyLayer = NumberOf(Enemy);
        public static readonly int PoolsLayer = NumberOf(Pools);
        public static readonly int TriggerWeaponLayer = NumberOf(TriggerWeapon);

        public static readonly int EnemyLayerMask = BitOf(Enemy);
        public static readonly int HeroLayerMask = BitOf(Hero);
        public static readonly int EnemyWeaponLayerMask = BitOf(EnemyWeapon);
        public static readonly int SkillLayerMask = BitOf(Skill);
        /// <summary>
        /// Bits 1 and 5, so 2 | 32 = 34.
        /// </summary>
        public static readonly int EnemyAndWeaponLayerMask = EnemyLayerMask | EnemyWeaponLayerMask;
        /// <summary>
        /// Fence and Scene, 64 | 256 = 320. BlockLayerMask adds Block, 8, and comes to 328.
        /// </summary>
        public static readonly int EnemyBlockLayerMask = BitOf(Fence) | BitOf(Scene);
        public static readonly int BlockLayerMask = BitOf(Block) | EnemyBlockLayerMask;
        public static readonly int FenceLayerMask = BitOf(Fence);
        public static readonly int ItemLayerMask = BitOf(Item);
        public static readonly int EffectAreaMask = BitOf(EffectArea);

        /// <summary>Names the layers in the engine and says which meet; templates cannot be read before.</summary>
        public static void Define()
        {
            foreach (var name in Names)
                Layers.Define(NumberOf(name), name);
            DefineMatrix();
        }

        /// <summary>Actors meet each other, the scenery and what is aimed at them. Nothing else meets anything.</summary>
        private static void DefineMatrix()
        {
            // Hero is bit 2 and Enemy bit 1, so this is 4 | 2 = 6. The two get no call of their
            // own in the loop.
            var actors = HeroLayerMask | EnemyLayerMask;
            foreach (var name in Names.Except([Hero, Enemy]))
            {
                // A player's Weapon meets only enemies, EnemyWeapon and Item only heroes, and
                // Pools nothing. A layer added to Names falls to the last case and meets both
                // kinds of actor unless it is given its own. TeamCentre gets that default too,
                // which is why its own call has to come after the loop.
                var meets = name switch
                {
                    Weapon => EnemyLayerMask,
                    EnemyWeapon or Item => HeroLayerMask,
                    Pools => 0,
                    _ => actors,
                };
                Physics2D.SetLayersMeeting(NumberOf(name), meets);
            }

            // The centre is stopped by the scenery and touches what lies on the map, but passes through fighters.
            Physics2D.SetLayersMeeting(
                NumberOf(TeamCentre),
                BlockLayerMask | ItemLayerMask | EffectAreaMask | (1 << Layers.Default)
            );
        }

        /// <summary>
        /// Enemy is 1 and TeamCentre 14. IndexOf gives -1 for an unlisted name, which comes out as
        /// 0 without an error, so a new layer must be added to Names as well. Inserting one in the
        /// middle renumbers those after it.
        /// </summary>
        private static int NumberOf(string name) => Array.IndexOf(Names, name) + 1;

        /// <summary>
        /// Fence, number 6, gives 1 &lt;&lt; 6 = 64.
        /// </summary>
        private static int BitOf(string name) => 1 << NumberOf(name);
    }
}
