/*
 * Runs the growth of a rogue fight: gems add experience, level-ups offer choices, and boons, new
 * heroes and turntable chests strengthen the team. PickExpGem drives AddRogueExp and raises the
 * select event; AddRogueSkillData keeps a boon's level in RogueSkillDatas and passes it to the
 * heroes. GetTurntablePools weighs its entries by those levels, and GetTurntableResults applies
 * the ids that were drawn. InitRogueBattle must load the first experience row, for without it gems
 * add nothing.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;
using MarqueeType = Lanternmarch.Client.Const.TableDefine.MarqueeType;

namespace Lanternmarch.Client;

// A rogue run: one hero, who gains levels, boons and company.
public sealed partial class Battle
{
    private const int TopBoonLevel = 2;
    private const int HealingEntryWeight = 8;
    private const int TurntableHealPercent = 10;

    public List<int> BanWeapons = [];

    private readonly Queue<OpenTurnTableData> turnTableCache = new();
    private DRRoguelikeExp? rogueExpTable;
    private int _curRogueExp;

    public int RogueLevel { get; private set; } = 1;
    public int FullRogueExp => rogueExpTable?.Exp ?? 0;

    /// <summary>The level of each boon taken, from 0.</summary>
    public OrderedDictionary<int, int> RogueSkillDatas { get; } = [];

    /// <summary>With the run's level and the fill of its bar.</summary>
    public Action<int, float>? OnRogueExpUpdateEvent { get; set; }
    public Action<RogueSelectType>? OnRogueSelectEvent { get; set; }

    public bool isBanWeapon(int weaponID) => BanWeapons.Contains(weaponID);

    /// <summary>-1 for a boon not yet taken.</summary>
    public int RogueSkillLevel(int id) => RogueSkillDatas.GetValueOrDefault(id, -1);

    /// <summary>Answers the number of level-ups that offer a choice.</summary>
    public int AddRogueExp(int exp)
    {
        if (GM_FixedLv || rogueExpTable == null)
            return 0;

        _curRogueExp += exp;
        var choices = 0;
        // Left-over experience carries on: with rows of 10 and 15, a gain of 30 from an empty bar
        // gives two level-ups and leaves 5.
        while (rogueExpTable != null && _curRogueExp >= rogueExpTable.Exp)
        {
            _curRogueExp -= rogueExpTable.Exp;
            rogueExpTable = Utils.Table.Load<DRRoguelikeExp>(++RogueLevel, errorLog: false);
            // Stepping past the last row still raises RogueLevel but offers no choice; the null
            // row then ends the loop and stops later gains.
            if (rogueExpTable != null)
                choices++;
        }
        return choices;
    }

    public void PickExpGem(int addExp)
    {
        if (GameOver)
            return;
        var choices = AddRogueExp(addExp);
        // Without a row FullRogueExp is 0, so the bar is shown full instead of dividing by zero.
        OnRogueExpUpdateEvent?.Invoke(RogueLevel, FullRogueExp > 0 ? (float)_curRogueExp / FullRogueExp : 1);
        for (var offered = 0; offered < choices; offered++)
            OnRogueSelectEvent?.Invoke(RogueSelectType.Skill);
    }

    public void PickCommunicator() => OnRogueSelectEvent?.Invoke(RogueSelectType.Hero);

    public void AddRogueHero(HeroCardModel hero)
    {
        BombAttack += hero.Attack;
        CreateHero(hero, HeroTeams.Count);
    }

    public void AddRogueSkillData(DRRoguelikeSkill? data)
    {
        // A boon goes from -1 to 0, 1 and 2, so it can be taken three times; a further one is
        // ignored.
        if (data == null || RogueSkillLevel(data.Id) >= TopBoonLevel)
            return;
        var level = RogueSkillDatas[data.Id] = RogueSkillLevel(data.Id) + 1;
        foreach (var hero in AllHero.ToArray())
            hero.AddRogueSkill(data, level);
    }

    /// <summary>A boon weighs as much as it has levels left.</summary>
    public List<WeaponTurntablePool> GetTurntablePools()
    {
        // An untaken boon weighs 2 - (-1) = 3 and one at level 1 weighs 1; at level 2 the weight
        // is 0 and the boon is left out.
        var entries = Utils
            .Table.Rows<DRRoguelikeSkill>()
            .Select(row => new WeaponTurntablePool(row.Id, TopBoonLevel - RogueSkillLevel(row.Id)))
            .Where(entry => entry.Amount >= 1);
        // With every boon at its top level the only entry has id 0, which GetTurntableResults
        // turns into healing.
        return [.. entries.DefaultIfEmpty(new WeaponTurntablePool(0, HealingEntryWeight))];
    }

    public void GetTurntableResults(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            if (id == 0)
                PickBottleHp(TurntableHealPercent);
            else
                AddRogueSkillData(Utils.Table.Load<DRRoguelikeSkill>(id));
        }
    }

    /// <summary>Heals the living by a percentage of their health.</summary>
    public void PickBottleHp(int param)
    {
        // Rounded up, so 10 percent of 255 health heals 26.
        foreach (var hero in HeroTeams.FindAll(hero => hero != null && !hero.IsDead))
            hero.RecoveryHp((long)MathF.Ceiling(param / 100f * hero.MaxHp), 0);
    }

    public void PickTurnTableBox(MarqueeType type, BattleDropType dropType)
    {
        if (GameOver)
            return;
        // A chest opens only over the normal fight screen; in any other state it waits in
        // turnTableCache.
        if (Utils.UI.fightUIState == FightUIState.Normal)
            OpenTableTableBox(type, dropType);
        else
            turnTableCache.Enqueue(new OpenTurnTableData(type, dropType));
    }

    public void OpenTableTableBox(MarqueeType type, BattleDropType dropType)
    {
        ClientEntry.Base.PauseGame();
        Utils.Sound.StopWeaponSound();
        // From here on PickTurnTableBox queues further chests instead of opening a second page.
        Utils.UI.fightUIState = FightUIState.TurnTable;
        var chest = new Utils.UIParameter.UIMarquee
        {
            Type = type,
            MonsterType = dropType == BattleDropType.Boss ? 1 : 0,
        };
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIMarquee, chest);
    }

    private void InitRogueBattle()
    {
        InitWaveAnchors();
        rogueExpTable = Utils.Table.Load<DRRoguelikeExp>(RogueLevel);
        Field(ClientEntry.Global.GetHeroTeam(TeamType.Rogue).Take(1));
    }

    public readonly record struct OpenTurnTableData(MarqueeType type, BattleDropType dropType);
}
