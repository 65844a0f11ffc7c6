/*
 * Sets a hero up as a team member, an arena rival, a figure waiting for rescue or a skill demo,
 * and reloads it when its card changes. The battle setups go through RefreshData, which rebuilds
 * skills, effects, attributes and health from the card, while the waiting and demo setups bypass
 * it. The helpers read roleTable and skin from fields, so these have to be assigned before skills
 * and effects are added.
 */
namespace Lanternmarch.Client;

/// <summary>One hero on the field: of the player's team, of an arena rival's, at a map point or in the preview.</summary>
public sealed partial class Hero : TeamActor
{
    private const float DefaultCollectRadius = 1.5f;
    private const int FirstArenaEffectConst = 10501;
    private const int SecondArenaEffectConst = 10502;
    private const int DemoSkillLevel = 2;
    private const int RestartedDemoSkillLevel = 3;

    public HeroCardModel? heroData { get; private set; }
    public DRRole roleTable { get; private set; } = null!;
    public DRRole TableRole => roleTable;

    /// <summary>The place in the formation.</summary>
    public int StandIndex { get; set; }

    public void InitHero(HeroCardModel roleData, int index, float standDis)
    {
        battleCamp = BattleCamp.Self;
        // Has to come before the rogue boons: it assigns the roleTable by which they are checked
        // for class, and clears the fight effects, which would wipe those they add.
        RefreshData(roleData, false, false, false);
        StandIndex = index;
        StandDis = standDis;
        CollectRadius = DefaultCollectRadius;
        Demo = false;
        InitCommonData();
        InitRogueSkill();
        InitLevelSkill();
        FollowHeroChanges();
    }

    public void InitSelfPvP(HeroCardModel roleData, int index, float standDis)
    {
        // Set before InitHero, because InitCommonData colours the health bar by it.
        heroType = HeroType.PvPSelf;
        InitHero(roleData, index, standDis);
        // Added last, since the refresh inside InitHero clears the fight effects.
        AddAllPVPHeroEffect();
        SetFaceRight(true);
    }

    public void InitTargetPvP(HeroCardModel roleData, int index, float standDis)
    {
        // Does not go through InitHero, which would put the rival in the player's camp and give it
        // the player's rogue boons and tower skill.
        heroType = HeroType.PvPTarget;
        battleCamp = BattleCamp.Enemy;
        GameObject.Layer = Const.Layer.EnemyLayer;
        GameObject.Tag = Const.Layer.Enemy;
        StandIndex = index;
        StandDis = standDis;
        RefreshData(roleData, false, false, true);
        // Stands in for the InitFightEffect that the refresh left out. It has to follow the
        // refresh, which clears the effects and picks the skin read here.
        InitPVPTargetFightEffect(roleData);
        InitCommonData();
    }

    /// <summary>A hero who waits at a map point to be rescued.</summary>
    public void SetWaitModel(DRRole table)
    {
        ActionBar?.SetActive(false);
        HpBar?.SetActive(false);
        EnableCollider(false);
        heroType = HeroType.Wait;
        Demo = false;
        InitCommonData();
        // Not the fallen pose: that clip ends faded out.
        PlayAnim(HeroAction.Idle);
        LogicRoot?.SetStar(table.InitialStar);
    }

    public void SetDemoModel(DRRole role, DRSkillShow skillShow, DRRoleSkin? skinTable)
    {
        JoinDemo(isMain: true);
        roleTable = role;
        _atkRadius = role.Distance;
        // A skin handed in wins over the one that belongs to the hero's card.
        skin = skinTable ?? GetRoleSkin(heroData);
        EquipDemoSkills(skillShow, DemoSkillLevel);
        AddPassive(role.PassiveSkill, DemoSkillLevel);
        AddPassive(skin?.ClothingSkill ?? 0);
        SetDemoStrength(skillShow.Atk, (ulong)skillShow.Hp);
    }

    public void SetDemoTeammateModel(DRRole role, SkillDemo.DemoCreateInfo data)
    {
        JoinDemo(isMain: false);
        roleTable = role;
        EquipSkill(role.DefaultWeapon, 0, EffectSkillType.Normal);
        SetDemoStrength((int)data.Atk, (ulong)data.Hp, data.InitHpRate);
    }

    public void ResetSkillDemo(DRSkillShow skillShow)
    {
        RestartDemo();
        // Only the main hero gets its skills anew, at level 3 where the first showing used 2.
        if (mainSkillDemoHero)
            EquipDemoSkills(skillShow, RestartedDemoSkillLevel);
    }

