using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// Between fights: tasks, mail, the travel screen's gifts, patrol and talents; the chores and their order.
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
            ("city tower", RaiseTower),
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
}
