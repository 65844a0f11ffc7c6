/*
 * Pins how the protobuf messages print to JSON, encode to bytes, merge, copy and compare, and
 * checks the C# types against their own schema descriptors. The tables Printed and Encoded pair a
 * message with its expected text or bytes, and their theories check both directions: writing the
 * message and reading the expected form back into an equal one. Single facts hold the cases that
 * do not survive such a round trip, such as unknown fields and negative zero. The descriptor tests
 * walk Files and recompute names with JsonName, PropertyName and MemberName. The tests share only
 * static data that none of them changes, so their order does not matter.
 */
using System.Reflection;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using proto.activity;
using proto.args;
using proto.building;
using proto.consts;
using proto.equip;
using proto.errors;
using proto.guild;
using proto.inventory;
using proto.level;
using proto.mail;
using proto.map;
using proto.notice;
using proto.pay;
using proto.rankings;
using proto.role;
using proto.sdk;
using proto.shop;
using proto.task;
using proto.user;

namespace Lanternmarch.Messages.Tests;

/// <summary>
/// What every message of the heroes', items', battles', world's, activities', guild's, mail's, platform's,
/// account's, shops' and payments' files does, beyond its fields.
/// </summary>
public class MessageTests
{
    /// <summary>
    /// The descriptor tests see only what is listed here, so a schema left out escapes the naming
    /// and numbering checks without any failure. The theory on packages looks a file up here by its
    /// name and fails if the name is missing or listed twice.
    /// </summary>
    private static readonly FileDescriptor[] Files =
    [
        RoleReflection.Descriptor,
        LevelReflection.Descriptor,
        MapReflection.Descriptor,
        InventoryReflection.Descriptor,
        EquipReflection.Descriptor,
        BuildingReflection.Descriptor,
        TaskReflection.Descriptor,
        ArgsReflection.Descriptor,
        ErrorsReflection.Descriptor,
        ConstsReflection.Descriptor,
        SdkReflection.Descriptor,
        RankingsReflection.Descriptor,
        NoticeReflection.Descriptor,
        MailReflection.Descriptor,
        GuildReflection.Descriptor,
        ActivityReflection.Descriptor,
        UserReflection.Descriptor,
        ShopReflection.Descriptor,
        PayReflection.Descriptor,
    ];

    /// <summary>
    /// Each text must match the formatter's spacing exactly, because it is compared as a string
    /// before it is parsed. The rows cover the forms that differ from plain JSON numbers and names:
    /// 64-bit integers and infinities are quoted, map keys become strings, and an enumeration value
    /// without a declared name, such as 99, stays a number.
    /// </summary>
    public static TheoryData<IMessage, string> Printed =>
        new()
        {
            { new RoleActionReq(), "{ }" },
            {
                new LevelSeedData { BeginTime = 42 },
                """{ "beginTime": "42" }"""
            },
            {
                new RoleData { Equips = { [1] = "e9" } },
                """{ "equips": { "1": "e9" } }"""
            },
            {
                new RoleListInfoRes { Data = new RoleDatas() },
                """{ "data": { } }"""
            },
            {
                new RoleProficiency { Proficiency = 0.1, RewardIds = { 3, 4 } },
                """{ "proficiency": 0.1, "rewardIds": [ 3, 4 ] }"""
            },
            {
                new RoleProficiency { Proficiency = double.NegativeInfinity },
                """{ "proficiency": "-Infinity" }"""
            },
            {
                new RoleActionReq { Action = (RoleActionType)99 },
                """{ "action": 99 }"""
            },
            {
                new SignInInfo { Info = new SignInAward() },
                """{ "info": { } }"""
            },
            {
                new ActivitySingInAward { Gained = { [3] = true } },
                """{ "gained": { "3": true } }"""
            },
            {
                new OnlineTime { RemingTimeS = 90, TableId = 5 },
                """{ "remingTimeS": "90", "tableId": 5 }"""
            },
            {
                new SubTopic { Topic = TopicId.Topic1, Un = true },
                """{ "topic": "Topic_1", "un": true }"""
            },
            {
                new TopicInfo { Topics = { (TopicId)2 } },
                """{ "topics": [ 2 ] }"""
            },
            {
                new BountyDispatchReq { RoleIds = { "h1", "h2" } },
                """{ "roleIds": [ "h1", "h2" ] }"""
            },
            {
                new OrderList { OrderList_ = { "o1" } },
                """{ "orderList": [ "o1" ] }"""
            },
            {
                new RetPurchaseValidate
                {
                    // OrderInfo prints its two set fields, while GiftBags and SeasonPass are set
                    // but empty and still print as { }. A message field is left out only when it
                    // is null, not when its content is all defaults.
                    OrderInfo = new Order { OrderId = "o1", OrderState = 3 },
                    GiftBags = new GiftBags(),
                    SeasonPass = new proto.activity.SeasonPassList(),
                },
                """{ "orderInfo": { "orderId": "o1", "orderState": 3 }, "giftBags": { }, "seasonPass": { } }"""
            },
            {
                new RoleActionReq { Id = "<a>\"\\\n\u0001\u007f\u00ad\u200b é😀" },
                """{ "id": "\u003ca\u003e\"\\\n\u0001\u007f\u00ad\u200b é\ud83d\ude00" }"""
            },
        };

