/*
 * Covers guilds from end to end: founding, applying, leaving, the leader's rights, donations,
 * talents, the shop, the weekly boss and its rankings and mails. Most tests start with Ready,
 * which brings a player to level 20 with the privilege and goods that founding needs, and then
 * call Found to create a guild. Players of one test share its game, so what one does shows in
 * another's calls. Time passes only through the game's clock, and Restart checks that what was
 * done is kept. Expected costs and limits come partly from the game's own tables and partly from
 * fixed numbers in the tests.
 */
using proto.guild;
using proto.mail;
using proto.rankings;
using proto.shop;

namespace Lanternmarch.Server.Tests.Guild;

public sealed class GuildTests : IDisposable
{
    /// <summary>
    /// Ready grants this, and the test of the key talent leaves it out to see the founding refused.
    /// </summary>
    private const int FoundingPrivilege = 5701;
    /// <summary>
    /// Below the level 20 that Ready gives, so the player qualifies for the guild picked by it and
    /// only the leader's approval is awaited.
    /// </summary>
    private const int ApprovalGuildLevelRequire = 10;
    private const int GuildCoins = 1000215;

    /// <summary>Long enough for the boss's sixty seconds, fought at double speed.</summary>
    private static readonly TimeSpan WholeFight = TimeSpan.FromSeconds(30);

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASecondPlayerAppliesIsAcceptedAndHasNoLeadersRights()
    {
        var leader = Ready(_game.NewPlayer());
        var diamonds = leader.Read(own => own.CountOf(ItemIds.Diamond));
        // With approval asked for, an application waits for the leader instead of making the
        // applicant a member at once.
        var founded = Found(leader, "Lamplighters", approval: true);
        Assert.Equal(diamonds - 500, leader.Read(own => own.CountOf(ItemIds.Diamond)));
        Assert.Equal(GuildJobs.Leader, Assert.Single(founded.Members).Job);

        var other = Ready(_game.NewPlayer());
        // Names are compared without regard to case, so the capitals do not make a new name.
        Assert.Equal(err.DuplicateName, other.Refused(CallIds.rpc_guild_create, Request("LAMPLIGHTERS")));
        // Result 1 means that the application waits: the guild info below is still null, and a
        // second application is refused.
        Assert.Equal(1, other.Call<JoinGuildRes>(CallIds.rpc_guild_apply_join_guild, founded.Id).Result);
        Assert.Equal(err.AlreadyApplied, other.Refused(CallIds.rpc_guild_apply_join_guild, founded.Id));
        Assert.Null(other.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo);

        // Three generated applicants came with the founding; the player is the fourth.
        var applications = leader.Call<GuildApplyListRes>(CallIds.rpc_guild_apply_list).List;
        Assert.Equal(4, applications.Count);
        // One good and one unknown ID go in together. The answer sorts them into two lists, so a
        // bad ID does not spoil the rest of the request.
        var answer = leader.Call<AcceptGuildApplyRes>(
            CallIds.rpc_guild_accept_apply,
            new AcceptGuildApplyReq { UserIds = { other.Id, "nobody" }, Accept = true }
        );
        Assert.Equal([other.Id], answer.SuccIds);
        Assert.Equal(["nobody"], answer.FailIds);
        // The guild's log names the newcomer, so the name is looked up on the server by ID for the
        // comparison.
        Assert.Contains(_game.Server.Run(call => call.FindPlayer(other.Id)!.Name), LogNames(leader));

        var joined = other.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo;
        Assert.Equal(founded.Id, joined.Id);
        Assert.Equal(GuildJobs.Member, joined.Members.Single(member => member.Id == other.Id).Job);

        // A member is refused every right of the leader, even when the client sends the call.
        var notLeader = new (string Call, object Request)[]
        {
            (CallIds.rpc_guild_apply_list, ""),
            (
                CallIds.rpc_guild_accept_apply,
                new AcceptGuildApplyReq { UserIds = { applications[0].Id }, Accept = true }
            ),
            (CallIds.rpc_guild_kick_member, leader.Id),
            (CallIds.rpc_guild_change_leader, other.Id),
            (CallIds.rpc_guild_rename, "Usurpers"),
            (CallIds.rpc_guild_modify_settings, new GuildSettingReq { Desc = "Mine now" }),
        };
        foreach (var (call, request) in notLeader)
            Assert.Equal(err.NotAllowed, other.Refused(call, request));
        // The leader can't simply leave while another member is there; the test of the hand-over
        // shows the way out.
        Assert.Equal(err.NotAllowed, leader.Refused(CallIds.rpc_guild_leave));

        // Both players must find the same guild again, and the two members must still be in it.
        _game.Restart();
        var kept = leader.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo;
        Assert.Equal(
            ["Lamplighters", "Lamplighters"],
            [kept.Name, other.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo.Name]
        );
        Assert.Equal(2, kept.Members.Count);

        // The leader's call changes the other player too, who gets one notice of leaving and loses
        // the rights of a member at once.
        leader.Call(CallIds.rpc_guild_kick_member, other.Id);
        Assert.Single(other.Notices, notice => notice.Code == (int)GameNoticeCode.GuildLeave);
        Assert.Equal(err.NoGuild, other.Refused(CallIds.rpc_guild_donate));
    }

