/*
 * Compares the badge rules with the client's state and with what the server does, in the running
 * world that WorldFixture provides. Most tests change the player on the server, directly or
 * through Hold, wait until the client's copy has caught up, and then ask a rule through
 * RedDotManage or MainRedDotFunction. The wait has to stand between the two, or the rule would be
 * asked about the old state. SelectHero is static, so a test sets it before it asks a rule that is
 * given no hero. The remaining tests cover the periodic pass: its order, its allocations and its
 * effect on widgets.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using RedDot;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.Ui.Badges;

public sealed class BadgeTests : WorldFixture
{
    private const int GearBox = 1002003;
    private const int HeroFragment = 1012003;

    /// <summary>
    /// Has no assertion of its own: an exception thrown by a rule fails the test. Each type is
    /// asked with eleven argument lists under three selected heroes, which are no hero, an unlikely
    /// id and a held one.
    /// </summary>
    [Fact]
    public void No_rule_fails_or_logs_whatever_its_arguments()
    {
        var (hero, piece) = (Global.HeroCards[0].serID, Global.EquipList[0].EquipData.Id);
        // The lists differ in length and mix int, bool, double and string, so that a rule meets
        // arguments it does not expect. The null entry stands for no list at all, which is a
        // different case from the empty list after it.
        object[]?[] arguments =
        [
            null,
            [],
            [-1],
            [0],
            [1, 1],
            [2, true],
            [99999, 99999],
            [hero],
            [piece],
            [1, piece],
            [0.5],
        ];

        foreach (var shown in new[] { "", "dismissed", hero })
        {
            MainRedDotFunction.SelectHero = shown;
            foreach (var type in Enum.GetValues<RedDotType>())
                Array.ForEach(arguments, args => RedDotManage.CheckCustomArgs(type, args));
        }

        Game.Step();
    }

    [Fact]
    public void The_periodic_pass_refreshes_the_types_in_the_order_of_their_rules()
    {
        // Both ends are included: From(920, 948) yields 29 numbers.
        static IEnumerable<int> From(int first, int last) => Enumerable.Range(first, last - first + 1);
        int[] order =
        [
            .. (int[])[101, 102, 103, 104, 201, 301, 302, 303, 401, 601, 602, 603, 604, 902, 904, 903, 905, 906],
            .. (int[])[701, 702, 703, 704, 908, 907, 909, 910, 911, 912, 913, 914, 915, 950, 949, 501, 901, 801],
            .. (int[])[916, 917, 919, 918],
            .. From(920, 948),
            .. (int[])[951, 952, 953, 954, 955, 810],
            .. From(11001, 11007),
            .. (int[])[202, 11008, 11012, 11014, 11015, 11011, 11013, 11010, 811, 11016, 11018],
            .. From(11020, 11036),
        ];

        RedDotManage.Instance.InitRedDotDict();

        // The first check fixes the sequence, which is not sorted: 904 comes before 903, and 908
        // before 907. The second checks completeness, so a new enum value needs both a rule and
        // its number at the right place in the list above.
        Assert.Equal(order, RedDotManage.Instance.RuleOrder.Select(type => (int)type));
        Assert.Equal(
            Enum.GetValues<RedDotType>().Except([RedDotType.None, RedDotType.BountyOneKeySeklect]).Order(),
            RedDotManage.Instance.RuleOrder.Order()
        );
    }

    [Fact]
    public void The_periodic_pass_allocates_nothing_for_a_hoarder_with_a_widget_of_every_type()
    {
        Game.Server.Game.Run(Global.User!.Id, Dev.Hoarder.Hoard);
        // The hoard is handed out on the server, so the pass must not be measured until the client
        // holds the pieces.
        Game.Until(() => Global.EquipList.Count >= Dev.Hoarder.Pieces, "the equipment");
        MainRedDotFunction.SelectHero = Global.HeroCards[0].serID;
        foreach (var type in Enum.GetValues<RedDotType>())
            new GameObject($"{type}").AddComponent<RedDotItem>().SetCurType(type);
        // What a rule keeps between passes is made in the first.
        RedDotManage.Instance.ChcekActive1S();

        // Each type is measured alone before the whole pass, so that a failure names the types at
        // fault and their bytes.
        var allocating = Enum.GetValues<RedDotType>()
            .Select(type => (Type: type, Bytes: Allocated(() => RedDotManage.Instance.LoopUpdate(type))))
            .Where(entry => entry.Bytes > 0)
            .ToList();
        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        Assert.Equal(0, Allocated(RedDotManage.Instance.ChcekActive1S));
    }

    /// <summary>
    /// Runs the work once unmeasured, so that costs of a first run, such as compiling the method,
    /// are not counted. The counter covers the current thread only; what the work allocates on
    /// another thread does not show.
    /// </summary>
    private static long Allocated(Action work)
    {
        work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_widget_follows_the_state_and_the_players_switch_unless_it_refreshes_itself()
    {
        var dot = Badge(RedDotType.UseRandomChest, custom: false);
        var customDot = Badge(RedDotType.UseRandomChest, custom: true);
        Assert.True(dot.ActiveSelf && customDot.ActiveSelf);

        // The switch silences this kind of badge. The wait of 1.1 seconds spans a periodic pass,
        // which puts out the ordinary dot and leaves the one with CustomRefresh as it was.
        ClientEntry.Setting.SetBool(Const.ReddotShieldKey(ReddotShield.UseChest), true);
        Game.Wait(1.1f);
        Assert.Equal((false, true), (dot.ActiveSelf, customDot.ActiveSelf));

        // An explicit update does reach the widget that the periodic pass left alone.
        RedDotManage.UpdateRedHot(RedDotType.UseRandomChest);
        Assert.False(customDot.ActiveSelf);
    }

    [Fact]
    public void Items_and_heroes_are_marked_exactly_while_the_player_can_pay()
    {
        var needed = Utils.Table.Load<Tables.DRItem>(HeroFragment)!.CompositeNum;
        // The last place of the team may be empty, in which case the last hero present is taken.
        var hero = Global.HeroTeam[^1] ?? Global.HeroTeam.Last(card => card != null)!;
        MainRedDotFunction.SelectHero = hero.serID;
        bool Composable() =>
            RedDotManage.CheckCustomArgs(RedDotType.UseSingleItem, HeroFragment, (int)ItemType.RandomDebris);
        bool Openable() => RedDotManage.CheckCustomArgs(RedDotType.UseSingleItem, GearBox, -1);
        bool CanLevel() => RedDotManage.CheckCustomArgs(RedDotType.HeroLevelUpBtn);

        // Only the fragments are set here, to exactly the number needed. The boxes and the food
        // must already be in the fixture's account, or the first assertion fails.
        Hold(HeroFragment, needed);
        Assert.True(Composable() && Openable() && CanLevel());

        // One fragment short is enough to clear the first mark; the boxes and the food go down to
        // none.
        Hold(HeroFragment, needed - 1);
        Hold(GearBox, 0);
        Hold(ItemIds.Food, 0);
        Assert.False(Composable() || Openable() || CanLevel());
    }

    [Fact]
    public void A_look_is_offered_only_while_every_item_of_its_price_is_held_as_the_server_takes_them_all()
    {
        // Pairs each held hero with each of its looks and takes the first look that is still
        // locked.
        var skin = Global
            .HeroCards.SelectMany(
                card => card.roleTable.SkinList,
                (card, id) => (card, Utils.Table.Load<Tables.DRRoleSkin>(id)!)
            )
            .First(pair => !SkinPage.IsUnlocked(pair.Item2));
        var (hero, look) = skin;
        var (item, count) = look.UnlockItem.First();
        // The second item is written into the loaded table row itself, so the finally block must
        // take it out again even if an assertion fails, or later tests would meet the changed
        // price.
        look.UnlockItem[GearBox] = 2;
        try
        {
            bool Offered() => SkinPage.CanUnlock(look);
            bool Marked() => MainRedDotFunction.Instance.RoleSkinRedDot(hero.serID);

            // The hero's other looks are out of reach, so that the badge speaks of this one.
            foreach (var other in hero.roleTable.SkinList.Where(id => id != look.Id))
            foreach (var need in Utils.Table.Load<Tables.DRRoleSkin>(other)!.UnlockItem.Keys.Where(key => key != item))
                Hold(need, 0);
            // The first item is held in full but only one box of two, so a rule that stopped at
            // the first item of the price would wrongly say yes here.
            Hold(item, count);
            Hold(GearBox, 1);
            Assert.Equal((false, false), (Offered(), Marked()));

            Hold(GearBox, 2);
            Assert.True(Offered() && Marked());
        }
        finally
        {
            look.UnlockItem.Remove(GearBox);
        }
    }

    [Fact]
    public void Awakening_is_marked_only_from_the_star_at_which_the_server_grants_it()
    {
        var gate = Const.GetTableConst(Const.TableDefine.ConstType.UnlockAwakeStarLevel);
        var ask = MainRedDotFunction.Instance;
        (HeroCardModel? Below, HeroCardModel? From) Pick() =>
            (
                Global.HeroCards.FirstOrDefault(card => card.RoleData.Star < gate && !Full(card)),
                Global.HeroCards.FirstOrDefault(card => card.RoleData.Star >= gate && !Full(card))
            );
        // A hero at the full awakening level cannot be raised further whatever its stars, so such
        // heroes are left out on both sides of the gate.
        bool Full(HeroCardModel card) => ask.IsFullAwakeUpLevel(card.roleTable.AwakeId, card.RoleData.WakeLevel);
        var (below, from) = Pick();
        Assert.NotNull(below);
        if (from is null)
        {
            // Nobody eligible has reached the gate yet, so another hero is lifted to it on the
            // server. It must not be the one chosen as below, which has to stay under the gate.
            var raised = Global.HeroCards.First(card => card != below && !Full(card));
            Game.OnServer(player =>
            {
                var hero = player.Hero(raised.serID);
                hero.Star = gate;
                player.HeroChanged(hero);
                return true;
            });
            Game.Until(() => raised.RoleData.Star == gate, "the raised hero");
            from = raised;
        }
        foreach (var card in new[] { below, from })
        {
            // Doubling the larger of the need and the present count keeps materials from deciding
            // the answer, and never lowers an item that both heroes use. With 10 needed and none
            // held the count becomes 20; if the second hero needs 5 of the same item, it becomes
            // 40.
            foreach (var (item, count) in ask.GetAwakeUp(card.roleTable.AwakeId, card.RoleData.WakeLevel)!.Material)
                Hold(item, (int)Math.Max(count, Global.GetItemCount(item)) * 2);
        }

        Assert.False(ask.CanAwakeUp(below.serID));
        Assert.True(ask.CanAwakeUp(from.serID));

        // What the badge said is what the server then does with the call.
        var (belowLevel, fromLevel) = (below.RoleData.WakeLevel, from.RoleData.WakeLevel);
        // The call for the hero below the gate is refused and logged, so that one error is
        // allowed.
        Game.AllowErrors(GlobalComponent.RefusalLog + "rpc_role_action");
        Global.RpcAwake(below.serID).Forget();
        Global.RpcAwake(from.serID).Forget();
        Game.Until(() => from.RoleData.WakeLevel == fromLevel + 1, "the awakening");
        // The successful call has already arrived; the extra half second gives a wrongly granted
        // level of the other hero time to show.
        Game.Wait(0.5f);
        Assert.Equal(belowLevel, below.RoleData.WakeLevel);
    }

    [Fact]
    public void A_talent_is_marked_at_its_discounted_cost_which_the_server_then_takes()
    {
        const int TenthOffTalents = 402;
        Game.OnServer(player => player.GrantPrivilege(TenthOffTalents));
        Game.Until(
            () => Global.GetPrivilegeTotalValue(Const.TableDefine.PrivilegeType.NormalTalentConsumeReduce) > 0,
            "the privilege"
        );
        var talent = Utils.Table.Load<Tables.DRTalent>(MainRedDotFunction.Instance.GetNextCommons())!;
        var (item, listed) = talent.UnlockCost.First();
        var cost = MainRedDotFunction.TalentCost(listed, special: false);
        // The price must be truly reduced yet not free, which also keeps cost - 1 below from going
        // negative.
        Assert.InRange(cost, 1, listed - 1);
        bool Marked() => RedDotManage.CheckCustomArgs(RedDotType.TalentItem, talent.Id, false);

        Hold(item, cost - 1);
        Assert.False(Marked());
        Hold(item, cost);
        Assert.True(Marked());

        Global.RpcTalentUpgrade(talent.Id, false).Forget();
        Game.Until(() => Global.EvolveData?.Commons == talent.Id, "the talent");
        // Exactly the discounted cost was held, so nothing left over means that the server took
        // that amount and not the listed one.
        Assert.Equal(0, Global.GetItemCount(item));
    }

    [Fact]
    public void The_strongest_spare_piece_of_each_slot_follows_every_change_of_the_equipment()
    {
        // Works the answer out afresh from the spare pieces of the slot. An empty slot, or one
        // whose best piece is worth nothing, gives an empty string.
        static string Strongest(int part) =>
            Global.GetFlitterPartEquips(part, withWear: true).MaxBy(piece => piece.GetValue(out _)) is { } best
            && best.GetValue(out _) > 0
                ? best.EquipData.Id
                : "";
        void AgreesForEverySlot()
        {
            foreach (var part in Enumerable.Range(0, 8))
                Assert.Equal(Strongest(part), Global.GetMaxPropteryValueOfPart(part));
        }
        AgreesForEverySlot();

        // The strongest row of a slot arrives, is raised, and goes again.
        var strongest = Utils
            .Table.Rows<Tables.DREquipment>()
            .MaxBy(row => new EquipModel { EquipTable = row }.GetValue(out _))!;
        var added = "";
        // The id is carried out of the server's callback in the captured variable, and the later
        // steps find the piece by it.
        Game.OnServer(player => (added = player.AddEquipment(strongest.Id).Id) != "");
        Game.Until(() => Global.GetEquip(added) is not null, "the new piece");
        Assert.Equal(added, Global.GetMaxPropteryValueOfPart(strongest.Part));
        AgreesForEverySlot();

        Game.OnServer(player =>
        {
            var piece = player.Piece(added);
            piece.Level = 5;
            player.EquipmentChanged(piece);
            return true;
        });
        Game.Until(() => Global.GetEquip(added)?.EquipData.Level == 5, "the raised piece");
        AgreesForEverySlot();

        Game.OnServer(player =>
        {
            player.RemoveEquipment(player.Piece(added));
            return true;
        });
        Game.Until(() => Global.GetEquip(added) is null, "the piece to go");
        // With the strongest piece gone, the answer has to fall back to another piece or to an
        // empty string.
        Assert.NotEqual(added, Global.GetMaxPropteryValueOfPart(strongest.Part));
        AgreesForEverySlot();
    }

    [Fact]
    public void A_bounty_is_marked_exactly_while_the_heroes_offered_for_it_can_go()
    {
        // States the rule independently of the badge: no heroes sent yet, a known mission, its
        // whole cost held, and heroes who meet its conditions.
        static bool Offered(proto.user.BountyTask task) =>
            task.RoleIds.Count == 0
            && Utils.Table.Load<Tables.DRBountyMission>(task.Id) is { } mission
            && mission.Consume.All(cost => Global.GetItemCount(cost.Key) >= cost.Value)
            && Global.CanditionDispatch(task.Id);
        var tasks = Global.BountyData.Tasks;
        Assert.NotEmpty(tasks);
        void Agrees()
        {
            foreach (var task in tasks)
                Assert.Equal(Offered(task), MainRedDotFunction.Instance.CanBountyTask(task));
        }
        Agrees();

        // Heroes sent away on one task are not offered for another; a task that they alone could take is then unmarked.
        var open = tasks.First(Offered);
        // Needs at least two tasks, one of them open. Every hero that could be offered for the
        // open task is written into another task, in the client's data only.
        var mission = Utils.Table.Load<Tables.DRBountyMission>(open.Id)!;
        var everyone = Global.GetAutoBountysCards(mission.CampCondition, mission.StarCondition);
        var sent = tasks.First(task => task != open);
        // A copy is needed, because the list itself is cleared on the next line and has to be
        // restored at the end.
        var kept = sent.RoleIds.ToList();
        sent.RoleIds.Clear();
        sent.RoleIds.AddRange(everyone.Select(card => card.serID));
        Assert.False(MainRedDotFunction.Instance.CanBountyTask(open));
        Agrees();
        sent.RoleIds.Clear();
        sent.RoleIds.AddRange(kept);
        Agrees();
    }

    /// <summary>
    /// The dot starts switched off, so a lit one was lit by SetCurType or later. CustomRefresh is
    /// set before the type, so that the widget already has its mode when it first refreshes.
    /// </summary>
    private static GameObject Badge(RedDotType type, bool custom)
    {
        var widget = new GameObject("Badge").AddComponent<RedDotItem>();
        (widget.reddotObj, widget.CustomRefresh) = (new GameObject("Dot"), custom);
        widget.reddotObj.SetActive(false);
        widget.SetCurType(type);
        return widget.reddotObj;
    }

    /// <summary>
    /// Sets the exact count, whatever was held before: with 7 held and 3 asked for, it spends 7 and
    /// grants 3. It returns only once the client shows that count, so a rule can be asked straight
    /// after.
    /// </summary>
    private void Hold(int item, int count)
    {
        Game.OnServer(player =>
        {
            player.Spend(item, player.CountOf(item));
            player.Grant(item, count);
            return true;
        });
        Game.Until(() => Global.GetItemCount(item) == count, "the wallet");
    }
}