    /// <summary>
    /// The rows are typed as IMessage, so the parser is taken from the message's own descriptor,
    /// which gives one for the runtime type. Equality then compares field by field, which shows
    /// that a default left out of the text comes back as that default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Printed))]
    public void JsonLeavesDefaultsOutAndReadsBackTheSameMessage(IMessage message, string json)
    {
        Assert.Equal(json, message.ToString());
        Assert.Equal(message, message.Descriptor.Parser.ParseJson(json));
    }

    /// <summary>
    /// A field may be named as in the schema (level_id) or in its JSON form (levelId), and a number
    /// may be bare or quoted, for 32-bit and 64-bit fields alike.
    /// </summary>
    [Fact]
    public void JsonReadingTakesEitherNameAndEitherFormOfALongNumber()
    {
        // The null leaves seed at its default, so the parsed message equals one that sets only the
        // two other fields. The blanks around the object are skipped.
        var parsed = LevelSeedData.Parser.ParseJson("""  { "level_id": 3, "beginTime": 42, "seed": null }  """);
        Assert.Equal(new LevelSeedData { LevelId = 3, BeginTime = 42 }, parsed);
        Assert.Equal(parsed, LevelSeedData.Parser.ParseJson("""{ "levelId": "3", "begin_time": "42" }"""));
        Assert.Equal(
            RoleActionType.RoleActionAwake,
            RoleActionReq.Parser.ParseJson("""{ "action": "ROLE_ACTION_AWAKE" }""").Action
        );
    }

    /// <summary>
    /// In turn: no content, an array instead of an object, a second object after the first, an
    /// undeclared field, a fraction for an integer, 3000000000 above the 32-bit limit of
    /// 2147483647, and a number that the type of seed does not take. Syntax errors and schema
    /// errors throw different exception types, both derived from IOException, which is why
    /// ThrowsAny is used and not Throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[ ]")]
    [InlineData("""{ "levelId": 3 } { }""")]
    [InlineData("""{ "levelId": 3, "level": 4 }""")]
    [InlineData("""{ "levelId": 1.5 }""")]
    [InlineData("""{ "levelId": 3000000000 }""")]
    [InlineData("""{ "seed": 7 }""")]
    public void JsonThatBreaksTheSchemaGivesNoMessage(string json) =>
        Assert.ThrowsAny<IOException>(() => LevelSeedData.Parser.ParseJson(json));

    /// <summary>
    /// An undeclared enumeration value can be read as a number but not as a name, since a name
    /// gives no number to store. A null is accepted for a whole field, yet not as an element of a
    /// repeated one.
    /// </summary>
    [Fact]
    public void JsonRefusesAnUnknownValueNameAndANullElement()
    {
        Assert.ThrowsAny<IOException>(() => RoleActionReq.Parser.ParseJson("""{ "action": "ROLE_ACTION_DANCE" }"""));
        Assert.ThrowsAny<IOException>(() => RoleProficiency.Parser.ParseJson("""{ "rewardIds": [ 1, null ] }"""));
    }

    /// <summary>
    /// The text is the first half of a surrogate pair alone. The setter accepts it, and only the
    /// formatter rejects it, so the failure shows up at printing and not at assignment.
    /// </summary>
    [Fact]
    public void AStringThatHalvesACharacterCannotBePrinted() =>
        Assert.Throws<ArgumentException>(() => new RoleActionReq { Id = "\ud83d" }.ToString());