    [Fact]
    public void AMemberRemovedFromTheGuildNoLongerBuysInItsShop()
    {
        // One of these costs 40 guild coins. The 80 granted below would pay for two, so the second
        // purchase can fail only for want of a guild.
        const int Offer = 15001071;
        var leader = Ready(_game.NewPlayer());
        var founded = Found(leader, "Lamplighters");
        var other = Ready(_game.NewPlayer());
        Assert.Equal(
            Guilds.JoinedResult,
            other.Call<JoinGuildRes>(CallIds.rpc_guild_apply_join_guild, founded.Id).Result
        );
        other.Edit(own => own.Grant(GuildCoins, 80));
        var buy = new ShopBuyReq { GoodsId = Offer, Num = 1 };
        Assert.Equal(1, other.Call<ShopData>(CallIds.RpcShopBuy, buy).Goods[Offer].BuyCount);

        leader.Call(CallIds.rpc_guild_kick_member, other.Id);
        Assert.Null(other.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo);
        Assert.Equal(err.NoGuild, other.Refused(CallIds.RpcShopBuy, buy));
        // One purchase took 80 down to 40. The refused one took nothing, and removal from the
        // guild leaves the coins with the player.
        Assert.Equal(40, other.Read(own => own.CountOf(GuildCoins)));
    }

    [Fact]
    public void GeneratedGuildsTakeMembersAtOnceOrAfterTheirLeaderHasLooked()
    {
        var player = Ready(_game.NewPlayer());
        var offered = player.Call<SearchGuildRes>(CallIds.rpc_guild_search, new SearchGuildReq()).List;
        Assert.Equal(8, offered.Count);
        // At least one guild offered is full, and a full guild is still listed rather than hidden.
        Assert.Contains(offered, guild => guild.MemberNum >= Capacity(guild.Level));
        var filtered = player.Call<SearchGuildRes>(
            CallIds.rpc_guild_search,
            new SearchGuildReq { FilterLevelRequire = true }
        );
        // The filter keeps the guilds whose required level the player, at level 20, has reached.
        Assert.All(filtered.List, guild => Assert.True(guild.LevelRequire <= 20));
        // The search finds part of a name in any case: "moss" gives Mosslight and nothing else.
        Assert.Equal(
            "Mosslight",
            Assert
                .Single(
                    player.Call<SearchGuildRes>(CallIds.rpc_guild_search, new SearchGuildReq { Name = "moss" }).List
                )
                .Name
        );

        // Picks a guild that asks for approval and a level that the player has. Its generated
        // leader answers after five minutes: at four the player has no guild, at five the guild
        // info shows it, with a single notice of joining.
        var approval = offered.First(guild => guild.ApplyType == 1 && guild.LevelRequire == ApprovalGuildLevelRequire);
        Assert.Equal(1, player.Call<JoinGuildRes>(CallIds.rpc_guild_apply_join_guild, approval.Id).Result);
        _game.Clock.Advance(TimeSpan.FromMinutes(4));
        Assert.Null(player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo);
        _game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(approval.Id, player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo.Id);
        Assert.Single(player.Notices, notice => notice.Code == (int)GameNoticeCode.GuildJoin);

        // A generated member's team can be looked at; another guild's member cannot. Its page shows an ID of an
        // account's form, the same each time, by which it can also be looked at again.
        var guild = player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo;
        var fellow = guild.Members.First(member => member.Id != player.Id);
        GuildMemberDetailInfo Detail(string id) =>
            player.Call<GuildMemberDetailInfo>(CallIds.rpc_guild_user_detail, id);
        var detail = Detail(fellow.Id);
        Assert.NotEmpty(detail.Roles);
        Assert.Matches("^[0-9a-f]{32}$", detail.Id);
        Assert.Equal(detail, Detail(fellow.Id));
        Assert.Equal(detail, Detail(detail.Id));
        Assert.Equal(player.Id, Detail(player.Id).Id);
        // The player has joined one of the guilds offered, which may be the first in the list. The
        // second is taken then, so that the stranger is really another guild's member.
        var stranger = player.Call<GuildInfo>(
            CallIds.rpc_guild_detail,
            offered[0].Id == approval.Id ? offered[1].Id : offered[0].Id
        );
        Assert.Equal(err.IsNotGuildMember, player.Refused(CallIds.rpc_guild_user_detail, stranger.Members[0].Id));

        player.Call(CallIds.rpc_guild_leave);
        Assert.Null(player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo);
        // A guild that asks for neither approval nor a level is joined at once, which result 2
        // says. It also shows that leaving puts no wait before the next guild.
        var free = offered.First(entry => entry.ApplyType == 0 && entry.LevelRequire == 0);
        Assert.Equal(2, player.Call<JoinGuildRes>(CallIds.rpc_guild_apply_join_guild, free.Id).Result);
        Assert.Equal(err.AlreadyHasGuild, player.Refused(CallIds.rpc_guild_apply_join_guild, approval.Id));
    }

