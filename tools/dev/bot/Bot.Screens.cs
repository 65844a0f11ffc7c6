using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// Between fights: the tutorial's steps, tasks, mail, patrol, talents, challenges, the bag and the team.
public sealed partial class Bot
{
    private void Tidy()
    {
        // Between a tutorial's steps the next one may take a moment to show.
        for (var steps = 0; steps < 30; steps++)
        {
            if (FollowGuide(game, Verbose ? log : null))
                continue;
            if (Drawn)
            {
                FinishDraw();
                continue;
            }
            if (!ClientEntry.Guide.IsGuiding)
                break;
            game.Wait(1);
        }
        if (GuideStep() is null && !OnlyTheMap())
            BackToMap();
        if (
            Verbose
            && Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { curGuidePerfab: { } view }
            && GuideStep() is null
        )
            log.WriteLine($"{Clock(Now)}  a tutorial step waits: {Sight.AllTextOf(view)}");
        if (game.Sees("UITaskGuide/finishObj"))
            Collect("UITaskGuide");
    }

    /// <summary>
    /// Does what a shown tutorial step asks: taps where its hand points, or else goes on from its words. False when no
    /// step shows.
    /// </summary>
    public static bool FollowGuide(Driver game, TextWriter? log = null)
    {
        if (GuideStep() is not { } step)
            return false;
        // The hole slides into place, and the words are typed, before a tap does anything.
        game.Wait(1);
        if (!step.CanClick)
        {
            game.Wait(1);
            return true;
        }
        log?.WriteLine(
            $"{Clock(Now)}  tutorial step {step.id}: {(step.target is { } aim ? Sight.NameOf(aim.GameObject) : "words")}"
        );
        if (step.target is { } target && BoxIn(target.GameObject) is { } box)
            game.Tap(box);
        else if (step is { target: { } pointed, finger: not null })
        {
            // The hand comes after a delay, and until then a tap does nothing.
            if (step.finger is { GameObject.ActiveInHierarchy: true })
                game.Tap(Spot(pointed.GameObject));
        }
        else if (game.Sees("UIGuide/Talk/Next"))
            game.Tap("UIGuide/Talk/Next", covered: true);
        else
            game.Tap(Screen.Center);
        game.Wait(0.6f);
        return true;
    }

    /// <summary>When a step points at a whole list, its words name a box in it: the first cell showing one.</summary>
    private static Vector2? BoxIn(GameObject list) =>
        list.GetComponentInParent<ScrollRect>() is null
            ? null
            : Enumerable
                .Range(0, 40)
                .Select(cell => Target.Parse($"{Sight.NameOf(list)}/Cell{cell}").Matches().FirstOrDefault())
                .Where(cell =>
                    cell?.GetComponentsInChildren<ItemCommonPrefab>() is [{ } icon, ..]
                    && Utils.Table.Load<DRItem>(icon.ModuleId, errorLog: false) is { Type: 1 or 2 }
                )
                .Select(cell => (Vector2?)Sight.AreaOf(cell!).Center)
                .FirstOrDefault();

    /// <summary>Where a tap reaches it through the step's hole, past the words; its middle if nowhere.</summary>
    private static Vector2 Spot(GameObject target) => Sight.FreeSpotOf(target) ?? Sight.AreaOf(target).Center;

    // A step whose target has gone, such as the button of a pop-up that was closed, waits for it to show again.
    private static GuidePrefab? GuideStep() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { curGuidePerfab: { } view }
        && view.GetComponent<GuidePrefab>() is { finish: false } step
        && step.target is null or { GameObject.ActiveInHierarchy: true }
            ? step
            : null;

    /// <summary>Writes each player level reached in the timeline, with what it opens.</summary>
    private void NoteLevel()
    {
        var level = PlayerLevel();
        if (level <= _notedLevel)
            return;
        var opened = new List<string>();
        for (var reached = _notedLevel + 1; reached <= level; reached++)
            opened.AddRange(Opens(reached));
        _notedLevel = level;
        Note(opened.Count == 0 ? $"reached level {level}" : $"reached level {level}: {string.Join(", ", opened)}");
    }

    /// <summary>The features that a player level opens and announces, by the names that the game gives them.</summary>
    public static IEnumerable<string> Opens(int level) =>
        Utils
            .Table.Rows<DRFunction>()
            .Where(row =>
                row is { State: true, UnLockTips: true }
                && row.Conditions.Count == 1
                && row.Conditions.GetValueOrDefault(1) == level
            )
            .Select(row => Utils.Text.GetLanguageText(row.Name));