    /// <summary>
    /// Tag 0A is field 1 with a length in front, and 08 is field 1 as a single varint. So 0A 02 01
    /// 02 holds two bytes with the values 1 and 2, and 08 01 08 02 gives the same list one element
    /// at a time. The second row shows that a list of one element is packed as well.
    /// </summary>
    [Theory]
    [InlineData("0A020102", "0801 0802")] // Packed, and as single varints.
    [InlineData("0A0101", "0A0101")]
    public void RepeatedNumbersAreWrittenPackedAndReadEitherWay(string packed, string other)
    {
        var list = ArgInt32List.Parser.ParseFrom(Bytes(other));
        Assert.Equal(packed, Hex(list));
        Assert.Equal(list, ArgInt32List.Parser.ParseFrom(Bytes(packed)));
    }

    /// <summary>
    /// Unknown fields are kept beside the declared ones: they count in the size, in equality and in
    /// a clone, and are written out again. The JSON formatter walks the declared fields only, so a
    /// message sent through JSON loses them.
    /// </summary>
    [Fact]
    public void AFieldTheSchemaLacksSurvivesABinaryRoundTripButNotJson()
    {
        // Field 2, then field 15 as a varint, which the schema does not declare.
        var read = LevelSeedData.Parser.ParseFrom(Bytes("1003 7801"));
        // 10 is field 2 as a varint with the value 3, and 78 is 15 * 8 + 0, field 15 with the
        // value 1, which makes four bytes in all.
        Assert.Equal("10037801", Hex(read));
        Assert.Equal(4, read.CalculateSize());
        Assert.Equal("""{ "levelId": 3 }""", read.ToString());
        Assert.NotEqual(new LevelSeedData { LevelId = 3 }, read);
        Assert.Equal(read, read.Clone());
    }

    [Fact]
    public void TheWireFormFollowsTheDefaultsTheSignAndTheLastValueRead()
    {
        // Writing tests the value against zero, and -0.0 equals zero, so nothing is written.
        // Equality compares the bits of a double instead, so -0.0 differs from 0.0 while NaN
        // equals NaN. A negative zero is therefore lost in a round trip.
        var negativeZero = new RoleProficiency { Proficiency = -0.0 };
        Assert.Equal((0, "{ }"), (negativeZero.CalculateSize(), negativeZero.ToString()));
        Assert.NotEqual(new RoleProficiency(), negativeZero);
        Assert.Equal(
            new RoleProficiency { Proficiency = double.NaN },
            new RoleProficiency { Proficiency = double.NaN }
        );

        // A negative 32-bit number is extended to 64 bits before it is written, so -1 takes ten
        // bytes after its tag: nine of FF and a final 01.
        Assert.Equal("10FFFFFFFFFFFFFFFFFF01", Hex(new LevelSeedData { LevelId = -1 }));
        // Field 2 comes twice, first as 5 and then as 0. The explicit zero replaces the 5 on
        // reading, although the writer itself would leave a zero out.
        Assert.Equal(0, LevelSeedData.Parser.ParseFrom(Bytes("1005 1000")).LevelId);

        // Two entries of one key: the later holds.
        var equips = RoleData.Parser.ParseFrom(Bytes("4205 0801 1201 61 4205 0801 1201 62")).Equips;
        // Tag 42 is field 8, and each entry is a five-byte message with the key 1 and a one-letter
        // string, 61 for a and then 62 for b.
        Assert.Equal(new Dictionary<int, string> { [1] = "b" }, equips);

        // A message that is set but empty still writes its tag and a length of zero, which is how
        // a reader tells it from an absent one.
        Assert.Equal("0A00", Hex(new RoleListInfoRes { Data = new RoleDatas() }));
    }