    [Fact]
    public void FoundedGuildsHaveTheirWordsInEachLanguageAndKeepTheirNamesAndIds()
    {
        var player = Ready(_game.NewPlayer());
        var offered = player.Call<SearchGuildRes>(CallIds.rpc_guild_search, new SearchGuildReq()).List;
        foreach (var brief in offered)
        {
            var guild = player.Call<GuildInfo>(CallIds.rpc_guild_detail, brief.Id);
            // Name and notice are looked up by keys made from the guild's ID. The English texts
            // must equal what the call returns, no language may be blank, and the Chinese name
            // must differ from the English, so a text merely copied across would fail.
            var name = _game.Options.Texts.Of(GeneratedGuilds.NameKey(guild.Id));
            var notice = _game.Options.Texts.Of(GeneratedGuilds.NoticeKey(guild.Id));
            Assert.Equal((guild.Name, guild.Desc), (name["English"], notice["English"]));
            Assert.All(name.Values.Concat(notice.Values), text => Assert.NotEqual("", text));
            Assert.NotEqual(name["English"], name["ChineseSimplified"]);
        }

        // Each language's name finds the guild, and is no player's to take.
        var moss = _game.Options.Texts.Of(GeneratedGuilds.NameKey(offered.Single(g => g.Name == "Mosslight").Id));
        var found = player.Call<SearchGuildRes>(
            CallIds.rpc_guild_search,
            new SearchGuildReq { Name = moss["ChineseSimplified"] }
        );
        Assert.Equal("Mosslight", Assert.Single(found.List).Name);
        Assert.Equal(err.DuplicateName, player.Refused(CallIds.rpc_guild_create, Request(moss["ChineseSimplified"])));

        // A player's guild is numbered past the founded guilds' ids rather than over one of them.
        player.Edit(own => own.World.Get<GuildDirectory>().LastNumber = 7_099);
        var own = Found(player, "Lamplighters");
        Assert.Equal("guild-7101", own.Id);
        Assert.Equal("Emberwatch", player.Call<GuildInfo>(CallIds.rpc_guild_detail, "guild-7100").Name);
        // A letter names a founded guild by its name's key, for each reader's language, and a player's by its name.
        Assert.Equal(
            (GeneratedGuilds.NameKey("guild-7100"), "Lamplighters"),
            player.Read(own => (own.InLetter(own.FindGuild("guild-7100")!), own.InLetter(own.Guild()!)))
        );
    }