    /// <summary>What a player does in the screens now and then: tasks, talents, recruiting and the team.</summary>
    private void Care()
    {
        BackToMap();
        if (PlayerLevel() != _lastLevel)
        {
            _lastLevel = PlayerLevel();
            _lastProgress = Now;
        }
        foreach (var (what, act) in Chores)
        {
            var began = Now;
            Attempt(what, act);
            BackToMap();
            NoteLevel();
            if (Verbose)
                log.WriteLine($"{Clock(Now)}  {what} took {Now - began:0} s");
        }
    }

    private (string What, Action Act)[] Chores =>
        [
            ("tasks", ClaimTasks),
            ("mail", ClaimMail),
            ("travel gifts", TravelGifts),
            ("patrol", Patrol),
            ("talents", LearnTalents),
            ("challenges", PlayChallenges),
            ("arenas", PlayArenas),
            ("recruiting", Recruit),
            ("bag", Bag),
            ("heroes", RaiseHeroes),
            ("merging", Merge),
            ("market", Market),
            ("counting house", CountingHouse),
        ];

    /// <summary>Does one of the chores of <see cref="Care"/> from the map, by its name, and comes back to the map.</summary>
    public void Do(string chore)
    {
        BackToMap();
        Attempt(chore, Chores.Single(named => named.What == chore).Act);
        BackToMap();
    }

    private void ClaimTasks()
    {
        if (!Open("UIWorldMain/Tasks", "UITask"))
            return;
        for (var tab = 0; tab < 4; tab++)
        {
            if (!IsFree($"UITask/Tabs/{tab}"))
                continue;
            game.Tap($"UITask/Tabs/{tab}");
            game.Wait(0.8f);
            Collect("UITask/Days/Take");
            for (var claims = 0; claims < 30 && Collect("UITask/ReceviedBtn"); claims++) { }
        }
        foreach (var bar in new[] { "DaysBar", "DailyBar", "WeekBar", "FeatsBar" })
        {
            for (var box = 1; box <= 6; box++)
            {
                if (game.Sees($"UITask/{bar}/Box{box}/Badge"))
                    Collect($"UITask/{bar}/Box{box}");
            }
        }
    }

    private void ClaimMail()
    {
        if (FromMenu("UIWorldMain/More", "UIWorldMain/Mail", "UIEmail"))
            Collect("UIEmail/receBtn");
    }

    /// <summary>
    /// Claims, on the travel screen, the gift for each region whose beacon is lit and the chapter's rewards for the
    /// monsters defeated there, chapter by chapter where the tab's badge says that something waits.
    /// </summary>
    private void TravelGifts()
    {
        if (!game.Sees("UIWorldMain/Travel/Badge/Dot") || !Open("UIWorldMain/Travel", "UITransmitMap"))
            return;
        for (var chapter = 0; chapter < 8; chapter++)
        {
            var tabs = Scenes.FindAll<WorldMapItem>().Where(tab => tab.GameObject.ActiveInHierarchy).ToList();
            if (chapter >= tabs.Count)
                return;
            if (tabs[chapter].Red.reddotObj is not { ActiveInHierarchy: true })
                continue;
            if (Sight.FreeSpotOf(tabs[chapter].GameObject) is not { } tab)
                continue;
            game.Tap(tab);
            game.Wait(0.8f);
            for (var gifts = 0; gifts < 6; gifts++)
            {
                var gift = Scenes
                    .FindAll<LevelUnLockGift>()
                    .Where(gift => gift.GameObject.ActiveInHierarchy && gift.item.RedDot.ActiveInHierarchy)
                    .Select(gift => Sight.FreeSpotOf(gift.item.GameObject))
                    .FirstOrDefault(spot => spot is not null);
                if (gift is not { } spot)
                    break;
                Collect(spot);
                Count("travel gifts");
            }
            if (game.Sees("UITransmitMap/chapterInfo/reddot") && Open("UITransmitMap/chapterInfo", "UIProficiency", 3))
            {
                for (var steps = 0; steps < 8 && Collect("UIProficiency/Recevied"); steps++)
                    Count("chapter rewards");
                game.Back();
                game.Wait(0.6f);
            }
        }
    }