    /// <summary>
    /// Merging copies what the source would write: a scalar at its default is skipped, a map entry
    /// replaces the one of the same key, a repeated field is appended, and a message field is
    /// merged into the existing one.
    /// </summary>
    [Fact]
    public void AMergeKeepsAMapsOrderAndNeverTakesADefault()
    {
        var hero = new RoleData
        {
            Id = "a",
            Level = 5,
            Equips = { [1] = "x", [2] = "y" },
        };
        // Level 0 cannot overwrite 5, so a merge is no way to reset a field. Key 1 gets its new
        // value but keeps its first place, and key 3 goes to the end, although the source lists 3
        // before 1.
        hero.MergeFrom(
            new RoleData
            {
                Level = 0,
                Star = 2,
                Equips = { [3] = "z", [1] = "w" },
            }
        );
        // The cast picks the overload that takes a message. Merging null changes nothing.
        hero.MergeFrom((RoleData?)null);

        Assert.Equal((5, 2, "a"), (hero.Level, hero.Star, hero.Id));
        Assert.Equal(new[] { (1, "w"), (2, "y"), (3, "z") }, hero.Equips.Select(entry => (entry.Key, entry.Value)));

        // ExtendTimes stays 1 because the source has it at its default. Skins gains a 4 at each
        // merge, so merging the same source twice is not the same as merging it once.
        var team = new RoleListInfoRes { Data = new RoleDatas { ExtendTimes = 1 } };
        var other = new RoleListInfoRes { Data = new RoleDatas { Skins = { 4 } } };
        team.MergeFrom(other);
        team.MergeFrom(other);
        Assert.Equal(1, team.Data.ExtendTimes);
        Assert.Equal([4, 4], team.Data.Skins);
    }

    /// <summary>
    /// Clone copies nested messages, maps and lists in depth, so a change in the copy leaves the
    /// source as it was. Equality and hash codes go by content and not by reference.
    /// </summary>
    [Fact]
    public void ACopySharesNothingAndAStringIsNeverAbsent()
    {
        var reply = new RoleListInfoRes
        {
            Data = new RoleDatas { Roles = { ["h1"] = new RoleData { Level = 3 } }, Skins = { 1 } },
        };
        var copy = reply.Clone();
        copy.Data.Roles["h1"].Level = 4;
        copy.Data.Skins.Add(2);
        Assert.Equal((3, 1), (reply.Data.Roles["h1"].Level, reply.Data.Skins.Count));
        Assert.NotEqual(reply, copy);
        Assert.Equal(reply.GetHashCode(), new RoleListInfoRes(reply).GetHashCode());

        var request = new RoleActionReq { Id = "a7" };
        // The setter checks for null before it stores, so the old text a7 is still there after the
        // exception. Clear a string by setting it to empty text instead.
        var refused = Assert.Throws<ArgumentNullException>(() => request.Id = null!);
        Assert.Equal(("value", "a7"), (refused.ParamName, request.Id));
        // Map values refuse null too, but a message property accepts it: setting Data to null
        // clears the field, and the reply prints as empty.
        Assert.Throws<ArgumentNullException>(() => reply.Data.Roles["h2"] = null!);
        reply.Data = null;
        Assert.Equal("{ }", reply.ToString());
    }

