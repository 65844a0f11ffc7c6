using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public static partial class EMEvent
{
    /// <summary>An event's payload. Its fields, by their names and in their order, are the members of its JSON.</summary>
    public abstract class BaseShuShuEventData
    {
        private static readonly JsonSerializerOptions Writing = new()
        {
            IncludeFields = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Converters = { new DecimalPointConverter() },
        };

        /// <summary>Whether the player can pay a cost: an item id and a count.</summary>
        public static bool CheckItem(intarr cost) =>
            cost.inters is [var id, var count, ..] && ClientEntry.Global.GetItemCount(id) >= count;

        public string GetJson() => JsonSerializer.Serialize(this, GetType(), Writing);
    }

    public sealed class RoleData(int id, proto.role.RoleData? hero)
    {
        public int role_id = id;
        public int role_star = hero?.Star ?? 0;
        public int role_level = hero?.Level ?? 0;
        public int role_awake = hero?.WakeLevel ?? 0;
    }

    public sealed class ItemData(int id, int count)
    {
        public int item_id = id;
        public int item_num = count;

        /// <summary>The quality.</summary>
        public int item_ra = Utils.Game.GetItemType(id) switch
        {
            TableType.Item => Utils.Table.Load<DRItem>(id)?.Quality ?? 0,
            TableType.Role => Utils.Table.Load<DRRole>(id)?.Quality ?? 0,
            TableType.Equip => Utils.Table.Load<DREquipment>(id)?.Quality ?? 0,
            _ => 0,
        };
        public int ParamEx;
    }

    public sealed record CostItemData(int item_id, int item_num);

    public sealed record AttributeAddData(int hp, int atk);

    // The service tells whole numbers from fractions by how they are written.
    private sealed class DecimalPointConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            var text = NativeText.Write(value);
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
        }
    }
}