    /// <summary>Collects what the patrol has brought, and takes the day's free quick patrol.</summary>
    private void Patrol()
    {
        if (!FromMenu("UIWorldMain/City", "UIWorldMain/Patrol", "UIPatrol"))
            return;
        Collect("UIPatrol/Collect");
        if (IsFree("UIPatrol/FastUnSelect"))
        {
            game.Tap("UIPatrol/FastUnSelect");
            game.Wait(0.6f);
            if (game.Sees("FastPatrolPage/Buy/FreeDesc"))
                Collect("FastPatrolPage/Buy");
        }
    }

    /// <summary>Taps a button that pays out, and puts the award away; false if the button is not there to tap.</summary>
    private bool Collect(string button)
    {
        if (!IsFree(button))
            return false;
        Collect(game.Reach(button));
        return true;
    }

    private void Collect(Vector2 button)
    {
        game.Tap(button);
        game.Wait(1.2f);
        CloseAwards();
    }

    /// <summary>Opens a screen from one of the main screen's menus; the menu is folded again when it cannot.</summary>
    private bool FromMenu(string menu, string entry, string screen)
    {
        if (!IsFree(menu))
            return false;
        game.Tap(menu);
        game.Wait(0.5f);
        if (Open(entry, screen))
            return true;
        CloseMenus();
        return false;
    }

    private void LearnTalents()
    {
        var keep = WoodKept();
        if (!FromMenu("UIWorldMain/Growth", "UIWorldMain/Talents", "UITalent"))
            return;
        // The badge marks what can be learnt now; the key talents lag behind the others, further down the path.
        var learnt = 0;
        for (var round = 0; round < 60; round++)
        {
            var ready = Scenes
                .FindAll<TalentNode>()
                .Where(node => node.Reddot.ActiveInHierarchy && node.Mask.ActiveInHierarchy)
                .Select(node => node.GameObject.Transform.Find("Root")?.GameObject ?? node.GameObject)
                .FirstOrDefault(node => Sight.FreeSpotOf(node) is not null);
            if (ready is not null)
            {
                var unlocked = TryUnlock(ready, keep);
                if (unlocked is null)
                    break;
                if (unlocked.Value)
                {
                    learnt++;
                    continue;
                }
            }
            if (game.Sees("UITalent/Row1"))
                break;
            game.Wheel("UITalent/Body/list", -3);
            game.Wait(0.4f);
        }
        if (Verbose)
            log.WriteLine($"{Clock(Now)}  learnt {learnt} talents{(keep > 0 ? $", keeping {keep} wood" : "")}");
    }

