using System.Reflection;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using proto.args;
using proto.building;
using proto.consts;
using proto.equip;
using proto.errors;
using proto.inventory;
using proto.level;
using proto.map;
using proto.role;
using proto.task;

namespace Lanternmarch.Messages.Tests;

/// <summary>What every message of the heroes', items', battles' and world's files does, beyond its fields.</summary>
public class MessageTests
{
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
    ];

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
                new RoleActionReq { Id = "<a>\"\\\n\u0001\u007f\u00ad\u200b é😀" },
                """{ "id": "\u003ca\u003e\"\\\n\u0001\u007f\u00ad\u200b é\ud83d\ude00" }"""
            },
        };

    [Theory]
    [MemberData(nameof(Printed))]
    public void JsonLeavesDefaultsOutAndReadsBackTheSameMessage(IMessage message, string json)
    {
        Assert.Equal(json, message.ToString());
        Assert.Equal(message, message.Descriptor.Parser.ParseJson(json));
    }

    [Fact]
    public void JsonReadingTakesEitherNameAndEitherFormOfALongNumber()
    {
        var parsed = LevelSeedData.Parser.ParseJson("""  { "level_id": 3, "beginTime": 42, "seed": null }  """);
        Assert.Equal(new LevelSeedData { LevelId = 3, BeginTime = 42 }, parsed);
        Assert.Equal(parsed, LevelSeedData.Parser.ParseJson("""{ "levelId": "3", "begin_time": "42" }"""));
        Assert.Equal(
            RoleActionType.RoleActionAwake,
            RoleActionReq.Parser.ParseJson("""{ "action": "ROLE_ACTION_AWAKE" }""").Action
        );
    }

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

    [Fact]
    public void JsonRefusesAnUnknownValueNameAndANullElement()
    {
        Assert.ThrowsAny<IOException>(() => RoleActionReq.Parser.ParseJson("""{ "action": "ROLE_ACTION_DANCE" }"""));
        Assert.ThrowsAny<IOException>(() => RoleProficiency.Parser.ParseJson("""{ "rewardIds": [ 1, null ] }"""));
    }

    [Fact]
    public void AStringThatHalvesACharacterCannotBePrinted() =>
        Assert.Throws<ArgumentException>(() => new RoleActionReq { Id = "\ud83d" }.ToString());

    [Theory]
    [InlineData("0A020102", "0801 0802")] // Packed, and as single varints.
    [InlineData("0A0101", "0A0101")]
    public void RepeatedNumbersAreWrittenPackedAndReadEitherWay(string packed, string other)
    {
        var list = ArgInt32List.Parser.ParseFrom(Bytes(other));
        Assert.Equal(packed, Hex(list));
        Assert.Equal(list, ArgInt32List.Parser.ParseFrom(Bytes(packed)));
    }

    [Fact]
    public void AFieldTheSchemaLacksSurvivesABinaryRoundTripButNotJson()
    {
        // Field 2, then field 15 as a varint, which the schema does not declare.
        var read = LevelSeedData.Parser.ParseFrom(Bytes("1003 7801"));
        Assert.Equal("10037801", Hex(read));
        Assert.Equal(4, read.CalculateSize());
        Assert.Equal("""{ "levelId": 3 }""", read.ToString());
        Assert.NotEqual(new LevelSeedData { LevelId = 3 }, read);
        Assert.Equal(read, read.Clone());
    }

    [Fact]
    public void TheWireFormFollowsTheDefaultsTheSignAndTheLastValueRead()
    {
        var negativeZero = new RoleProficiency { Proficiency = -0.0 };
        Assert.Equal((0, "{ }"), (negativeZero.CalculateSize(), negativeZero.ToString()));
        Assert.NotEqual(new RoleProficiency(), negativeZero);
        Assert.Equal(
            new RoleProficiency { Proficiency = double.NaN },
            new RoleProficiency { Proficiency = double.NaN }
        );

        Assert.Equal("10FFFFFFFFFFFFFFFFFF01", Hex(new LevelSeedData { LevelId = -1 }));
        Assert.Equal(0, LevelSeedData.Parser.ParseFrom(Bytes("1005 1000")).LevelId);

        // Two entries of one key: the later holds.
        var equips = RoleData.Parser.ParseFrom(Bytes("4205 0801 1201 61 4205 0801 1201 62")).Equips;
        Assert.Equal(new Dictionary<int, string> { [1] = "b" }, equips);

        Assert.Equal("0A00", Hex(new RoleListInfoRes { Data = new RoleDatas() }));
    }

    [Fact]
    public void AMergeKeepsAMapsOrderAndNeverTakesADefault()
    {
        var hero = new RoleData
        {
            Id = "a",
            Level = 5,
            Equips = { [1] = "x", [2] = "y" },
        };
        hero.MergeFrom(
            new RoleData
            {
                Level = 0,
                Star = 2,
                Equips = { [3] = "z", [1] = "w" },
            }
        );
        hero.MergeFrom((RoleData?)null);

        Assert.Equal((5, 2, "a"), (hero.Level, hero.Star, hero.Id));
        Assert.Equal(new[] { (1, "w"), (2, "y"), (3, "z") }, hero.Equips.Select(entry => (entry.Key, entry.Value)));

        var team = new RoleListInfoRes { Data = new RoleDatas { ExtendTimes = 1 } };
        var other = new RoleListInfoRes { Data = new RoleDatas { Skins = { 4 } } };
        team.MergeFrom(other);
        team.MergeFrom(other);
        Assert.Equal(1, team.Data.ExtendTimes);
        Assert.Equal([4, 4], team.Data.Skins);
    }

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
        var refused = Assert.Throws<ArgumentNullException>(() => request.Id = null!);
        Assert.Equal(("value", "a7"), (refused.ParamName, request.Id));
        Assert.Throws<ArgumentNullException>(() => reply.Data.Roles["h2"] = null!);
        reply.Data = null;
        Assert.Equal("{ }", reply.ToString());
    }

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
                Assert.DoesNotContain(message.NestedTypes, nested => nested.GetOptions()?.MapEntry != true);
                Assert.Empty(message.EnumTypes);
            }
        );
    }

    [Fact]
    public void CodeNamesFollowTheSchemasNames()
    {
        foreach (var message in Files.SelectMany(file => file.MessageTypes))
        {
            foreach (var field in message.Fields.InFieldNumberOrder())
            {
                var property = message.ClrType.GetProperty(PropertyName(field.Name));
                Assert.True(property is not null, $"{message.Name}.{field.Name}");
                var number = message.ClrType.GetField($"{property.Name}FieldNumber");
                Assert.Equal(field.FieldNumber, number?.GetValue(null));
                Assert.Equal(field.IsRepeated || field.IsMap, property.SetMethod is null);
            }
        }
        foreach (var enumeration in Files.SelectMany(file => file.EnumTypes))
        {
            foreach (var value in enumeration.Values)
            {
                var member = enumeration.ClrType.GetField(MemberName(value.Name));
                Assert.True(member is not null, $"{enumeration.Name}.{value.Name}");
                Assert.Equal(value.Name, member.GetCustomAttribute<OriginalNameAttribute>()?.Name);
            }
        }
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
            raise = char.IsAsciiDigit(character);
        }
        return name.ToString();
    }

    // Letters and digits only; a letter is upper-cased at the start and after an underscore or a digit, kept after a
    // lower-case letter, and lower-cased after an upper-case one.
    private static string MemberName(string value)
    {
        var name = new StringBuilder();
        var previous = '_';
        foreach (var character in value)
        {
            if (!char.IsAsciiLetterOrDigit(character))
            {
                previous = character;
                continue;
            }
            name.Append(
                !char.IsAsciiLetterOrDigit(previous) || char.IsAsciiDigit(previous) ? char.ToUpperInvariant(character)
                : char.IsAsciiLetterLower(previous) ? character
                : char.ToLowerInvariant(character)
            );
            previous = character;
        }
        return name.ToString();
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static string Hex(IMessage message) => Convert.ToHexString(message.ToByteArray());
}
