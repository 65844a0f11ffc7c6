/*
 * Helpers for fight attributes, kept in a dictionary from attribute to an AttriOriginType that
 * holds a value per origin. Setting and updating go through Entry, which adds a missing entry,
 * while GetAttriData leaves the store as it found it. Another group turns a damage element into
 * its matching attribute by enum arithmetic, and two methods work out shot directions. No state is
 * kept here between calls: the caller passes the store in.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class Battle
    {
        /// <summary>
        /// Adds the element's number to the first resist, so ActorFightAttribute must list its
        /// resists in a row and in DamageAttribute's order: an element numbered 2 gives the value
        /// two after PhysicResist. Reordering either enum changes the result without a compile
        /// error. The three lookups below lean on the same layout.
        /// </summary>
        public static ActorFightAttribute GetDmgAttriResist(DamageAttribute element) =>
            ActorFightAttribute.PhysicResist + (int)element;

        public static ActorFightAttribute GetResistReduce(DamageAttribute element) =>
            ActorFightAttribute.PhysicResistReduceRate + (int)element;

        public static ActorFightAttribute GetDmgAttri(DamageAttribute element) =>
            ActorFightAttribute.PhysicRate + (int)element;

        public static ActorFightAttribute GetDmgAttriResistAddRate(DamageAttribute element) =>
            ActorFightAttribute.PhysicResistAddRate + (int)element;

        public static void SetAttriData(
            IDictionary<ActorFightAttribute, AttriOriginType> store,
            ActorFightAttribute attribute,
            AttriOriginType.Type origin,
            float value
        ) => Entry(store, attribute).SetValue(origin, value);

        /// <summary>
        /// For an attribute the store lacks, Entry puts in a new entry first, so the addend goes to
        /// that one.
        /// </summary>
        public static void UpdateAttriData(
            IDictionary<ActorFightAttribute, AttriOriginType> store,
            ActorFightAttribute attribute,
            AttriOriginType.Type origin,
            float addend
        ) => Entry(store, attribute).UpdateValue(origin, addend);

        /// <summary>Starts the attribute afresh with this one value, dropping whatever it held.</summary>
        public static void NewAttriData(
            IDictionary<ActorFightAttribute, AttriOriginType> store,
            ActorFightAttribute attribute,
            AttriOriginType.Type origin,
            float value
        )
        {
            var entry = new AttriOriginType();
            entry.SetValue(origin, value);
            store[attribute] = entry;
        }

        public static float GetAttriData(
            IDictionary<ActorFightAttribute, AttriOriginType> store,
            ActorFightAttribute attribute,
            AttriOriginType.Type origin = AttriOriginType.Type.All
        )
        {
            // A missing attribute reads as 0 and is not added, so a read never grows the store.
            if (!store.TryGetValue(attribute, out var entry))
                return 0;
            return origin == AttriOriginType.Type.All ? entry.GetValue() : entry.GetOriginValue(origin);
        }

        /// <summary>Degrees between neighbouring shots of a fan, or of a ring from 360 degrees on.</summary>
        public static float GetEmitterAngle(float totalAngle, int count) =>
            count < 2 ? 0 : totalAngle / (totalAngle >= 360 ? count : count - 1);

        /// <summary>The direction turned clockwise by up to that many degrees.</summary>
        public static Vector3 RandomShootDir(Vector3 dir, float maxAngle) =>
            dir.Rotated(-RandomFloat(0, maxAngle)).Normalized;

        private static AttriOriginType Entry(
            IDictionary<ActorFightAttribute, AttriOriginType> store,
            ActorFightAttribute attribute
        )
        {
            // The new entry is stored before it is returned, since callers write to what they get
            // back and do not store it themselves.
            if (!store.TryGetValue(attribute, out var entry))
                store[attribute] = entry = new AttriOriginType();
            return entry;
        }
    }
}
