using System.Globalization;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Lanternmarch.Server.Tests.Arena;
using proto.equip;
using proto.guild;
using proto.inventory;
using proto.level;
using proto.map;
using proto.role;
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Host;

/// <summary>
/// Every call the server answers, found in its own registry, fed malformed and hostile payloads. None may fault; a
/// refusal changes nothing; text is stored as the text it is.
/// </summary>
public sealed class HostilePayloadTests : IDisposable
{
    private const int HeroesHeld = 6;
    private const int PiecesHeld = 6;
    private const int ItemsHeld = 50;
    private const int PlayerLevel = 40;
    private const int FoundingPrivilege = 5701;
    private const int WorldChannel = 1;
    private const int GuildChannel = 2;
    private const int Rowan = 2000001;
    private const int RowanFragment = 1011001;
    private const int ChoiceFragment = 1012105;
    private const int ChoiceFragmentMakes = 2000006;
    private const int Kills = 2;
    private const int FirstCamp = 600001;
    private const int Gloomlet = 1001;
    private const int GearChest = 1001013;
    private const int GearInTheChest = 3001103;
    private const int PurseOfFourHours = 14001021;
    private const int TavernPool = 10001;
    private const int GoldRun = 50001;
    private const string FightSeed = "42";

    /// <summary>Chat's pace between a player's lines, which the sweep keeps so that its lines are read.</summary>
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(6);

    /// <summary>Calls that take text and read a message out of it, with the messages they read.</summary>
    private static readonly Dictionary<string, MessageDescriptor[]> MessagesInText = new()
    {
        [CallIds.RpcRoleAction] = [RoleActionReq.Descriptor, ReqRoleAction.Descriptor],
    };

    private static readonly CreateGuildReq FoundingRequest = new()
    {
        GuildName = "Lamplighters",
        Desc = "Lanterns at dusk",
        Icon = 1 + 1001 * 1000,
    };

    private static readonly string[] HostileTexts =
    [
        "<color=#ff0000><b>boss</b></color><size=200>",
        "\u0000\u0007\u001b[2J\r\n\t\u202e\u200b\uFEFF",
        "'); DROP TABLE sections; --",
        "\" OR 1=1 --",
        "../../../../etc/passwd",
        "C:\\Windows\\System32\\drivers",
        "{0} {1:N} %s %n ${x}",
        new string('x', 60_000),
        "",
    ];

    /// <summary>An id that no table has a row of.</summary>
    private const int NamesNothing = 987_654;

    private static readonly long[] HostileNumbers = [-1, 0, int.MinValue, int.MaxValue, long.MaxValue, NamesNothing];

    /// <summary>
    /// Counts that the client reports and the rules bound, with the rule: a claim of any size may win up to the bound,
    /// which a claim of a large number reaches, and a claim of a larger number no more.
    /// </summary>
    private static readonly Dictionary<(string Call, string Field), string> Bounded = new()
    {
        [(CallIds.rpc_level_settle, "drop_items")] = "the drops picked up: each item at most the level's bound for it",
        [(CallIds.rpc_guild_boss_challenge_finish, "damage")] =
            "the damage dealt: at most what the team's power deals in the fight's time",
    };

    /// <summary>What calls that take one number accept by their rules, beside which hostile numbers are tried.</summary>
    private static readonly Dictionary<string, long[]> PlainNumbers = new()
    {
        // A patrol's quick reward for free or diamonds, or for an advert.
        [CallIds.RpcPatrolFastReward] = [0, 1],
    };

    /// <summary>Numbers that name what the player does not have: a hero and an item of the tables.</summary>
    private readonly List<long> _foreignNumbers = [];

    /// <summary>
    /// Ids of heroes and pieces that are not the player's: the rival's, numbered by its own count as the player's are,
    /// where the player has none so numbered, and the next that the player's count would give.
    /// </summary>
    private readonly List<string> _foreignTexts = [];

    /// <summary>Items that the player holds: a curio's material and a chest, to be counted in hostile numbers.</summary>
    private readonly List<long> _heldNumbers = [];

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private IEnumerable<long> Numbers => HostileNumbers.Concat(_foreignNumbers);

    /// <summary>The hostile texts, the rival's ids alone and in a list, and the numbers written out.</summary>
    private IEnumerable<string> Texts =>
        HostileTexts
            .Concat(_foreignTexts)
            .Concat(_foreignTexts.Select(id => $"[\"{id}\"]"))
            .Concat(Numbers.Select(number => $"{number}"));

    [Fact]
    public void NoCallFaultsAndARefusalChangesNothing()
    {
        var player = Veteran();
        var rival = Rival(player);
        NameForeign(player, rival);
        var reaching = Reaching(player, rival);
        var faults = new List<string>();
        var reached = new HashSet<(string, IMessage)>();
        Sweep(player, reaching, faults, reached);

        // Most of a guild's calls look further only for a member.
        player.Call(CallIds.rpc_guild_create, FoundingRequest);
        Sweep(player, reaching, faults, reached);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
        Assert.Empty(reaching.Where(row => !reached.Contains(row)).Select(row => $"{row.CallId} {row.Request}"));
        Assert.Equal("ok", Stored("PRAGMA integrity_check").Single());
        Assert.Equal(["accounts", "identities", "sections", "storage", "tokens"], Stored(TablesQuery));
        Assert.Equal(["game.db", "game.db-shm", "game.db-wal", "server.lock"], FilesInDataFolder());
    }

