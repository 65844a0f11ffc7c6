/*
 * Plays a launched game with a veteran account and checks how buffs, passive effects and healers'
 * target searches act on the second hero of the team. xUnit builds a new instance for each test,
 * so the constructor launches a game and waits for the team before it takes the hero, and Dispose
 * ends that game. Buffs come either from an id or from a row built in the test, which sets its own
 * numbers. Tests then let game time pass with Wait and read the hero's stats and buff list, so the
 * lengths of the waits are part of what is checked.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

public sealed class BuffTests : IDisposable
{
    /// <summary>
    /// Ids for AddBuff; Stun also serves as a BuffInvert value, naming what a full buff turns into.
    /// </summary>
    private const int Stun = 1;
    private const int Might = 7;
    private const int Anyone = 2;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });
    private readonly Hero _hero;

    public BuffTests()
    {
        _game.EnterWorld();
        _game.UntilGone("ProcedureLoadingView");
        // Index 1 is read next, so a list with a single hero isn't enough.
        _game.Until(() => Battle.Instance.HeroTeams.Count > 1, "the team");
        _hero = Battle.Instance.HeroTeams[1];
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_buff_lands_on_its_own_side_only_and_ends_with_its_time()
    {
        var attack = _hero.Atk;
        // Null means that the buff was refused: the stun doesn't land when the hero is passed as
        // its own source.
        Assert.Null(_hero.AddBuff(Stun, 1, _hero, null));
        _hero.AddBuff(Might, 1, _hero, null);
        _game.Wait(5);
        Assert.InRange(_hero.Atk, attack * 1.1, attack * 1.25);

        // The waits add up to 6.5 seconds, so the buff has to end after 5 and before 6.5, and give
        // back the exact attack that it started from.
        _game.Wait(1.5f);
        Assert.Equal(attack, _hero.Atk);
    }

    [Fact]
    public void Stacks_add_up_to_their_limit_and_a_full_buff_can_turn_into_another()
    {
        // Five gives stop at MaxNumber, 3 stacks of 0.1 each, so the speed reads 1 - 0.3 = 0.7 and
        // not 0.5.
        Give(Slow(invert: 0), times: 5);
        Assert.Equal(0.7f, _hero.buff.SpeedSlowDown(), 3);

        _hero.ClearBuff();
        // With a buff to turn into, three gives read 0.9 where the row without one ended at 0.7.
        // The stun comes only with the fourth give, one past MaxNumber.
        Give(Slow(invert: Stun), times: 3);
        Assert.Equal(0.9f, _hero.buff.SpeedSlowDown(), 3);
        Give(Slow(invert: Stun), times: 1);
        Assert.True(_hero.IsVertigo);

        // Given once, one that stacks by itself every half second is full after a second, and turns half a second on.
        _hero.ClearBuff();
        Give(Slow(invert: Stun, every: 0.5f), times: 1);
        // Give has already waited 0.3 seconds, so the looks fall at about 0.3, 0.8 and 1.3, well
        // between the steps at 0.5, 1.0 and 1.5. The last wait reaches 1.8, past the turn.
        var stacks = new List<int> { _hero.buff.BuffList.Single().CurOverlayTimes };
        for (var look = 0; look < 2; look++)
        {
            _game.Wait(0.5f);
            stacks.Add(_hero.buff.BuffList.Single().CurOverlayTimes);
        }
        Assert.Equal([1, 2, 3], stacks);
        Assert.False(_hero.IsVertigo);
        _game.Wait(0.5f);
        Assert.True(_hero.IsVertigo);

        static DRBuff Slow(int invert, float every = 0) =>
            new()
            {
                Target = Anyone,
                EffectType = (int)BuffEffectType.SpeedSlow,
                EffectValue = 0.1f,
                MaxNumber = 3,
                BuffInvert = invert,
                AutoAddNumTime = every,
            };
    }

    [Fact]
    public void A_huge_amount_saturates_and_a_buff_that_kills_ends_with_its_bearer()
    {
        var doom = _hero.buff.AddBuff(new DRBuff { Target = Anyone, HurtValue = 1e12f }, 1, _hero, null)!;
        // A second, harmless buff shows that death empties the whole list, not just the buff that
        // killed.
        _hero.AddBuff(Might, 1, _hero, null);
        // 1e12 is far above the largest int, 2147483647, so the value has to stop there instead of
        // wrapping round.
        Assert.Equal(int.MaxValue, doom.GetBuffValue());

        _game.Until(() => _hero.IsDead, "the hero to fall", 1);
        Assert.Empty(_hero.buff.BuffList);
    }

    [Fact]
    public void A_hurt_without_interval_lands_once_and_a_buff_ended_by_hurt_goes_with_the_first_loss()
    {
        // A share of the bearer's full health, at once and never again; with no time among its ends, it stays.
        var hp = _hero.Hp;
        var once = _hero.buff.AddBuff(
            new DRBuff
            {
                Id = 90001,
                Target = Anyone,
                HurtValue = 0.01f,
                HurtValueSource = 5,
                Duration = 0.5f,
            },
            1,
            _hero,
            null
        )!;
        _game.Wait(0.15f);
        var hurt = _hero.Hp;
        // This second runs past the Duration of 0.5, so a repeated hurt or an end by time would
        // show in the two checks below.
        _game.Wait(1);
        Assert.Equal((true, hurt), (hurt < hp, _hero.Hp));
        Assert.Contains(once, _hero.buff.BuffList);

        // Its share of what the bearer has lost.
        var lost = _hero.buff.AddBuff(
            new DRBuff
            {
                Id = 90002,
                Target = Anyone,
                HurtValue = 1,
                HurtValueSource = 7,
                EndType = [(int)BuffEndType.SelfHurt],
            },
            1,
            _hero,
            null
        )!;
        // HurtValue 1 makes the share the whole loss: with 70 left of 100 it would be 30. It is
        // read before the next hurt, which changes the loss.
        Assert.Equal((long)(_hero.MaxHp - _hero.Hp), lost.GetBuffValue());
        _hero.Hurt(1);
        // No wait comes between, so the buff has to leave the list within the Hurt call itself.
        Assert.DoesNotContain(lost, _hero.buff.BuffList);
    }

    [Fact]
    public void A_passive_counts_once_answers_its_event_and_goes_with_a_clear()
    {
        const int MoreCrit = 102041;
        const int MightOnHeal = 104041;
        var effects = new EffectFight(_hero);
        effects.AddEffect(MoreCrit);
        // The repeat has to leave the rate at 0.15 instead of adding to it.
        effects.AddEffect(MoreCrit);
        effects.AddEffect(MightOnHeal);
        effects.AddEffect(MightOnHeal + 1);
        Assert.Equal(0.15f, effects.GetAttriData(ActorFightAttribute.CritProbRate));

        effects.TreatmentTeam(EffectSkillType.Skill, _hero);
        // Both passives were added before the heal, yet only the one with the higher id may answer
        // it.
        Assert.Equal((false, true), (_hero.buff.IsDesignBuff(MightOnHeal), _hero.buff.IsDesignBuff(MightOnHeal + 1)));

        effects.Clear();
        Assert.Equal(0, effects.GetAttriData(ActorFightAttribute.CritProbRate));
    }

    [Fact]
    public void A_passive_of_every_few_seconds_waits_for_more_than_its_time()
    {
        var every = new EffectFightData(
            new DREffectFight
            {
                EffectFight = (int)EffectFightTriggerType.EverySeconds,
                Probability = 1,
                Value4 = 1,
            },
            _hero
        );
        // Stepped by hand, free of frame times: 0.5 + 0.5 is exactly 1 in floats, which equals
        // Value4 and doesn't trigger yet; the extra 0.01 goes over it.
        every.Loop(0.5f);
        every.Loop(0.5f);
        Assert.Equal(0, every.TakenTimes);
        every.Loop(0.01f);
        Assert.Equal(1, every.TakenTimes);
    }

    [Fact]
    public void A_healer_finds_the_weakest_friend_other_than_itself()
    {
        var battle = Battle.Instance;
        var friend = battle.HeroTeams[0];
        // At 1 health the caster is the weakest of all, so the search returns it unless checkSelf
        // is true, which leaves the caster out.
        _hero.SetHp(1);
        friend.SetHp(friend.MaxHp / 2);

        Assert.Same(
            _hero,
            battle.GetNearHeroRandomTarget(_hero, 20, true, TreatmentTargetFind.MinHp, checkSelf: false)
        );
        Assert.Same(
            friend,
            battle.GetNearHeroRandomTarget(_hero, 20, true, TreatmentTargetFind.MinHp, checkSelf: true)
        );
        Assert.Null(battle.GetNearHeroRandomTarget(_hero, 0, true, TreatmentTargetFind.MinHp, checkSelf: true));
    }

    // Friends stand at these distances to the right of the caster (the rest out of reach); the expected pick is one
    // of them by its place in the list, or nobody.
    [Theory]
    [InlineData(TreatmentTargetFind.Near, true, "0,2,4", 0)]
    [InlineData(TreatmentTargetFind.Far, true, "1,4,2", 1)]
    [InlineData(TreatmentTargetFind.Far, false, "1,3", 1)]
    [InlineData(TreatmentTargetFind.Far, true, "0", -1)]
    [InlineData(TreatmentTargetFind.Far, false, "0,0", -1)]
    [InlineData(TreatmentTargetFind.Far, true, "0,2", 1)]
    public void A_friend_finder_picks_by_its_rule(
        TreatmentTargetFind finder,
        bool checkSelf,
        string distances,
        int expected
    )
    {
        var battle = Battle.Instance;
        var others = battle.HeroTeams.Where(hero => hero != _hero).ToList();
        var placed = distances.Split(',').Select(float.Parse).ToList();
        Assert.True(others.Count >= placed.Count, "enough friends for the case");
        var point = _hero.Transform.Position2D;
        // Friends without a distance go 100 away, beyond the search radius of 20, so they can't be
        // picked.
        for (var i = 0; i < others.Count; i++)
            others[i].Transform.Position2D = point + new Vector2(i < placed.Count ? placed[i] : 100, 0);

        // Far passes over anyone at distance 0: "0,2" gives the friend at 2, while "0" gives
        // nobody. Near does take a friend at 0.
        var found = battle.GetNearHeroRandomTarget(_hero, 20, true, finder, checkSelf);
        Assert.Same(expected < 0 ? null : others[expected], found);
        // The list search has to agree with the single one, with an empty list in place of null.
        var listed = battle.GetNearHeroRandomTargets(_hero.heroType, _hero, point, 20, 1, finder);
        Assert.Equal(expected < 0 ? [] : [others[expected]], listed);
    }

    /// <summary>
    /// Gives every stack with no game time between them, then waits once, for less than the 0.5
    /// seconds of a self-stacking row.
    /// </summary>
    private void Give(DRBuff row, int times)
    {
        for (var i = 0; i < times; i++)
            _hero.buff.AddBuff(row, 1, _hero, null);
        _game.Wait(0.3f);
    }
}