    /// <param name="refresh">Keeps the hero's share of its hit points.</param>
    /// <param name="pvpTarget">Leaves out the player's own bonuses.</param>
    public void RefreshData(HeroCardModel newData, bool clear, bool refresh, bool pvpTarget)
    {
        var hpShare = 0f;
        if (refresh)
        {
            // Read before anything below replaces the health. A hero at 300 of 400 has a share of
            // 0.75, and comes out at 450 when the new maximum is 600.
            var maximum = MaxHp;
            hpShare = (float)_hp / maximum;
        }

        if (clear)
            ClearAllData();
        // Has to run before ProcessSkillInit and InitFightEffect add the new passives; after them
        // it would wipe what they had just added.
        ClearFightEffect();
        heroData = newData;
        skin = GetRoleSkin(newData);
        roleTable = newData.roleTable;
        _atkRadius = roleTable.Distance;
        ProcessSkillInit(newData);

        AttributeData.Clear();
        // Stores clones, so that changes made on the hero do not reach into the card's own data.
        foreach (var (attribute, origins) in newData.Data)
            AttributeData[attribute] = origins.Clone();
        _atk = newData.moduleAttack;
        SetFullHp(newData.moduleHp);
        // Without a refresh the share is zero and the full health set above stands. A tiny share
        // is raised to one point, since the cast rounds down: 0.001 of 500 would leave a living
        // hero at zero.
        if (hpShare > 0)
            _hp = Math.Max(1, (ulong)(hpShare * newData.moduleHp));
        InitHpMax();
        // A refresh can reach a fallen hero, whose collider has to stay off until Resurrection.
        EnableCollider(!_isDead);
        if (!pvpTarget)
            InitFightEffect(newData);
    }

    public override void HeroDataChange(List<string> changeHeroList)
    {
        // Changes to other heroes are ignored, as is a card that can't be found. The refresh keeps
        // the share of health, so an upgrade in mid-fight does not refill the bar.
        if (
            heroData?.RoleData?.Id is { } id
            && changeHeroList.Contains(id)
            && ClientEntry.Global.GetHeroCard(id) is { } card
        )
            RefreshData(card, false, true, false);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (StandaloneGame.Instance.GM)
            GlobalComponent.OnGmHideHero += OnHideActor;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        // Needs no check for GM mode: removing a handler that was not added does nothing.
        GlobalComponent.OnGmHideHero -= OnHideActor;
    }

    protected override void InitCommonData()
    {
        base.InitCommonData();
        HpBar?.SetBarColor(heroType);
    }

    private static DRRoleSkin? GetRoleSkin(HeroCardModel? role) => ClientEntry.Global.GetRoleSkin(role);

    private void OnHideActor()
    {
        if (GlobalComponent.gm_hideHero)
            ActorHide();
        else
            ActorShow();
    }

    private void ProcessSkillInit(HeroCardModel card)
    {
        EquipSkill(roleTable.DefaultWeapon, card.NormalSkillLv, EffectSkillType.Normal);
        EquipSkill(roleTable.CommonWeapon, card.Skill_1_Level, EffectSkillType.Skill);
        // A negative level leaves the skill out, whereas level 0 still equips it. The passive
        // below follows the same rule.
        if (card.Skill_2_Level >= 0)
            EquipSkill(roleTable.ArcantWeapon, card.Skill_2_Level, EffectSkillType.Ultimate);
        if (card.PassiveLevel >= 0)
            AddPassive(roleTable.PassiveSkill, card.PassiveLevel);
        AddPassives(card.AwakeFightSkill);
    }

    private void EquipDemoSkills(DRSkillShow show, int level)
    {
        EquipSkill(roleTable.DefaultWeapon, level, EffectSkillType.Normal, _customCD: show.BasicAtkCD);
        EquipSkill(roleTable.CommonWeapon, level, EffectSkillType.Skill, _customCD: show.NormalSkillCD);
        EquipSkill(roleTable.ArcantWeapon, level, EffectSkillType.Ultimate, _customCD: show.UltimateSkillCD);
    }

    private void InitFightEffect(HeroCardModel card)
    {
        // Added ahead of the return below, because collection bonuses do not depend on the hero's
        // record, as equipment and skin do.
        AddPassives(ClientEntry.Global.GetCollectionEffect());
        if (card.RoleData is not { } record)
            return;
        foreach (var equipId in record.Equips.Values)
            AddPassives(ClientEntry.Global.FindEquip(equipId)?.GetFightEffect());
        if (record.Skin >= 1)
            AddPassive(Utils.Table.Load<DRRoleSkin>(record.Skin)?.ClothingSkill ?? 0);
    }

    private void InitPVPTargetFightEffect(HeroCardModel card)
    {
        AddAllPVPHeroEffect();
        foreach (var skill in ClientEntry.Global.PVPTargetSkills)
            AddPassive(skill.Id, skill.Level);
        // The rival's gear comes from ids on its card, looked up in the table, and not through
        // FindEquip as for the player's heroes.
        foreach (var equipId in card.ArenaEquips)
            AddPassives(EquipModel.GetEquEffect(Utils.Table.Load<DREquipment>(equipId)));
        AddPassive(skin?.ClothingSkill ?? 0);
    }

    private void AddAllPVPHeroEffect()
    {
        // The constants are keys; the number the table holds under each is the effect's id.
        AddFightEffect(Const.GetTableConst(FirstArenaEffectConst));
        AddFightEffect(Const.GetTableConst(SecondArenaEffectConst));
    }

    private void InitLevelSkill() => AddPassive(Battle.Instance?.RushTower_FriendSkill ?? 0);

    private void AddPassives(List<int>? skillIds)
    {
        // A null list counts as empty, so a failed equipment lookup can be passed straight in.
        foreach (var id in skillIds ?? [])
            AddPassive(id);
    }
}