    /// <summary>
    /// Columns are the schema's file name without its extension, its package, the C# namespace, the
    /// count of top-level messages, the imports, and the C# names of the enumerations in
    /// declaration order. Package and namespace are set apart: equip lies in the package inventory
    /// but in the namespace proto.equip. Adding a message, import or enumeration to a schema means
    /// changing its row.
    /// </summary>
    [Theory]
    [InlineData("role", "role", "proto.role", 14, new string[0], new[] { "RoleActionType" })]
    [InlineData("level", "level", "proto.level", 31, new[] { "role.proto" }, new string[0])]
    [InlineData("map", "map", "proto.map", 11, new string[0], new string[0])]
    [InlineData(
        "inventory",
        "inventory",
        "proto.inventory",
        37,
        new string[0],
        new[] { "InventoryAction", "InventoryState" }
    )]
    [InlineData("equip", "inventory", "proto.equip", 4, new string[0], new[] { "EquipActionType" })]
    [InlineData("building", "building", "proto.building", 3, new string[0], new[] { "BuildingActionType" })]
    [InlineData("task", "task", "proto.task", 6, new string[0], new[] { "TaskState" })]
    [InlineData("args", "args", "proto.args", 2, new string[0], new string[0])]
    [InlineData("errors", "errors", "proto.errors", 0, new string[0], new[] { "err" })]
    [InlineData("consts", "consts", "proto.consts", 0, new string[0], new[] { "consts", "GameNoticeCode" })]
    [InlineData("sdk", "sdk", "proto.sdk", 34, new string[0], new string[0])]
    [InlineData("rankings", "rankings", "proto.rankings", 3, new string[0], new[] { "RankingsType" })]
    [InlineData("notice", "notice", "proto.notice", 2, new string[0], new string[0])]
    [InlineData("mail", "mail", "proto.mail", 8, new string[0], new string[0])]
    [InlineData("guild", "guild", "proto.guild", 26, new string[0], new string[0])]
    [InlineData(
        "activity",
        "activity",
        "proto.activity",
        57,
        new string[0],
        new[] { "RewardState", "ActivityAction", "BattlePassType", "Gear", "GearState", "SpecialPrivilege" }
    )]
    [InlineData("user", "user", "proto.user", 82, new string[0], new[] { "UserAction", "TopicId" })]
    [InlineData("shop", "shop", "proto.shop", 31, new string[0], new[] { "GachaUnitTag" })]
    [InlineData("pay", "pay", "proto.pay", 9, new[] { "activity.proto", "shop.proto" }, new string[0])]
    public void EachFileHasItsPackageNamespaceMessagesAndEnumerations(
        string file,
        string package,
        string space,
        int messages,
        string[] imports,
        string[] enumerations
    )
    {
        var descriptor = Files.Single(descriptor => descriptor.Name == $"{file}.proto");
        Assert.Equal(package, descriptor.Package);
        Assert.Equal(messages, descriptor.MessageTypes.Count);
        Assert.Equal(imports, descriptor.Dependencies.Select(dependency => dependency.Name));
        Assert.Equal(enumerations, descriptor.EnumTypes.Select(enumeration => enumeration.ClrType.Name));
        Assert.All(descriptor.EnumTypes, enumeration => Assert.Equal(space, enumeration.ClrType.Namespace));
        Assert.All(
            descriptor.MessageTypes,
            message =>
            {
                Assert.Equal(space, message.ClrType.Namespace);
                Assert.Equal(message.Name, message.ClrType.Name);
                Assert.True(message.ClrType.IsSealed);
                // A map field is described by a nested entry type marked as MapEntry. Other nested
                // types are ruled out, and a nested type without options fails here as well, since
                // null is not true.
                Assert.DoesNotContain(message.NestedTypes, nested => nested.GetOptions()?.MapEntry != true);
                Assert.Empty(message.EnumTypes);
            }
        );
    }

    /// <summary>
    /// The expected names are worked out from the schema and then looked up by reflection, so a
    /// member whose name departs from the rule is reported with its message and field.
    /// </summary>
    [Fact]
    public void CodeNamesFollowTheSchemasNames()
    {
        foreach (var message in Files.SelectMany(file => file.MessageTypes))
        {
            foreach (var field in message.Fields.InFieldNumberOrder())
            {
                // A member named as its message takes a trailing underscore.
                var name = PropertyName(field.Name);
                var property = message.ClrType.GetProperty(name == message.ClrType.Name ? name + "_" : name);
                Assert.True(property is not null, $"{message.Name}.{field.Name}");
                var number = message.ClrType.GetField($"{property.Name}FieldNumber");
                // The constant is static, so it is read without an instance. A missing constant
                // gives null, which fails the comparison and does not throw.
                Assert.Equal(field.FieldNumber, number?.GetValue(null));
                // A repeated or map property has no setter, since the message owns the collection
                // and callers only change its contents. The other properties must have one.
                Assert.Equal(field.IsRepeated || field.IsMap, property.SetMethod is null);
            }
        }
        foreach (var enumeration in Files.SelectMany(file => file.EnumTypes))
        {
            foreach (var value in enumeration.Values)
            {
                var member = enumeration.ClrType.GetField(MemberName(enumeration.Name, value.Name));
                Assert.True(member is not null, $"{enumeration.Name}.{value.Name}");
                Assert.Equal(value.Name, member.GetCustomAttribute<OriginalNameAttribute>()?.Name);
            }
        }
    }

    /// <summary>
    /// The fields of each message must run 1, 2, 3 and on in the order they are declared. A gap, or
    /// a field inserted in the middle with a higher number, fails here.
    /// </summary>
    [Fact]
    public void FieldsAreNumberedInOrderAndNamedInJsonByTheProto3Rule()
    {
        foreach (var message in Files.SelectMany(file => file.MessageTypes))
        {
            var fields = message.Fields.InDeclarationOrder();
            Assert.Equal(Enumerable.Range(1, fields.Count), fields.Select(field => field.FieldNumber));
            Assert.All(fields, field => Assert.Equal(JsonName(field.Name), field.JsonName));
        }
    }