    /// <summary>
    /// Each row breaks one thing in an otherwise good request: an empty name, a space in it, 37
    /// letters where 36 bytes fit, an empty notice, markup in the notice, a level above or below
    /// the range, and a flag with one of its two parts changed. The good flag is 1001 * 1000 + 1;
    /// the bad ones turn the 1001 into 1009 or the 1 into 9.
    /// </summary>
    [Theory]
    [InlineData("", "Hello", 0, 1_001_001, err.InvalidName)]
    [InlineData("Lamp Lighters", "Hello", 0, 1_001_001, err.InvalidName)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEFGHIJK", "Hello", 0, 1_001_001, err.InvalidName)]
    [InlineData("Lamps", "", 0, 1_001_001, err.InvalidName)]
    [InlineData("Lamps", "<b>Big</b>", 0, 1_001_001, err.InvalidName)]
    [InlineData("Lamps", "Hello", 101, 1_001_001, err.BadInput)]
    [InlineData("Lamps", "Hello", -1, 1_001_001, err.BadInput)]
    [InlineData("Lamps", "Hello", 0, 1_009_001, err.BadInput)]
    [InlineData("Lamps", "Hello", 0, 1_001_009, err.BadInput)]
    public void AFoundingIsCheckedAndCostsNothingWhenRefused(string name, string notice, int level, int flag, err code)
    {
        var player = Ready(_game.NewPlayer());
        // Taken after Ready, so that an equal balance afterwards shows that the refusal charged
        // nothing.
        var diamonds = player.Read(own => own.CountOf(ItemIds.Diamond));
        var request = new CreateGuildReq
        {
            GuildName = name,
            Desc = notice,
            LevelRequire = level,
            Icon = flag,
        };
        Assert.Equal(code, player.Refused(CallIds.rpc_guild_create, request));
        Assert.Equal(diamonds, player.Read(own => own.CountOf(ItemIds.Diamond)));
    }

    // Signs of the scripts of East Asia that are no letters, a katakana middle dot and a voicing mark, pass the screen's
    // check, and the longest name that the byte limit allows.
    [Theory]
    [InlineData("ナ・ル")]
    [InlineData("カ゛ン")]
    [InlineData("灯火守夜人灯火守夜人灯火")]
    public void ANameThatTheFoundingScreenLetsThroughIsFounded(string name)
    {
        // The check is called directly with the table's length limit, and the same name then goes
        // through the whole founding, so the two must agree. The twelve characters of the longest
        // name take three bytes each in UTF-8, 36 in all.
        Assert.Equal(
            GuildTexts.Fault.None,
            GuildTexts.OfName(name, TestGame.Tables.Const(ConstType.GuildNameMaxlength), _ => false)
        );
        Assert.Equal(name, Found(Ready(_game.NewPlayer()), name).Name);
    }

    [Fact]
    public void FoundingNeedsTheKeyTalent()
    {
        // Ready is not used here because it would grant the privilege. The level is still raised
        // to 20, so that the refusal is not about the level.
        var player = _game.NewPlayer();
        player.Edit(own => own.Grant(ItemIds.Experience, ExperienceTo(own, 20)));
        Assert.Equal(err.NotAllowed, player.Refused(CallIds.rpc_guild_create, Request("Lamps")));
    }

    [Fact]
    public void DonationsAreFreeThenPaidThenSpentAndRaiseTheGuild()
    {
        var player = Ready(_game.NewPlayer());
        Found(player, "Lamps");
        // The row of level 1 gives the number of free and paid donations, their price and what
        // each adds, so most of the figures below follow the tables.
        var level = _game.Server.Run(call => TestGame.Tables.Get<DRGuildLv>(1));
        var diamonds = player.Read(own => own.CountOf(ItemIds.Diamond));
        var first = player.Call<GuildDonateRes>(CallIds.rpc_guild_donate);
        // The first donation adds to the guild's experience but leaves the diamonds as they were.
        Assert.Equal((1, level.RewardReputation), (first.DonateTimes, first.Exp));
        Assert.Equal(diamonds, player.Read(own => own.CountOf(ItemIds.Diamond)));
        for (var paid = 0; paid < level.DiamondDonate; paid++)
            player.Call<GuildDonateRes>(CallIds.rpc_guild_donate);
        // After the one free donation, each further one costs Cost[1] diamonds until the day's
        // paid donations are used up.
        Assert.Equal(diamonds - level.DiamondDonate * level.Cost[1], player.Read(own => own.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.TimesMaxLimit, player.Refused(CallIds.rpc_guild_donate));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, player.Call<GuildInfoRes>(CallIds.rpc_guild_info).DonateTimes);
        // The clock moves on after each day's donations, the third day's included. Each pass
        // therefore starts with a fresh allowance, free donations and paid ones together.
        for (var day = 0; day < 3; day++, _game.Clock.Advance(TimeSpan.FromDays(1)))
        {
            for (var times = 0; times < level.FreeDonate + level.DiamondDonate; times++)
                player.Call(CallIds.rpc_guild_donate);
        }
        var grown = player.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo;
        var second = TestGame.Tables.Get<DRGuildLv>(2);
        Assert.Equal(2, grown.Level);
        // Experience counts within the level: what is left over after reaching level 2 is kept,
        // and it stays short of what that level asks for.
        Assert.InRange(grown.Exp, 1, second.Reputation - 1);
    }

    [Fact]
    public void TalentsCostTheirStepsStrengthenTheClassAndResetInFull()
    {
        var player = Ready(_game.NewPlayer());
        Assert.Equal(err.NoGuild, player.Refused(CallIds.rpc_guild_talent_upgrade, 1));
        Found(player, "Lamps");
        // The talent is raised for the class of a hero in the team, since only then must the
        // team's power rise.
        var heroClass = player.Read(own => TestGame.Tables.Get<DRRole>(own.Team()[0].RoleId).Class);
        var power = player.Read(own => own.TeamPower());
        var tomes = player.Read(own => own.CountOf(1000219));

        var raised = player.Call<GuildTalent>(CallIds.rpc_guild_talent_upgrade, heroClass);
        Assert.Equal(1, raised.Data[heroClass]);
        Assert.True(player.Read(own => own.TeamPower()) > power);
        Assert.True(player.Read(own => own.CountOf(1000219)) < tomes);
        // Class 6 does not exist, so the request is refused as bad input rather than for its cost.
        Assert.Equal(err.BadInput, player.Refused(CallIds.rpc_guild_talent_upgrade, 6));

        Assert.Empty(player.Call<GuildTalent>(CallIds.rpc_guild_talent_reset, heroClass).Data);
        // The reset returns the full price of the step. A second reset has nothing to undo and is
        // refused.
        Assert.Equal(tomes, player.Read(own => own.CountOf(1000219)));
        Assert.Equal(err.BadInput, player.Refused(CallIds.rpc_guild_talent_reset, heroClass));

        // Enough is granted for the ten steps and more, so the eleventh is refused for the limit
        // and not for want of goods.
        player.Edit(own => own.Grant(new Bundle { { 1000219, 10_000 }, { ItemIds.Gold, 200_000 } }));
        for (var step = 0; step < 10; step++)
            player.Call(CallIds.rpc_guild_talent_upgrade, heroClass);
        Assert.Equal(err.TimesMaxLimit, player.Refused(CallIds.rpc_guild_talent_upgrade, heroClass));
    }

    [Fact]
    public void BossFightsCountForTheWeekAndTheRankings()
    {
        var player = Ready(_game.NewPlayer());
        Found(player, "Lamps");
        // A sweep needs a fight to repeat, and a finish needs a start. Both are tried first,
        // before the player has fought at all.
        Assert.Equal(
            err.PreNotFinish,
            player.Refused(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq { Sweep = true })
        );
        Assert.Equal(
            err.NotInLevel,
            player.Refused(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = 5 })
        );

        player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
        _game.Clock.Advance(WholeFight);
        var power = player.Read(own => own.TeamPower());
        var result = player.Call<GuildBossFinishRes>(
            CallIds.rpc_guild_boss_challenge_finish,
            new GuildBossFinishReq { Damage = long.MaxValue / 2 }
        );
        Assert.NotEmpty(result.Rewards);
        // A whole fight counts for at most sixty times the team's power, with the power taken as
        // at least 1,000. The limit by time passed would allow more here, 3 * 31 = 93 times after
        // thirty seconds, so the sixty decides. A team of power 800 can reach 60,000.
        var most = Math.Max(1_000L, power) * 60;
        var info = player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info);
        Assert.Equal((1, most, most), (info.Times, info.Damage, info.MaxDamage));
        Assert.True(info.GuildDamage >= most);