    /// <summary>
    /// Each try of the sweep that a call accepts is played again from the same saved game with the same dice, beside
    /// the plain requests it was made from: a hostile value may not win more of anything the player holds than they do.
    /// </summary>
    [Fact]
    public void NoHostileValueWinsMoreThanThePlainRequest()
    {
        var dice = new ReplayedRandom(7);
        _game.Options = _game.Options with { Random = dice };
        var player = Veteran();
        var rival = Rival(player);
        NameForeign(player, rival);
        var reaching = Reaching(player, rival);
        player.Call(CallIds.rpc_guild_create, FoundingRequest);
        var replay = new Replay(this, player, dice, Store());
        var gains = new List<string>();
        var unreached = new List<string>();

        foreach (
            var (callId, handler) in _game.Server.Features.Handlers.OrderBy(pair => pair.Key, StringComparer.Ordinal)
        )
        {
            if (handler.ForDevelopers)
                continue;
            foreach (var payload in PayloadsFor(callId, handler))
                gains.AddRange(replay.Excess(callId, payload, PlainestFor(callId, handler)));
            foreach (var row in reaching.Where(row => row.CallId == callId))
            {
                if (!replay.Accepts(callId, Encode(handler, row.Request)))
                    unreached.Add($"{callId} {row.Request}");
                foreach (var (request, field) in OneFieldAtATimeNamed(row.Request).Skip(1))
                {
                    List<string> plain = [Encode(handler, row.Request), Encode(handler, Cleared(row.Request, field!))];
                    if (Bounded.ContainsKey((callId, field!.Name)))
                        plain.Add(Encode(handler, Claiming(row.Request, field, NamesNothing)));
                    var shown = $"{field.Name} {field.Accessor.GetValue(request)}";
                    gains.AddRange(replay.Excess(callId, Encode(handler, request), plain, shown));
                }
                foreach (var field in row.Request.Descriptor.Fields.InDeclarationOrder())
                {
                    if (!Bounded.ContainsKey((callId, field.Name)))
                        continue;
                    gains.AddRange(
                        replay.Excess(
                            callId,
                            Encode(handler, Claiming(row.Request, field, 2 * NamesNothing)),
                            [Encode(handler, Claiming(row.Request, field, NamesNothing))],
                            $"{field.Name} claiming {2 * NamesNothing}, beside {NamesNothing}"
                        )
                    );
                }
            }
        }

        Assert.Empty(unreached);
        Assert.True(gains.Count == 0, string.Join("\n", gains.Take(40)));
    }