    /// <summary>
    /// A tag is the field number times eight plus the wire kind: 58 is 88, or 11 * 8 + 0, so
    /// IsOnline is field 11 as a varint. Fields are written by number and not in the order of the
    /// initializer, so in mail the map under 32 (field 6) precedes SendTime under 40 (field 8).
    /// That map's entry holds only its key, as the value 0 is left out, while empty strings in a
    /// repeated field are each written.
    /// </summary>
    public static TheoryData<IMessage, string> Encoded =>
        new()
        {
            {
                new ReqCityRank { Type = 2 },
                "0802"
            },
            {
                new GuildMemberInfo { IsOnline = true },
                "5801"
            },
            {
                new GuildMemberInfo { Job = 2 },
                "2002"
            },
            {
                new GuildTalent { Data = { [1] = 3 } },
                "0A04 0801 1003"
            },
            {
                new RankingsInfoReq { Type = RankingsType.RankingsGachaRank, OwnerId = "abc" },
                "0803 1203 616263"
            },
            {
                new ReqSeasonPass { Action = ActivityAction.Buyexp },
                "0807"
            },
            {
                new ReqAdvertisementTotal { Action = ActivityAction.Reward, Extra = 3 },
                "0802 1003"
            },
            {
                new ReqBattlePass { Action = ActivityAction.Oneclick, Extra = "x" },
                "0803 1201 78"
            },
            {
                new ActivityInfoList
                {
                    // The outer 0A is the length ten: 08 07 for the key, 12 06 for the tag and
                    // length of the value, and six bytes of value. Varints put the low seven bits
                    // first, so E8 07 is 104 + 7 * 128 = 1000 and D0 0F is 80 + 15 * 128 = 2000.
                    Infos =
                    {
                        [7] = new ActivityInfo { BeginTime = 1000, EndTime = 2000 },
                    },
                },
                "0A0A 0807 1206 08E807 10D00F"
            },
            {
                new ActivitySignInRewardReq { ActId = 101, Id = 7 },
                "0865 1007"
            },
            {
                new ActivityCardReq { ActId = 3, Extra = 2 },
                "0803 1002"
            },
            {
                new ActivityCardData { IsEnd = true },
                "2801"
            },
            {
                new ActivityCardRoundReward { Items = { ["1001"] = 5 } },
                "0A08 0A04 31303031 1005"
            },
            {
                new ActivityTotalRechargeData { RechargeAmount = 1.5 },
                "09 000000000000F83F"
            },
            {
                new CoiledRecharge { Recharge = 1.5f },
                "0D 0000C03F"
            },
            {
                new GuildBossInfoRes { DamageRewards = { 1, 2 } },
                "4202 0102"
            },
            {
                new GlobalMail { CountryCode = { "", "" } },
                "6A00 6A00"
            },
            {
                new mail { SendTime = 1, Attachs = { ["9"] = 0 } },
                "3203 0A01 39 4001"
            },
            {
                new RspCityRank { Self = new CityRank() },
                "1200"
            },
        };