        // The sweep counts as the day's second challenge and repeats the best damage, so the
        // week's total becomes twice the limit. A third challenge is refused.
        var sweep = player.Call<GuildBossStartRes>(
            CallIds.rpc_guild_boss_challenge_start,
            new GuildBossStartReq { Sweep = true }
        );
        Assert.NotEmpty(sweep.Rewards);
        Assert.Equal(
            err.TimesMaxLimit,
            player.Refused(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq())
        );

        // Places are positions among all guilds, the generated ones included.
        var guilds = player.Call<RankingsInfoRes>(
            CallIds.rpc_rankings_info,
            new RankingsInfoReq { Type = RankingsType.RankingsGuildBossGuild }
        );
        Assert.Equal(Enumerable.Range(1, guilds.Records.Count), guilds.Records.Select(record => record.Rank));
        // Neighbouring records are compared in pairs, so the scores may stay equal but never rise
        // on the way down the list.
        Assert.True(guilds.Records.Zip(guilds.Records.Skip(1)).All(pair => pair.First.Score >= pair.Second.Score));
        // Read again because the sweep has added damage since the last reading and may have moved
        // the guild's place.
        info = player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info);
        Assert.Equal(info.GuildRank, guilds.OwnerRecord.Rank);
        var users = player.Call<RankingsInfoRes>(
            CallIds.rpc_rankings_info,
            new RankingsInfoReq { Type = RankingsType.RankingsGuildBossUser, OwnerId = "someone-else" }
        );
        Assert.Equal((player.Id, info.SelfRank), (users.OwnerRecord.OwnerId, users.OwnerRecord.Rank));
        Assert.Equal(2 * most, users.OwnerRecord.Score);

        // The personal rewards up to the damage dealt can be claimed once each, and the rest not yet.
        var personal = TestGame.Tables.All<DRGuildDamageReward>();
        foreach (var row in personal)
        {
            // Criteria count in steps of 10,000 damage, and the long factor keeps the product from
            // overflowing an int. With the least limit of 60,000, the two challenges give 120,000,
            // which opens the rows up to a criterion of 12.
            if (row.Criteria * 10_000L <= 2 * most)
            {
                player.Call(CallIds.rpc_guild_boss_damage_reward, row.Id);
                Assert.Equal(err.AlreadyRecieved, player.Refused(CallIds.rpc_guild_boss_damage_reward, row.Id));
            }
            else
            {
                Assert.Equal(err.UnableReceiveReward, player.Refused(CallIds.rpc_guild_boss_damage_reward, row.Id));
            }
        }

        _game.Restart();
        Assert.Equal(2 * most, player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info).Damage);
        // Seven days on is a new week whatever the weekday, so the times, the damage and the
        // claimed rewards all start again.
        _game.Clock.Advance(TimeSpan.FromDays(7));
        var fresh = player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info);
        Assert.Equal((0, 0L), (fresh.Times, fresh.Damage));
        Assert.Empty(fresh.DamageRewards);
    }

    [Fact]
    public void ABossFightCountsNoMoreThanTheTeamCouldDealSinceItsStart()
    {
        var player = Ready(_game.NewPlayer());
        Found(player, "Lamps");
        var power = Math.Max(1_000L, player.Read(own => own.TeamPower()));
        // Returns the week's total after the fight rather than the damage of that fight alone, so
        // the second result includes the first.
        long Fight(TimeSpan lasting)
        {
            player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
            _game.Clock.Advance(lasting);
            player.Call(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = long.MaxValue / 4 });
            return player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info).Damage;
        }

        // At double speed, with half as much again to spare, over the whole seconds that can have passed.
        Assert.Equal(power * 3, Fight(TimeSpan.Zero));
        Assert.Equal(power * 3 + power * 33, Fight(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void ABossFightThatAQuitCutShortCountsWhenReportedAfterARestartUnlessItsWeekIsOver()
    {
        var player = Ready(_game.NewPlayer());
        Found(player, "Lamps");
        var power = Math.Max(1_000L, player.Read(own => own.TeamPower()));

        // The game quit mid-fight and the server restarted; the next login reports the damage that the game kept.
        player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
        _game.Clock.Advance(TimeSpan.FromSeconds(20));
        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromHours(1));
        // The damage is far below the limit for the time passed, so it must count exactly as
        // reported. The open fight itself has to survive the restart for that.
        player.Call(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = power });
        var info = player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info);
        Assert.Equal((1, power), (info.Times, info.Damage));
        // The first report closed the fight, so the same damage can't be counted a second time.
        Assert.Equal(
            err.NotInLevel,
            player.Refused(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = power })
        );

        // A fight begun in the last days of a week and reported in the next was against the boss that has gone.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
        _game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(
            err.NotInLevel,
            player.Refused(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = power })
        );
        Assert.Equal(0L, player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info).Damage);
    }

    [Fact]
    public void ASweepRepeatsTheWeeksBestFightOnlyAfterOneOfTheDaysChallenges()
    {
        var player = Ready(_game.NewPlayer());
        Found(player, "Lamps");
        var sweep = new GuildBossStartReq { Sweep = true };
        void Fight()
        {
            player.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
            _game.Clock.Advance(WholeFight);
            // The lowest limit of a whole fight is 60,000, so 30,000 counts in full whatever the
            // team's power.
            player.Call(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = 30_000 });
        }

        Fight();
        Assert.NotEmpty(player.Call<GuildBossStartRes>(CallIds.rpc_guild_boss_challenge_start, sweep).Rewards);

        // The next day of the same week: the best fight stands, yet the day's first challenge is a fight.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        var info = player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info);
        // The new day clears the number of challenges but not the week's best damage. The sweep is
        // refused all the same until a fight has been made that day.
        Assert.Equal((0, 30_000L), (info.Times, info.MaxDamage));
        Assert.Equal(err.PreNotFinish, player.Refused(CallIds.rpc_guild_boss_challenge_start, sweep));
        Fight();
        player.Call(CallIds.rpc_guild_boss_challenge_start, sweep);
        // Two fights and two sweeps of 30,000 each make 120,000 for the week.
        Assert.Equal(120_000L, player.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info).Damage);
    }

    [Fact]
    public void EachMemberIsPaidOnMondayForTheGuildsPlaceOfTheWeekBefore()
    {
        var leader = Ready(_game.NewPlayer());
        var guild = Found(leader, "Lamps");
        var member = Ready(_game.NewPlayer());
        member.Call(CallIds.rpc_guild_apply_join_guild, guild.Id);
        leader.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
        _game.Clock.Advance(WholeFight);
        leader.Call(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = 40_000 });
        // Read before the week ends, since the mail pays for the place held then. The first row
        // whose range covers that place gives the expected reward.
        var place = leader.Call<GuildBossInfoRes>(CallIds.rpc_guild_boss_info).GuildRank;
        var tier = TestGame.Tables.All<DRGuildBossRank>().First(row => GuildRankings.Covers(row, place));

        // The leader fights first in the new week; the member is still paid for the week before.
        _game.Clock.Advance(TimeSpan.FromDays(7));
        leader.Call(CallIds.rpc_guild_boss_challenge_start, new GuildBossStartReq());
        // No time passes between start and finish, but a damage of 1 is within the limit even so.
        // The fight makes the leader enter the new week before anybody has read the mail.
        leader.Call(CallIds.rpc_guild_boss_challenge_finish, new GuildBossFinishReq { Damage = 1 });
        // The member never fought and is paid the same as the leader, because the guild's place
        // decides.
        foreach (var paid in new[] { leader, member })
        {
            var mail = Assert.Single(
                paid.Call<RetMails>(CallIds.rpc_get_mail_info).Mails,
                entry => entry.MailId == "7"
            );
            var diamonds = paid.Read(own => own.CountOf(ItemIds.Diamond));
            // The mail is recognised by its kind, "7", but claimed by the Uid of this one copy.
            // The diamonds are read after the mail list, so the difference is the claim alone.
            paid.Call(CallIds.rpc_get_mail_award, $"{{\"id\":\"{mail.Uid}\"}}");
            Assert.Equal(diamonds + tier.PersonReward[ItemIds.Diamond], paid.Read(own => own.CountOf(ItemIds.Diamond)));
        }
        _game.Clock.Advance(TimeSpan.FromDays(1));
        // A day later there is still one such mail: the week's payment is not sent again.
        Assert.Single(leader.Call<RetMails>(CallIds.rpc_get_mail_info).Mails, entry => entry.MailId == "7");
    }

    [Fact]
    public void TheLeaderRenamesForDiamondsOnceADayAndHandsOverBeforeLeaving()
    {
        var leader = Ready(_game.NewPlayer());
        Found(leader, "Lamps");
        var rival = Ready(_game.NewPlayer());
        var diamonds = leader.Read(own => own.CountOf(ItemIds.Diamond));
        // A rename costs 200 diamonds and takes effect at once. The new name is then barred to
        // others in any case, and the old one is free for the rival to found a guild with.
        Assert.Equal("Wicks", leader.Call(CallIds.rpc_guild_rename, "Wicks"));
        Assert.Equal(diamonds - 200, leader.Read(own => own.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.IsCoolingDown, leader.Refused(CallIds.rpc_guild_rename, "Tapers"));
        Assert.Equal(err.DuplicateName, rival.Refused(CallIds.rpc_guild_create, Request("WICKS")));
        var freed = rival.Call<GuildInfo>(CallIds.rpc_guild_create, Request("Lamps"));

        var settings = new GuildSettingReq
        {
            Desc = "Tea at dusk",
            ApplyType = 1,
            LevelRequire = 30,
        };
        var changed = leader.Call<GuildInfo>(CallIds.rpc_guild_modify_settings, settings);
        Assert.Equal(("Tea at dusk", 1, 30), (changed.Desc, changed.ApplyType, changed.LevelRequire));
        // The same request goes out again with only its notice changed, so the refusal is for the
        // markup. A changed notice is checked like that of a founding.
        settings.Desc = "<color=red>Tea</color>";
        Assert.Equal(err.InvalidName, leader.Refused(CallIds.rpc_guild_modify_settings, settings));

        // The leader may not leave a guild with members; after the hand-over the former leader is an ordinary member.
        // The leader names a generated member by the ID that its page shows.
        var guild = leader.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo;
        var applicants = leader.Call<GuildApplyListRes>(CallIds.rpc_guild_apply_list).List;
        var (applicant, removed) = (applicants[0], applicants[1]);
        // Applicants came with the founding even though this guild does not ask for approval. Two
        // are accepted so that one can be removed and the other can take over the lead.
        leader.Call(
            CallIds.rpc_guild_accept_apply,
            new AcceptGuildApplyReq { UserIds = { applicant.Id, removed.Id }, Accept = true }
        );
        // The member's page shows an ID other than the one in the member list. The leader's calls
        // must accept that one too.
        string PageId(string id) => leader.Call<GuildMemberDetailInfo>(CallIds.rpc_guild_user_detail, id).Id;
        leader.Call(CallIds.rpc_guild_kick_member, PageId(removed.Id));
        // Three members less the one removed leaves the leader and the applicant, so leaving is
        // still refused.
        Assert.Equal(2, leader.Call<GuildInfoRes>(CallIds.rpc_guild_info).GuildInfo.Members.Count);
        Assert.Equal(err.NotAllowed, leader.Refused(CallIds.rpc_guild_leave));
        leader.Call(CallIds.rpc_guild_change_leader, PageId(applicant.Id));
        Assert.Equal(err.NotAllowed, leader.Refused(CallIds.rpc_guild_apply_list));
        leader.Call(CallIds.rpc_guild_leave);
        Assert.Equal(guild.Id, rival.Call<GuildInfo>(CallIds.rpc_guild_detail, guild.Id).Id);
        // The guild outlives its founder: the applicant is the one member left and holds the
        // leader's job, 0. The rival asks because the former leader has gone.
        Assert.Equal(
            (applicant.Id, 0),
            rival
                .Call<GuildInfo>(CallIds.rpc_guild_detail, guild.Id)
                .Members.Select(member => (member.Id, member.Job))
                .Single()
        );
        // The rival's guild carries the old name but is another guild under its own ID.
        Assert.NotEqual(freed.Id, guild.Id);
    }

    /// <summary>
    /// Level 20, the privilege and 5,000 diamonds cover the founding, which costs 500, and the
    /// later rename and paid donations. The 100 pieces of item 1000219 and the gold pay for
    /// talents. The same player is returned, so that the call can wrap NewPlayer.
    /// </summary>
    private static TestPlayer Ready(TestPlayer player)
    {
        player.Edit(own =>
        {
            own.Grant(ItemIds.Experience, ExperienceTo(own, 20));
            own.GrantPrivilege(FoundingPrivilege);
            own.Grant(ItemIds.Diamond, 5_000);
            own.Grant(1000219, 100);
            own.Grant(ItemIds.Gold, 100_000);
        });
        return player;
    }

    /// <summary>
    /// Each row holds the experience needed to leave its level, so the rows below the target are
    /// summed: level 3 needs those of levels 1 and 2. It is the whole amount from the start, so it
    /// suits a player without experience.
    /// </summary>
    private static int ExperienceTo(Player player, int level) =>
        player.Tables.All<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp);

    /// <summary>
    /// A request that passes the checks, so a test varies only the name and the approval. The icon
    /// comes to 1,001,001, the good flag of the refusal rows.
    /// </summary>
    private static CreateGuildReq Request(string name, bool approval = false) =>
        new()
        {
            GuildName = name,
            Desc = "Lanterns at dusk",
            Icon = 1 + 1001 * 1000,
            ApplyType = approval ? 1 : 0,
        };

    private static GuildInfo Found(TestPlayer player, string name, bool approval = false) =>
        player.Call<GuildInfo>(CallIds.rpc_guild_create, Request(name, approval));

    /// <summary>
    /// Takes the first parameter of each log entry, which for a joining is the new member's name.
    /// </summary>
    private static List<string> LogNames(TestPlayer player) =>
        [.. player.Call<GuildLogRes>(CallIds.rpc_guild_logs).Logs.Select(log => log.Params[0])];

    /// <summary>
    /// The table's limit for a guild of that level; a guild with as many members counts as full.
    /// </summary>
    private static int Capacity(int level) => TestGame.Tables.Get<DRGuildLv>(level).MaxMember;
}