    /// <summary>Learns the talent if its price leaves the wood kept; null when it would not, and nothing is learnt.</summary>
    private bool? TryUnlock(GameObject talent, long keep)
    {
        game.Tap(Sight.FreeSpotOf(talent)!.Value);
        game.Wait(0.6f);
        if (!IsFree("UnLock"))
        {
            game.Back();
            return false;
        }
        if (keep > 0 && Amount("UITalent/Wood") - Amount("UnLock/CostLbl") < keep)
        {
            game.Back();
            game.Wait(0.4f);
            return null;
        }
        game.Tap("UnLock");
        game.Wait(1);
        var learnt = talent.Transform.Find("Mask") is not { GameObject.ActiveInHierarchy: true };
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UITanlentUnlock))
            game.Back();
        game.Wait(0.5f);
        return learnt;
    }

    // The challenge hub's entries and their screens, in the order that they open.
    private static readonly (string Entry, string Screen)[] Modes =
    [
        ("SupplyRun", "UIChallengeResource"),
        ("FogTower", "UIChallengeRushTower"),
        ("LongNight", "UIChallengeRogue"),
        ("CityDefense", "UIChallengeTower"),
    ];

    private const int MostFightsAVisit = 5;

    /// <summary>Spends the day's free tries of each open challenge: a sweep where one is free, or else a fight.</summary>
    private void PlayChallenges()
    {
        foreach (var (entry, screen) in Modes)
        {
            if (!Open("UIWorldMain/Challenge", "UIChallengeEntrance"))
                return;
            if (Open($"UIChallengeEntrance/{entry}/Enter", screen, 3))
                Attempt(entry, () => PlayMode(screen));
            BackToMap();
        }
    }

    private void PlayMode(string screen)
    {
        for (var tries = 0; tries < MostFightsAVisit; tries++)
        {
            if (game.Sees($"{screen}/Free") && Fraction($"{screen}/Free") is { Held: < 1 })
                return;
            if (TaggedButton(screen, "FreeSweep") is { } freeSweep)
                Collect(freeSweep);
            else if (screen != "UIChallengeResource" && IsFree($"{screen}/SweepBtn"))
                Collect(Reachable($"{screen}/SweepBtn"));
            else if ((TaggedButton(screen, "FreeFightObj") ?? MaybeReachable($"{screen}/FightBtn")) is { } fight)
            {
                if (!Challenge(fight, screen))
                    return;
            }
            else
                return;
            // A sweep or fight that would be paid for asks first: this player declines.
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIMsgBoxBuyOrAD))
            {
                game.Back();
                game.Wait(0.5f);
                return;
            }
        }
    }

    /// <summary>Fights a challenge by the keys; false when it was lost or did not begin.</summary>
    private bool Challenge(Vector2 button, string screen)
    {
        game.Tap(button);
        try
        {
            game.Until("UIBattle", 10);
        }
        catch (DriveException)
        {
            return false;
        }
        FightCommand.Fight(game);
        TapIfFree("UIReborn/Giveup");
        game.Until(
            () => IsFree("UIChallengeVictory/OKBtn") || IsFree("UIChallengeFail/okBtn"),
            "the challenge's result",
            90
        );
        var won = IsFree("UIChallengeVictory/OKBtn");
        Note($"{(won ? "won" : "lost")} {screen}");
        game.Tap(won ? "UIChallengeVictory/OKBtn" : "UIChallengeFail/okBtn");
        game.Until(screen, 60);
        game.Wait(1);
        CloseAwards();
        return won;
    }

    /// <summary>The button that carries a shown tag, such as "Free" on a supply run's level.</summary>
    private static Vector2? TaggedButton(string screen, string tag) =>
        Target
            .Parse($"{screen}/{tag}")
            .Matches()
            .Select(found => found.Transform.Parent?.GameObject)
            .Select(button => button is null ? null : Sight.FreeSpotOf(button))
            .FirstOrDefault(spot => spot is not null);

    private static Vector2? MaybeReachable(string target) =>
        Target.Parse(target).Matches().Select(Sight.FreeSpotOf).FirstOrDefault(spot => spot is not null);

    private static Vector2 Reachable(string target) =>
        MaybeReachable(target) ?? throw new DriveException($"{target} cannot be tapped.");

    /// <summary>Opens the boxes in the bag, and combines the fragments that make a whole, once a talent allows it.</summary>
    private void Bag()
    {
        if (!Open("UIWorldMain/Bag", "UIBag"))
            return;
        UseAll("UIBag/AutoUseChest", "box openings");
        if (!IsFree("UIBag/Tabs/1"))
            return;
        game.Tap("UIBag/Tabs/1");
        game.Wait(0.6f);
        UseAll("UIBag/AutoUseBreak", "fragment combinings");
    }

    /// <summary>Taps a button that uses everything of a kind, and agrees to the list that it asks about.</summary>
    private void UseAll(string button, string what)
    {
        if (!IsFree(button))
            return;
        game.Tap(button);
        game.Wait(0.8f);
        // With nothing to use, a tip says so and no list opens.
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIAutoUse) && Collect("UIAutoUse/Confirm"))
            Count(what);
    }

    /// <summary>
    /// Merges spare gear by the quick merge when its badge says it can. It comes after the heroes' fusions, which
    /// feed on the plainest spare pieces and open the merges of the rarer ones.
    /// </summary>
    private void Merge()
    {
        if (!Open("UIWorldMain/Bag", "UIBag") || !Open("UIBag/Merge", "UIHeroFragmentSynthesis", 3))
            return;
        // The list of pieces is filled a moment after the screen.
        for (var waits = 0; waits < 6 && !Pieces().Any(); waits++)
            game.Wait(0.5f);
        NoteRarity();
        // With nothing to merge, a tip says so.
        if (TapIfFree("UIHeroFragmentSynthesis/Quick"))
        {
            game.Wait(1);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipAutoMergeEffect))
            {
                Count("quick merges");
                // The merged pieces are shown one by one before the button to close them.
                for (var waits = 0; waits < 10 && !TapIfFree("UIEquipAutoMergeEffect/Done"); waits++)
                    game.Wait(0.5f);
            }
            game.Wait(0.5f);
        }
        MergeByHand();
        NoteRarity();
    }

    private const int MostMergesByHand = 10;

    /// <summary>
    /// Merges by hand what the quick merge leaves, which stops below the rarer pieces: a piece whose badge says that
    /// its copies make a better one is laid down first, then its spare copies, as many as the anvil takes.
    /// </summary>
    private void MergeByHand()
    {
        // The badge counts worn copies too, which the anvil does not take: such a kind is not tried again.
        var tooFew = new HashSet<int>();
        for (var merges = 0; merges < MostMergesByHand; merges++)
        {
            var first = Pieces()
                .FirstOrDefault(cell =>
                    cell.itemPrefab.RedDot.ActiveInHierarchy && !tooFew.Contains(cell.itemPrefab.ModuleId)
                );
            if (first is null || Sight.FreeSpotOf(first.itemPrefab.GameObject) is not { } spot)
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  nothing to merge by hand among {Pieces().Count()} pieces, {Pieces().Count(cell => cell.itemPrefab.RedDot.ActiveInHierarchy)} with a badge"
                    );
                return;
            }
            var kind = first.itemPrefab.ModuleId;
            var rarity = Utils.Table.Load<DREquipment>(kind, errorLog: false)?.QualityLV ?? 0;
            game.Tap(spot);
            game.Wait(0.5f);
            for (var picks = 0; picks < 4; picks++)
            {
                var copy = Pieces()
                    .Where(cell =>
                        cell.itemPrefab.ModuleId == kind && !cell.itemPrefab.IsLocked && !cell.itemPrefab.IsSelect
                    )
                    .Select(cell => Sight.FreeSpotOf(cell.itemPrefab.GameObject))
                    .FirstOrDefault(free => free is not null);
                if (copy is not { } next)
                    break;
                game.Tap(next);
                game.Wait(0.4f);
            }
            game.Tap("UIHeroFragmentSynthesis/Merge");
            game.Wait(1.5f);
            if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipSynthesisEffect))
            {
                // Too few copies: the tip says so, and laying the first piece down again clears the anvil.
                tooFew.Add(kind);
                if (Pieces().FirstOrDefault(cell => cell.itemPrefab.IsSelect) is { } laid)
                    game.Tap(
                        Sight.FreeSpotOf(laid.itemPrefab.GameObject) ?? Sight.AreaOf(laid.itemPrefab.GameObject).Center
                    );
                game.Wait(0.5f);
                continue;
            }
            TapIfFree("UIEquipSynthesisEffect/Done");
            game.Wait(0.6f);
            Count("merges by hand");
            Tell($"merged gear of rarity {rarity} by hand");
        }
    }

    private static IEnumerable<FragmentItemPrefab> Pieces() =>
        Scenes.FindAll<FragmentItemPrefab>().Where(cell => cell.GameObject.ActiveInHierarchy);

    /// <summary>Tells when the rarest piece in the merge screen's list is rarer than any seen before.</summary>
    private void NoteRarity()
    {
        var rarest = Pieces()
            .Select(cell => Utils.Table.Load<DREquipment>(cell.itemPrefab.ModuleId, errorLog: false)?.QualityLV ?? 0)
            .DefaultIfEmpty(0)
            .Max();
        if (rarest <= Activity.GetValueOrDefault("rarest gear"))
            return;
        Activity["rarest gear"] = rarest;
        Tell($"holds gear of rarity {rarest}");
    }

    private void Recruit()
    {
        if (!Open("UIWorldMain/Recruit", "UIGachaRecruit"))
            return;
        foreach (var pool in new[] { "Newcomer", "Elite", "Epic" })
        {
            if (!IsFree($"UIGachaRecruit/Pools/{pool}"))
                continue;
            game.Tap($"UIGachaRecruit/Pools/{pool}");
            game.Wait(0.8f);
            for (var draws = 0; draws < 12; draws++)
            {
                var letters = Amount("UIGachaRecruit/Header/Resources/Letters");
                string? button =
                    game.Sees("Buttons/freeObj") ? "OnceButton"
                    : game.Sees("TenPrice") && Amount("TenPrice") <= letters && IsFree("TenButton") ? "TenButton"
                    : game.Sees("OncePrice") && Amount("OncePrice") <= letters && IsFree("OnceButton") ? "OnceButton"
                    : null;
                if (button is null || !IsFree(button))
                    break;
                game.Tap(button);
                game.Wait(1);
                FinishDraw();
            }
        }
    }

    private void FinishDraw()
    {
        for (var tries = 0; tries < 20 && Drawn; tries++)
        {
            if (FollowGuide(game))
                continue;
            if (!TapIfFree("skipBtn") && !TapIfFree("Keep"))
                game.Back();
            game.Wait(0.8f);
        }
        CloseAwards();
    }

    private bool CanLevel() =>
        IsFree("LevelPage/Upgrade") && game.TextOf("LevelPage/Upgrade").Contains('+', StringComparison.Ordinal);

    /// <summary>The fusion screen showed no spare gear in this pass over the team: the other heroes' would show none.</summary>
    private bool _noSpareGear;

    private void RaiseHeroes()
    {
        _noSpareGear = false;
        var team = TeamSize();
        if (!Open("UIWorldMain/Heroes", "UIHeroList"))
            return;
        if (IsFree("UIHeroList/Tabs/1"))
        {
            game.Tap("UIHeroList/Tabs/1");
            game.Wait(0.6f);
            TapIfFree("Formation/Best");
            game.Wait(1);
            game.Tap("UIHeroList/Tabs/0");
            game.Wait(0.6f);
        }
        if (!IsFree("UIHeroList/Bag/Card0"))
            return;
        game.Tap("UIHeroList/Bag/Card0");
        game.Until("UIHeroInfo");
        game.Wait(0.6f);
        for (var hero = 0; hero < Math.Min(team, MostHeroesRaised); hero++)
        {
            Attempt($"hero {hero}", RaiseHero);
            BackToHero();
            // A level's answer locks the screen for a moment.
            for (
                var waits = 0;
                waits < 10 && !IsFree("UIHeroInfo/RightArrow") && game.Sees("UIHeroInfo/RightArrow");
                waits++
            )
                game.Wait(0.3f);
            if (!IsFree("UIHeroInfo/RightArrow"))
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  no way to the next hero: {string.Join(", ", Screens())} {(game.Sees("UIHeroInfo/RightArrow") ? Sight.WhyUnreachable(game.Find("UIHeroInfo/RightArrow")) : "")}"
                    );
                break;
            }
            game.Tap("UIHeroInfo/RightArrow");
            game.Wait(0.6f);
        }
    }

    /// <summary>Levels, stars and gear, on the hero's pages, as far as what it holds goes.</summary>
    private void RaiseHero()
    {
        // What the last hero's growth showed may come a moment late.
        BackToHero();
        if (Verbose && game.Sees("LevelPage"))
            log.WriteLine(
                $"{Clock(Now)}  hero at {game.TextOf("UIHeroInfo/LevelPill")}: {Sight.AllTextOf(game.Find("LevelPage"))}"
            );
        for (var presses = 0; presses < 12 && CanLevel(); presses++)
        {
            game.Tap("LevelPage/Upgrade");
            game.Wait(0.6f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFastUpgrade))
                game.Back();
        }
        if (Page(2))
            RaiseStar();
        if (Page(3))
            Awaken();
        if (Page(1))
        {
            Gear();
            Fuse();
        }
        Page(0);
    }

    /// <summary>Wears the best pieces, then levels each as far as the gold and plans go.</summary>
    private void Gear()
    {
        if (IsFree("GearPage/WearBest"))
        {
            game.Tap("GearPage/WearBest");
            game.Wait(0.8f);
        }
        for (var part = 1; part <= 6; part++)
        {
            if (!Open($"GearPage/Worn{part}", "UIEquipInfor", 2))
                continue;
            if (IsFree("UIEquipInfor/OnekeyUpgrade"))
            {
                game.Tap("UIEquipInfor/OnekeyUpgrade");
                game.Wait(0.8f);
            }
            BackToHero();
        }
    }

    /// <summary>Feeds the spare gear that the next fusion level asks for, one piece of each kind, as long as it lasts.</summary>
    private void Fuse()
    {
        if (_noSpareGear || !Open("GearPage/Fuse", "UIEquipFusion", 2))
            return;
        _noSpareGear = !Scenes.FindAll<FusionItemPrefab>().Any(cell => cell.GameObject.ActiveInHierarchy);
        for (var levels = 0; levels < 5 && IsFree("UIEquipFusion/FuseButton"); levels++)
        {
            for (var picks = 0; picks < 8 && EmptySlots() > 0; picks++)
            {
                // The pieces that the level asks for come first; a kind already picked is masked.
                var piece = Scenes
                    .FindAll<FusionItemPrefab>()
                    .Where(cell => cell.GameObject.ActiveInHierarchy)
                    .FirstOrDefault(cell =>
                        !cell.itemPrefab.IsLocked && !cell.itemPrefab.IsSelect && !cell.maskObj.ActiveInHierarchy
                    );
                if (piece is null || Sight.FreeSpotOf(piece.itemPrefab.GameObject) is not { } spot)
                    break;
                game.Tap(spot);
                game.Wait(0.4f);
            }
            if (EmptySlots() > 0)
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  fusion waits for {EmptySlots()} kinds of spare gear, among {Scenes.FindAll<FusionItemPrefab>().Count(cell => cell.GameObject.ActiveInHierarchy)} spare pieces"
                    );
                break;
            }
            var before = game.TextOf("UIEquipFusion/StartLevel");
            game.Tap("UIEquipFusion/FuseButton");
            game.Wait(1.5f);
            // A level that waits for other heroes' fusions says so, and nothing is sent.
            if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipFusionEffect))
                break;
            TapIfFree("UIEquipFusionEffect/Done");
            game.Wait(0.6f);
            Count("fusions");
            Tell($"fused a hero from {before} to {game.TextOf("UIEquipFusion/StartLevel")}");
        }
        BackToHero();
    }

    private static int EmptySlots() =>
        Target
            .Parse("UIEquipFusion/Slots/ItemCommonPrefab")
            .Matches()
            .Count(slot => slot.GetComponent<ItemCommonPrefab>() is { IsShowAdd: true });

    private void Awaken()
    {
        if (!Open("AwakeningPage/Awaken", "UIHeroAwakeUp", 2))
            return;
        // The gains are not shown once the path is walked to its end.
        const string gain = "UIHeroAwakeUp/Gain0/StartLabel";
        for (var nodes = 0; nodes < 20 && IsFree("UIHeroAwakeUp/AwakeBtn") && game.Sees(gain); nodes++)
        {
            var before = game.TextOf(gain);
            game.Tap("UIHeroAwakeUp/AwakeBtn");
            game.Wait(1);
            if (!game.Sees(gain) || game.TextOf(gain) == before)
                break;
        }
        BackToHero();
    }

    /// <summary>Goes back until the hero's screen is the topmost again.</summary>
    private void BackToHero()
    {
        // The change of a hero's attributes shows for a moment and goes by itself: a back key would close the hero.
        for (var waits = 0; waits < 6 && Utils.UI.IsOpen(Const.Path.PrefabUI.UIAttributeChange); waits++)
            game.Wait(0.4f);
        for (
            var tries = 0;
            tries < 4
                && Screens().Any(screen => !Passing.Contains(screen) && screen is not ("UIHeroList" or "UIHeroInfo"));
            tries++
        )
        {
            game.Back();
            game.Wait(0.6f);
        }
    }

    private bool Page(int tab)
    {
        if (!IsFree($"UIHeroInfo/Tabs/{tab}"))
            return false;
        game.Tap($"UIHeroInfo/Tabs/{tab}");
        game.Wait(0.6f);
        return true;
    }

    private void RaiseStar()
    {
        foreach (var copy in new[] { "StarPage/Copy", "StarPage/Copy[1]" })
        {
            if (!IsFree(copy))
                continue;
            game.Tap(copy);
            game.Wait(0.6f);
            TapIfFree("UIFlitterHeroBag/HeroCardIconPrefab");
            game.Wait(0.3f);
            TapIfFree("UIFlitterHeroBag/Done");
            game.Wait(0.5f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFlitterHeroBag))
                game.Back();
        }
        // Without all it needs, the button would only show where to get it.
        var enough = new[] { "StarPage/Chosen", "StarPage/Held0", "StarPage/Held1", "StarPage/Held2" }
            .Where(game.Sees)
            .All(label => Fraction(label) is not { } pair || pair.Held >= pair.Needed);
        if (!enough || !IsFree("StarUpgrade"))
            return;
        game.Tap("StarUpgrade");
        game.Wait(1.5f);
        TapIfFree("UIRisingStarEffect/Done");
        game.Wait(0.5f);
    }
}