    /// <summary>Each field's number and kind show in its tag and in how its value is written.</summary>
    [Theory]
    [MemberData(nameof(Encoded))]
    public void AFieldIsWrittenUnderItsNumberAndKind(IMessage message, string hex)
    {
        // The spaces in the table only group the bytes for reading. Hex gives none, so they are
        // removed here, and Bytes removes them itself.
        Assert.Equal(hex.Replace(" ", ""), Hex(message));
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Bytes(hex)));
    }

    /// <summary>
    /// RankingsGuildBossGuild has the number zero and so prints as if it were never set. A reader
    /// cannot tell the two apart.
    /// </summary>
    [Fact]
    public void AValueNumberedZeroIsLeftOutAndALongNumberIsPrintedAsText()
    {
        Assert.Equal(
            """{ "ownerId": "u1" }""",
            new RankingsInfoReq { Type = RankingsType.RankingsGuildBossGuild, OwnerId = "u1" }.ToString()
        );
        Assert.Equal(
            """{ "type": "RANKINGS_GUILD_BOSS_USER" }""",
            new RankingsInfoReq { Type = RankingsType.RankingsGuildBossUser }.ToString()
        );
        Assert.Equal("""{ "action": "BUYEXP" }""", new ReqSeasonPass { Action = ActivityAction.Buyexp }.ToString());
        Assert.Equal("{ }", new GuildBossStartReq().ToString());
        // The number is 2^53 + 1, which a double cannot hold exactly. Quoting 64-bit integers
        // keeps it whole in readers that treat JSON numbers as doubles.
        Assert.Equal(
            """{ "damage": "9007199254740993" }""",
            new GuildBossFinishReq { Damage = 9007199254740993 }.ToString()
        );
        Assert.Equal(
            """{ "lanaugeNotice": { "English": { "content": "Hi" } } }""",
            new RollNotice { LanaugeNotice = { ["English"] = new Notice { Content = "Hi" } } }.ToString()
        );
        // An undeclared number is kept as it is in the enumeration property and printed again as a
        // number.
        var parsed = ReqAdvertisementTotal.Parser.ParseJson("""{ "action": 9 }""");
        Assert.Equal((ActivityAction)9, parsed.Action);
        Assert.Equal("""{ "action": 9 }""", parsed.ToString());
    }

    // The field name with each underscore dropped and the letter after it upper-cased.
    private static string JsonName(string field)
    {
        var name = new StringBuilder();
        var raise = false;
        foreach (var character in field)
        {
            if (character == '_')
            {
                raise = true;
                continue;
            }
            // Other letters keep their case, the first one too: level_id gives levelId, while
            // tableID and IsReceiveReward stay as they are.
            name.Append(raise ? char.ToUpperInvariant(character) : character);
            raise = false;
        }
        return name.ToString();
    }

    // The field name without underscores, a letter upper-cased at the start and after an underscore or a digit.
    private static string PropertyName(string field)
    {
        var name = new StringBuilder();
        var raise = true;
        foreach (var character in field)
        {
            if (character == '_')
            {
                raise = true;
                continue;
            }
            name.Append(raise ? char.ToUpperInvariant(character) : character);
            // Unlike in JsonName, a digit raises the next letter as well, so a field a1b would
            // become A1B here and stay a1b there.
            raise = char.IsAsciiDigit(character);
        }
        return name.ToString();
    }

    // The value's name without the enumeration's name in front of it, if anything is left, compared without case and
    // underscores. Then letters and digits only; a letter is upper-cased at the start and after an underscore or a
    // digit, kept after a lower-case letter, and lower-cased after an upper-case one.
    private static string MemberName(string enumeration, string value)
    {
        var prefix = enumeration.Replace("_", "");
        var letters = 0;
        // Walks the value and the enumeration's name side by side, with letters counting the
        // matched characters of the name. A mismatch, or a value that ends too early, leaves the
        // value whole: ROLE_ACTION_AWAKE differs from RoleActionType at its second A, so the
        // result is RoleActionAwake.
        for (var at = 0; at < value.Length && letters < prefix.Length; at++)
        {
            if (value[at] == '_')
                continue;
            if (char.ToUpperInvariant(value[at]) != char.ToUpperInvariant(prefix[letters++]))
                break;
            // Cuts the prefix only if something besides underscores follows. An enumeration Abc
            // with a value ABC_ONE would give One, while a value ABC_ would stay and give Abc. The
            // loop ends after this step, as all letters of the name are used up.
            if (letters == prefix.Length && value[(at + 1)..].Replace("_", "").Length > 0)
                value = value[(at + 1)..];
        }

        var name = new StringBuilder();
        // Starting as if after an underscore raises the first letter.
        var previous = '_';
        foreach (var character in value)
        {
            if (!char.IsAsciiLetterOrDigit(character))
            {
                previous = character;
                continue;
            }
            // The case depends on the previous character as read, not as written. In ADRebornAddHp
            // the D and the R both follow an upper-case letter and are lowered, while the later A
            // and H follow lower-case ones and are kept, which gives AdrebornAddHp.
            name.Append(
                !char.IsAsciiLetterOrDigit(previous) || char.IsAsciiDigit(previous) ? char.ToUpperInvariant(character)
                : char.IsAsciiLetterLower(previous) ? character
                : char.ToLowerInvariant(character)
            );
            previous = character;
        }
        return name.ToString();
    }

    /// <summary>
    /// Accepts hex grouped by spaces. An odd number of digits throws, so a mistyped row fails
    /// before anything is parsed.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Gives upper-case digits without separators, so expected texts must be upper-case too.
    /// </summary>
    private static string Hex(IMessage message) => Convert.ToHexString(message.ToByteArray());
}