    [Theory]
    [InlineData("'); DROP TABLE--")]
    [InlineData("../../etc/passwd")]
    [InlineData("{0} %s ${x} \\n")]
    [InlineData("C:\\Windows\\sys")]
    public void TextThatIsAcceptedIsKeptAsItStands(string text)
    {
        var player = Veteran();
        player.Call(CallIds.rpc_rename, text);
        player.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = WorldChannel });
        var line = player.Call<ChatNotification>(
            CallIds.rpc_chat_send,
            new ChatReq { ChannelType = WorldChannel, Content = text }
        );
        var founding = FoundingRequest.Clone();
        founding.Desc = text;
        player.Call(CallIds.rpc_guild_create, founding);
        _game.Restart();

        var history = player.Call<ChatHistoryRes>(
            CallIds.rpc_chat_history,
            new ChatHistoryReq { ChannelType = WorldChannel }
        );
        Assert.Equal(text, player.Read(p => p.Name));
        Assert.Equal(text, line.Content);
        Assert.Equal(text, Assert.Single(history.Messages).Content);
        Assert.Equal(text, player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo.Desc);
        Assert.Equal(["accounts", "identities", "sections", "storage", "tokens"], Stored(TablesQuery));
        Assert.Equal(["game.db", "game.db-shm", "game.db-wal", "server.lock"], FilesInDataFolder());
    }

    [Fact]
    public void DeveloperCallsAreRefusedWhateverTheyCarry()
    {
        var player = _game.NewPlayer();
        var developerCalls = _game.Server.Features.Handlers.Where(pair => pair.Value.ForDevelopers).ToList();

        Assert.NotEmpty(developerCalls);
        foreach (var (callId, handler) in developerCalls)
        {
            foreach (var payload in PayloadsFor(callId, handler).Take(4))
                Assert.Equal(
                    err.NotAllowed,
                    Assert.Throws<Refusal>(() => _game.Server.Answer(player.Id, callId, payload)).Code
                );
        }
    }

    [Fact]
    public void MalformedBytesAreRefused()
    {
        var player = Veteran();
        var faults = new List<string>();
        foreach (var (callId, handler) in _game.Server.Features.Handlers.Where(pair => !pair.Value.ForDevelopers))
        {
            if (handler.RequestType is not { } type)
                continue;
            var payloads =
                type != typeof(string) ? MalformedFor(handler, type)
                : MessagesInText.TryGetValue(callId, out var read) ? read.SelectMany(m => MalformedFor(handler, m))
                : [];
            foreach (var payload in payloads)
            {
                if (Try(player, callId, payload, faults))
                    faults.Add($"{callId} accepted the malformed {Shown(payload)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    private void Sweep(
        TestPlayer player,
        List<(string CallId, IMessage Request)> reaching,
        List<string> faults,
        HashSet<(string, IMessage)> reached
    )
    {
        // Leaving last, so that the guild's other calls are tried on a member.
        var calls = _game
            .Server.Features.Handlers.OrderBy(pair => pair.Key == CallIds.rpc_guild_leave)
            .ThenBy(pair => pair.Key, StringComparer.Ordinal);
        foreach (var (callId, handler) in calls)
        {
            if (handler.ForDevelopers)
                continue;
            foreach (var payload in PayloadsFor(callId, handler))
            {
                Ready(player, callId);
                Try(player, callId, payload, faults);
            }
            foreach (var row in reaching.Where(row => row.CallId == callId))
            {
                foreach (var request in OneFieldAtATime(row.Request))
                {
                    _game.Clock.Advance(Pace);
                    Ready(player, callId);
                    if (Try(player, callId, Encode(handler, request), faults) && request == row.Request)
                        reached.Add(row);
                }
            }
        }
    }

    /// <summary>
    /// Well-formed requests that get past their call's first checks, to the rules behind them: each is tried as it
    /// stands and with one field at a time set to each hostile value.
    /// </summary>
    private static List<(string CallId, IMessage Request)> Reaching(TestPlayer player, TestPlayer rival)
    {
        var ladder = (
            Own: player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index,
            Rival: rival.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index
        );
        Assert.True(ladder.Rival < ladder.Own, $"The rival stands at {ladder.Rival}, the player at {ladder.Own}");
        // The hero least raised, whom a level can still raise.
        var (ownHero, ownPiece) = player.Read(p => (p.Heroes().MinBy(hero => hero.Level)!.Id, p.Equipment()[0].Id));
        return
        [
            (CallIds.rpc_chat_send, new ChatReq { ChannelType = WorldChannel, Content = "Evening, lamplighters" }),
            (CallIds.rpc_chat_send, new ChatReq { ChannelType = GuildChannel, Content = "Boss at nine" }),
            (CallIds.RpcRoleAction, new ReqRoleAction { Action = InventoryAction.RoleGet }),
            (CallIds.rpc_merge_role_fragment, Merge(RowanFragment, Rowan)),
            (
                CallIds.rpc_world_point_access,
                new WorldPointAccessReq
                {
                    Type = Kills,
                    Id = { FirstCamp },
                    Chapter = 2,
                }
            ),
            (CallIds.rpc_merge_role_fragment, Merge(ChoiceFragment, ChoiceFragmentMakes)),
            (
                CallIds.RpcUseItem,
                new UseItemReq
                {
                    ItemId = GearChest,
                    Num = 1,
                    Extra = $$"""{"{{GearInTheChest}}":1}""",
                }
            ),
            (CallIds.RpcShopBuy, new ShopBuyReq { GoodsId = PurseOfFourHours, Num = 1 }),
            (CallIds.RpcGacha, new ReqGacha { ShopId = TavernPool, Count = 10 }),
            (
                CallIds.rpc_level_settle,
                new LevelSettleReq
                {
                    Seed = FightSeed,
                    Victory = true,
                    MonsterKilled = { [Gloomlet] = 3 },
                    DropItems = { [$"{ItemIds.Gold}"] = 10 },
                }
            ),
            (CallIds.rpc_arena_start, new ArenaStartReq { Rival = rival.Id, StartType = 1 }),
            (
                CallIds.RpcRoleAction,
                new RoleActionReq
                {
                    Action = RoleActionType.RoleActionUpgradeLv,
                    Id = ownHero,
                    Extra = "1",
                }
            ),
            (
                CallIds.RpcEquipAction,
                new EquipActionReq
                {
                    Action = EquipActionType.EquipActionUpgradeLv,
                    Id = ownPiece,
                    Extra = "1",
                }
            ),
            (CallIds.rpc_level_sweep, new LevelSweepReq { LevelId = GoldRun, FreeTimes = 1 }),
            (CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = 1_000 }),
            (
                CallIds.rpc_peak_arena_start,
                new PeakArenaStartReq
                {
                    RivalId = rival.Id,
                    RivalIndex = ladder.Rival,
                    StartType = 1,
                }
            ),
        ];
    }

    /// <summary>
    /// A settlement is looked at further only in a fight, which each try would end: every try of it comes after a
    /// start of its own, long enough ago for a victory.
    /// </summary>
    private void Ready(TestPlayer player, string callId)
    {
        var now = _game.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (callId == CallIds.rpc_guild_boss_challenge_finish)
        {
            // The first fight is begun as a player begins it; the rest pick up its record, so that no day's try is
            // spent. Out of a guild, the finish is refused as it should be.
            const string Standing = "%GuildBoss+BossStanding";
            if (_game.Server.Run(call => call.Database.Text(StandingQuery, player.Id, Standing)) is null)
            {
                try
                {
                    player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
                }
                catch (Refusal) { }
                return;
            }
            _game.Server.Run(call =>
                call.Database.Execute(
                    $"UPDATE sections SET value = json_set(value, '$.FightingSince', {now - 60}) "
                        + "WHERE owner = $1 AND type LIKE $2",
                    player.Id,
                    Standing
                )
            );
            return;
        }
        if (callId != CallIds.rpc_level_settle)
            return;
        player.Edit(p =>
        {
            var fight = p.State<LevelSeedData>();
            (fight.Seed, fight.LevelId, fight.BeginTime) = (FightSeed, GoldRun, now - 3600);
        });
    }

    private static mergeRoleFragmentReq Merge(int fragment, int hero) =>
        new()
        {
            MaterialItemId = fragment,
            TargetItemId = hero,
            TargetItemNum = 1,
        };

    /// <summary>
    /// A second veteran whom the player meets in both arenas: its heroes wear a skin and its curios give them skills.
    /// The player listens on the world channel.
    /// </summary>
    private TestPlayer Rival(TestPlayer player)
    {
        EnterArena(player);
        var rival = Veteran();
        rival.Edit(p =>
        {
            // One curio past both its steps, and the rest of its suit.
            var curios = p.State<CollectionDatas>().Datas;
            curios[1] = new CollectionData { Level = 8 };
            foreach (var id in new[] { 2, 3, 4 })
                curios[id] = new CollectionData { Level = 1 };
            var hero = p.Team()[0];
            var skin = p.Tables.All<DRRoleSkin>().First(row => row.Role == hero.RoleId);
            p.State<RoleDatas>().Skins.Add(skin.Id);
            hero.Skin = skin.Id;
        });
        EnterArena(rival);
        player.Call(CallIds.rpc_peak_arena_info);
        player.Call(CallIds.rpc_arena_refresh_rival);
        player.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = WorldChannel });
        var start = player.Call<ArenaStartRes>(
            CallIds.rpc_arena_start,
            new ArenaStartReq { Rival = rival.Id, StartType = 1 }
        );
        Assert.NotEmpty(start.Skills);
        Assert.Contains(start.RivalRoles, role => role.Skin != 0);
        player.Call(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = false });
        return rival;
    }

    /// <summary>A place in the arena's ranking, and with it in the peak arena's ladder, won from a weak rival.</summary>
    private static void EnterArena(TestPlayer player)
    {
        player.Edit(ArenaTests.Raise);
        var power = player.Read(p => p.TeamPower());
        var weak = player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals.First(rival => power > 1.5 * rival.Power);
        player.Call(CallIds.rpc_arena_crush, new ArenaStartReq { Rival = weak.UserId, StartType = 1 });
    }

    private IEnumerable<IMessage> OneFieldAtATime(IMessage request) =>
        OneFieldAtATimeNamed(request).Select(variant => variant.Request);

    /// <summary>The request as it stands, then each hostile value in one field, with the field it went into.</summary>
    private IEnumerable<(IMessage Request, FieldDescriptor? Field)> OneFieldAtATimeNamed(IMessage request)
    {
        yield return (request, null);
        var (texts, numbers) = (Texts.ToList(), Numbers.ToList());
        foreach (var field in request.Descriptor.Fields.InDeclarationOrder())
        {
            if (field.IsMap)
            {
                var entries = (System.Collections.IDictionary)field.Accessor.GetValue(request);
                foreach (var entry in HostileEntries(field, entries))
                {
                    var changed = request.Descriptor.Parser.ParseFrom(request.ToByteString());
                    var map = (System.Collections.IDictionary)field.Accessor.GetValue(changed);
                    map.Clear();
                    map.Add(entry.Key, entry.Value);
                    yield return (changed, field);
                }
                continue;
            }
            IEnumerable<object?> values = field.FieldType switch
            {
                FieldType.String or FieldType.Bytes or FieldType.Message => texts.Select(text =>
                    ValueOf(field, text, 7, depth: 0)
                ),
                _ => numbers.Select(number => ValueOf(field, "1", number, depth: 0)),
            };
            foreach (var value in values.OfType<object>().Distinct())
            {
                var changed = request.Descriptor.Parser.ParseFrom(request.ToByteString());
                if (field.IsRepeated)
                {
                    var list = (System.Collections.IList)field.Accessor.GetValue(changed);
                    list.Clear();
                    list.Add(value);
                }
                else
                    field.Accessor.SetValue(changed, value);
                yield return (changed, field);
            }
        }
    }

    /// <summary>
    /// A map's entries of one hostile key or one hostile value each, beside the request's own first entry, or a plain
    /// one. Keys that are text are also numbers written out, as ids often are.
    /// </summary>
    private IEnumerable<(object Key, object Value)> HostileEntries(
        FieldDescriptor map,
        System.Collections.IDictionary own
    )
    {
        var numbers = Numbers.ToList();
        var (key, value) = (map.MessageType.FindFieldByNumber(1), map.MessageType.FindFieldByNumber(2));
        var firstKey = own.Keys.Cast<object>().FirstOrDefault();
        var plain = firstKey is not null
            ? (Key: firstKey, Value: own[firstKey]!)
            : (Key: ValueOf(key, "1", 1, depth: 0)!, Value: ValueOf(value, "1", 1, depth: 0)!);
        IEnumerable<object?> keys =
            key.FieldType == FieldType.String
                ? HostileTexts
                    .Where(text => text.Length > 0)
                    .Append("1e9")
                    .Append(" 1")
                    .Concat(numbers.Select(number => $"{number}"))
                : numbers.Select(number => ValueOf(key, "1", number, depth: 0));
        foreach (var hostile in keys.OfType<object>().Distinct())
            yield return (hostile, plain.Value);
        IEnumerable<object?> values = value.FieldType switch
        {
            FieldType.String or FieldType.Bytes or FieldType.Message => HostileTexts.Select(text =>
                ValueOf(value, text, 7, depth: 0)
            ),
            _ => numbers.Select(number => ValueOf(value, "1", number, depth: 0)),
        };
        foreach (var hostile in values.OfType<object>().Distinct())
            yield return (plain.Key, hostile);
    }

    /// <summary>
    /// The plain requests beside which the sweep's payloads for a call are judged: nothing at all, plain text beside
    /// the seven that its text payloads put in every number, and that with each bounded count claiming a large number;
    /// for a call that takes one number, what its rules accept; for a map of counts, one of each thing held.
    /// </summary>
    private List<string> PlainestFor(string callId, Features.Handler handler)
    {
        if (handler.RequestType is not { } type)
            return [""];
        if (type.IsAssignableTo(typeof(IMessage)))
        {
            var descriptor = ((IMessage)Activator.CreateInstance(type)!).Descriptor;
            var filled = Filled(descriptor, "", 7);
            List<string> plain =
            [
                Encode(handler, descriptor.Parser.ParseFrom(ByteString.Empty)),
                Encode(handler, filled),
            ];
            foreach (var field in descriptor.Fields.InDeclarationOrder())
            {
                if (Bounded.ContainsKey((callId, field.Name)))
                    plain.Add(Encode(handler, Claiming(filled, field, NamesNothing)));
            }
            return plain;
        }
        if (PlainNumbers.TryGetValue(callId, out var numbers))
            return [.. numbers.SelectMany(number => new[] { Payload.Write($"{number}"), $"[{number}]" })];
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return [.. _heldNumbers.Select(id => Payload.Write(new Dictionary<string, object> { [$"{id}"] = 1 }))];
        return [];
    }

    private static IMessage Cleared(IMessage request, FieldDescriptor field)
    {
        var cleared = request.Descriptor.Parser.ParseFrom(request.ToByteString());
        field.Accessor.Clear(cleared);
        return cleared;
    }

    /// <summary>The request with the count of its field's first entry, or of the field, set to the number.</summary>
    private static IMessage Claiming(IMessage request, FieldDescriptor field, long number)
    {
        var changed = request.Descriptor.Parser.ParseFrom(request.ToByteString());
        if (field.IsMap)
        {
            var map = (System.Collections.IDictionary)field.Accessor.GetValue(changed);
            var key = map.Keys.Cast<object>().First();
            map[key] = ValueOf(field.MessageType.FindFieldByNumber(2), "1", number, depth: 0);
        }
        else
            field.Accessor.SetValue(changed, ValueOf(field, "1", number, depth: 0));
        return changed;
    }

    /// <summary>What the player has none of, what only the rival has, and what the player holds to count.</summary>
    private void NameForeign(TestPlayer player, TestPlayer rival)
    {
        var (hero, item) = player.Read(p =>
        {
            var held = p.Heroes().Select(hero => hero.RoleId).ToHashSet();
            return (
                p.Tables.All<DRRole>().First(row => !held.Contains(row.Id)).Id,
                p.Tables.All<DRItem>().First(row => p.CountOf(row.Id) == 0).Id
            );
        });
        _foreignNumbers.AddRange([hero, item]);
        var mine = player.Read(p =>
            p.Heroes().Select(hero => hero.Id).Concat(p.Equipment().Select(piece => piece.Id)).ToList()
        );
        var theirs = rival.Read(p =>
            p.Heroes().Select(hero => hero.Id).Concat(p.Equipment().Select(piece => piece.Id)).ToList()
        );
        var next = mine.Select(id => int.Parse(id[1..], CultureInfo.InvariantCulture)).Max() + 1;
        _foreignTexts.AddRange(theirs.Except(mine).Take(2).Concat([$"h{next}", $"e{next}"]));
        _heldNumbers.AddRange([TestGame.Tables.All<DRCollection>()[0].Material, GearChest]);
    }

    /// <summary>
    /// Plays a call on the saved game as it was stored, with the dice thrown as they were, and says how it moved the
    /// player's holdings.
    /// </summary>
    private sealed class Replay(HostilePayloadTests sweep, TestPlayer player, ReplayedRandom dice, StoredGame start)
    {
        private readonly Dictionary<(string, string), Dictionary<string, long>?> _plain = [];
        private long _changesAfterRestore = -1;

        /// <summary>
        /// What the payload won beyond the plain requests: a holding raised further than any of them raised it, or
        /// what each of them wins for less.
        /// </summary>
        /// <param name="shown">What the payload changed, to name it by; else its start.</param>
        public IEnumerable<string> Excess(
            string callId,
            string payload,
            IReadOnlyList<string> plain,
            string? shown = null
        )
        {
            if (Change(callId, payload) is not { } change || change.Values.All(amount => amount == 0))
                return [];
            var accepted = plain
                .Select(other => PlainChange(callId, other))
                .OfType<Dictionary<string, long>>()
                .ToList();
            var raised = change
                .Where(held => held.Value > accepted.Select(g => g.GetValueOrDefault(held.Key)).DefaultIfEmpty().Max())
                .Select(held => $"{held.Key} +{held.Value}")
                .ToList();
            if (raised.Count > 0)
                return [$"{callId} on {shown ?? Shown(payload)} gained {string.Join(", ", raised)}"];
            if (accepted.Count == 0 || !accepted.All(other => Dominates(change, other)))
                return [];
            return
            [
                $"{callId} on {shown ?? Shown(payload)} kept {Kept(change, accepted[0])} that every plain request spends",
            ];
        }

        public bool Accepts(string callId, string payload) => PlainChange(callId, payload) is not null;

        // No holding lower, and one higher.
        private static bool Dominates(Dictionary<string, long> change, Dictionary<string, long> other)
        {
            var keys = change.Keys.Union(other.Keys).ToList();
            return keys.All(key => change.GetValueOrDefault(key) >= other.GetValueOrDefault(key))
                && keys.Any(key => change.GetValueOrDefault(key) > other.GetValueOrDefault(key));
        }

        private static string Kept(Dictionary<string, long> change, Dictionary<string, long> other) =>
            string.Join(
                ", ",
                change
                    .Keys.Union(other.Keys)
                    .Where(key => change.GetValueOrDefault(key) > other.GetValueOrDefault(key))
                    .Select(key => $"{key} {change.GetValueOrDefault(key) - other.GetValueOrDefault(key)}")
            );

        private Dictionary<string, long>? PlainChange(string callId, string payload)
        {
            if (!_plain.TryGetValue((callId, payload), out var change))
                _plain[(callId, payload)] = change = Change(callId, payload);
            return change;
        }

        /// <summary>How each holding moved; null when the call is refused.</summary>
        private Dictionary<string, long>? Change(string callId, string payload)
        {
            Restore();
            sweep.Ready(player, callId);
            var before = Holdings(player);
            try
            {
                sweep._game.Server.Answer(player.Id, callId, payload);
            }
            catch (Refusal)
            {
                return null;
            }
            finally
            {
                // Faults are the other sweep's to report.
                sweep._game.Faults.Clear();
            }
            var after = Holdings(player);
            return after
                .Keys.Union(before.Keys)
                .ToDictionary(key => key, key => after.GetValueOrDefault(key) - before.GetValueOrDefault(key));
        }

        private void Restore()
        {
            dice.Replay();
            var server = sweep._game.Server;
            if (server.Run(call => call.Database.RowsChanged) == _changesAfterRestore)
                return;
            server.Run(call =>
            {
                foreach (var (table, rows) in start.Tables)
                {
                    call.Database.Execute($"DELETE FROM {table}");
                    foreach (var row in rows)
                    {
                        var places = string.Join(',', Enumerable.Range(1, row.Length).Select(i => $"${i}"));
                        call.Database.Execute($"INSERT INTO {table} VALUES ({places})", row);
                    }
                }
            });
            _changesAfterRestore = server.Run(call => call.Database.RowsChanged);
        }
    }

    /// <summary>What the player holds: items and currencies, heroes and their growth, pieces, and progress.</summary>
    private static Dictionary<string, long> Holdings(TestPlayer player) =>
        player.Read(p =>
        {
            var held = new Dictionary<string, long>
            {
                ["player level"] = p.Level(),
                ["heroes"] = p.Heroes().Count,
                ["pieces"] = p.Equipment().Count,
                ["skins"] = p.State<RoleDatas>().Skins.Count,
                ["map points"] = p.State<WorldPoints>().Data.Count,
            };
            var counts = Stored(p, "Lanternmarch.Server.Wallets+Wallet")?.GetProperty("Counts");
            foreach (var count in counts?.EnumerateObject() ?? default)
                held[$"item {count.Name}"] = count.Value.GetInt64();
            if (Stored(p, "Lanternmarch.Server.GuildBoss+BossStanding") is { } boss)
                held["guild boss damage"] = boss.GetProperty("Damage").GetInt64();
            foreach (var hero in p.Heroes())
            {
                Add($"hero {hero.RoleId} level", hero.Level);
                Add($"hero {hero.RoleId} stars", hero.Star);
                Add($"hero {hero.RoleId} fusion", hero.FusionLevel);
                Add($"hero {hero.RoleId} awakening", hero.WakeLevel);
            }
            foreach (var piece in p.Equipment())
            {
                Add($"piece {piece.Cid}", 1);
                Add($"piece {piece.Cid} level", piece.Level);
            }
            foreach (var record in p.State<LevelData>().TypeData.Values)
                held[$"levels {record.Type} cleared"] = record.MaxCompleteLevel;
            return held;

            void Add(string key, long amount) => held[key] = held.GetValueOrDefault(key) + amount;
        });

    /// <summary>A section of the player's that the sweep cannot name by its type, as stored.</summary>
    private static System.Text.Json.JsonElement? Stored(Player player, string type) =>
        player.Call.Database.Text("SELECT value FROM sections WHERE owner = $1 AND type = $2", player.Id, type)
            is { } text
            ? System.Text.Json.JsonDocument.Parse(text).RootElement
            : null;

    private sealed record StoredGame(Dictionary<string, List<object[]>> Tables);

    /// <summary>Every row of every table, in the order they were written.</summary>
    private StoredGame Store() =>
        _game.Server.Run(call => new StoredGame(
            call.Database.Texts(TablesQuery)
                .ToDictionary(
                    table => table,
                    table =>
                        call.Database.Rows(
                            row =>
                            {
                                var cells = new object[row.FieldCount];
                                row.GetValues(cells);
                                return cells;
                            },
                            $"SELECT * FROM {table} ORDER BY rowid"
                        )
                )
        ));

    /// <summary>Dice that throw the same again from their seed whenever told.</summary>
    private sealed class ReplayedRandom(int seed) : Random
    {
        private Random _dice = new(seed);

        public void Replay() => _dice = new Random(seed);

        public override int Next() => _dice.Next();

        public override int Next(int maxValue) => _dice.Next(maxValue);

        public override int Next(int minValue, int maxValue) => _dice.Next(minValue, maxValue);

        public override long NextInt64() => _dice.NextInt64();

        public override long NextInt64(long maxValue) => _dice.NextInt64(maxValue);

        public override long NextInt64(long minValue, long maxValue) => _dice.NextInt64(minValue, maxValue);

        public override double NextDouble() => _dice.NextDouble();

        public override float NextSingle() => _dice.NextSingle();

        public override void NextBytes(byte[] buffer) => _dice.NextBytes(buffer);

        public override void NextBytes(Span<byte> buffer) => _dice.NextBytes(buffer);

        protected override double Sample() => _dice.NextDouble();
    }

    /// <summary>Far enough on that every feature is open, with things of each kind to name.</summary>
    private TestPlayer Veteran()
    {
        var player = _game.NewPlayer();
        player.Edit(p =>
        {
            var experience = p.Tables.All<DRPlayerLevel>().Where(row => row.Id < PlayerLevel).Sum(row => row.Exp);
            p.Grant(ItemIds.Experience, experience);
            foreach (var role in p.Tables.All<DRRole>().Take(HeroesHeld))
                p.AddHero(role.Id);
            foreach (var piece in p.Tables.All<DREquipment>().Take(PiecesHeld))
                p.AddEquipment(piece.Id);
            foreach (var item in p.Tables.All<DRItem>().Where(row => row.IsShow != 0 && !row.IsAuto))
                p.Grant(item.Id, ItemsHeld);
            p.Grant(ItemIds.Gold, 1_000_000);
            p.Grant(ItemIds.Diamond, 100_000);
            p.GrantPrivilege(FoundingPrivilege);
            p.LevelRecord(p.Tables.Get<DRLevel>(GoldRun).Type).MaxCompleteLevel = GoldRun;
        });
        return player;
    }

    /// <summary>Whether the call was answered. A refusal must leave the store as it was, and nothing may fault.</summary>
    private bool Try(TestPlayer player, string callId, string payload, List<string> faults)
    {
        var before = Snapshot();
        var answered = false;
        try
        {
            _game.Server.Answer(player.Id, callId, payload);
            answered = true;
        }
        catch (Refusal refusal) when (refusal.Code != err.ServerInternalException)
        {
            if (Snapshot() != before)
                faults.Add($"{callId} was refused {Shown(payload)} but changed the store");
        }
        catch (Exception fault)
        {
            faults.Add($"{callId} faulted on {Shown(payload)}: {fault.Message}");
        }
        while (_game.Faults.TryDequeue(out var logged))
            faults.Add(logged.Split('\n')[0]);
        return answered;
    }

    /// <summary>What any payload might be, then each kind of field of the request set to each hostile value.</summary>
    private IEnumerable<string> PayloadsFor(string callId, Features.Handler handler)
    {
        string[] anything =
        [
            "",
            "null",
            "{}",
            "[]",
            "[-1]",
            "-1",
            "9999999999",
            "\"text\"",
            "{\"id\":{}}",
            "\"\\ud800\"",
        ];
        foreach (var payload in anything)
            yield return payload;
        if (handler.RequestType is not { } type)
            yield break;

        var messages =
            type.IsAssignableTo(typeof(IMessage)) ? [((IMessage)Activator.CreateInstance(type)!).Descriptor]
            : type == typeof(string) ? MessagesInText.GetValueOrDefault(callId, [])
            : [];
        foreach (var descriptor in messages)
        {
            foreach (var text in Texts)
                yield return Encode(handler, Filled(descriptor, text, 7));
            foreach (var number in Numbers)
                yield return Encode(handler, Filled(descriptor, "1", number));
        }
        if (messages.Length > 0)
            yield break;
        if (type == typeof(string))
        {
            foreach (var text in Texts)
                yield return text;
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // Each hostile text as a key and as a value, and each hostile number as a count.
            foreach (var text in HostileTexts)
            {
                yield return Payload.Write(new Dictionary<string, object> { [text] = 1 });
                yield return Payload.Write(new Dictionary<string, object> { ["id"] = text, ["1"] = text });
            }
            foreach (var number in HostileNumbers)
                yield return Payload.Write(new Dictionary<string, object> { ["1"] = number, ["id"] = number });
            // Each hostile count of what the player holds, and a count of what it does not.
            foreach (var (id, number) in _heldNumbers.SelectMany(id => HostileNumbers.Select(number => (id, number))))
                yield return Payload.Write(new Dictionary<string, object> { [$"{id}"] = number });
            foreach (var id in _foreignNumbers.Append(NamesNothing))
                yield return Payload.Write(new Dictionary<string, object> { [$"{id}"] = 1 });
        }
        else
        {
            foreach (var text in Texts)
                yield return Payload.Write(text);
            foreach (var number in Numbers)
                yield return $"[{number}]";
        }
    }

    private static IEnumerable<string> MalformedFor(Features.Handler handler, Type type)
    {
        if (!type.IsAssignableTo(typeof(IMessage)))
            return ["{\"nonsense\":", "\u0001\u0002\u00ff", "{\"no_such_field\":1}"];
        return MalformedFor(handler, ((IMessage)Activator.CreateInstance(type)!).Descriptor);
    }

    private static IEnumerable<string> MalformedFor(Features.Handler handler, MessageDescriptor descriptor)
    {
        yield return "{\"nonsense\":";
        yield return "\u0001\u0002\u00ff";
        var whole = Encode(handler, Filled(descriptor, "abc", 3));
        if (whole.Length > 2)
            yield return whole[..(whole.Length / 2)];
        if (handler.Base64Request)
        {
            yield return "not base64!";
            yield return Convert.ToBase64String([0x0a, 0x7f, 0x01]);
        }
        else
        {
            // A message of another kind, whose fields this one does not have.
            yield return """{"thisFieldIsNotThere":1,"norThis":"x"}""";
        }
    }

    /// <summary>A request with every field set: text to the text, numbers to the number, lists of one.</summary>
    private static IMessage Filled(MessageDescriptor descriptor, string text, long number, int depth = 0)
    {
        var message = descriptor.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in descriptor.Fields.InDeclarationOrder())
        {
            if (field.IsMap)
            {
                var entry = field.MessageType;
                if (
                    ValueOf(entry.FindFieldByNumber(1), text, number, depth) is { } key
                    && ValueOf(entry.FindFieldByNumber(2), text, number, depth) is { } entryValue
                )
                    ((System.Collections.IDictionary)field.Accessor.GetValue(message))[key] = entryValue;
                continue;
            }
            var value = ValueOf(field, text, number, depth);
            if (value is null)
                continue;
            if (field.IsRepeated)
                ((System.Collections.IList)field.Accessor.GetValue(message)).Add(value);
            else
                field.Accessor.SetValue(message, value);
        }
        return message;
    }

    private static object? ValueOf(FieldDescriptor field, string text, long number, int depth) =>
        field.FieldType switch
        {
            FieldType.String => text,
            FieldType.Bytes => ByteString.CopyFromUtf8(text),
            FieldType.Bool => true,
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => (int)
                Math.Clamp(number, int.MinValue, int.MaxValue),
            FieldType.UInt32 or FieldType.Fixed32 => (uint)Math.Clamp(number, 0, uint.MaxValue),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => number,
            FieldType.UInt64 or FieldType.Fixed64 => (ulong)Math.Max(number, 0),
            FieldType.Float => (float)number,
            FieldType.Double => (double)number,
            // A real value beside text, so that the text is looked at; the last one beside numbers.
            FieldType.Enum => field
                .EnumType
                .Values[text == "1" ? ^1 : Math.Min(1, field.EnumType.Values.Count - 1)]
                .Number,
            FieldType.Message when depth < 2 => Filled(field.MessageType, text, number, depth + 1),
            _ => null,
        };

    private static string Encode(Features.Handler handler, IMessage message) =>
        handler.Base64Request ? Payload.Base64(message) : Payload.Write(message);

    private const string StandingQuery = "SELECT value FROM sections WHERE owner = $1 AND type LIKE $2";

    private const string TablesQuery = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";

    private List<string> Stored(string sql) => _game.Server.Run(call => call.Database.Texts(sql));

    /// <summary>Every row the server keeps, as one text.</summary>
    private string Snapshot() =>
        _game.Server.Run(call =>
        {
            var rows = new StringBuilder();
            foreach (var table in call.Database.Texts(TablesQuery))
            {
                foreach (var row in call.Database.Rows(ReadRow, $"SELECT * FROM {table} ORDER BY rowid"))
                    rows.Append(table).Append(row).Append('\n');
            }
            return rows.ToString();
        });

    private static string ReadRow(Microsoft.Data.Sqlite.SqliteDataReader reader)
    {
        var cells = new StringBuilder();
        for (var column = 0; column < reader.FieldCount; column++)
            cells.Append('\t').Append(reader.GetValue(column));
        return cells.ToString();
    }

    private List<string> FilesInDataFolder() =>
        [.. Directory.GetFileSystemEntries(_game.Options.DataFolder).Select(Path.GetFileName).Order().OfType<string>()];

    private static string Shown(string payload) =>
        payload.Length > 60 ? $"{payload[..60]}... ({payload.Length} characters)" : $"'{payload}'";
}
