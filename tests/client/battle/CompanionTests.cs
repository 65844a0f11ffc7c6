/*
 * Checks what a player's collections add to a fight. One test has a companion follow the team,
 * clear a camp and give way to another; the other reads every hero's attributes before and after a
 * curio suit is completed and compares the gains with the expected sums. That second test depends
 * on its order: readings first, then the pieces on the server, then the client's fetch, and only
 * then the fight.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.inventory;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>What the artifacts and the curios bring into a fight: the companion beside the world's team, and the suits' effects.</summary>
public sealed class CompanionTests
{
    private const int FirstCamp = 600001;
    /// <summary>
    /// Choices, not table ids: choice 1 at star 3 is row 103, and choice 2 at star 1 is row 201.
    /// </summary>
    private const int Wick = 1;
    private const int Tock = 2;

    private static Battle Battle => Battle.Instance;

    [Fact]
    public void The_chosen_companion_follows_the_team_fights_and_takes_no_harm()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        Companions.Choose(game, Wick, star: 3);
        game.Until(() => Battle.fightArtifact != null, "the companion");
        var companion = Battle.fightArtifact!;
        Assert.Equal(103, companion.Table.Id);

        game.Keys(1.5f, Key.W);
        // Time to catch up after the team stops, before the distance is measured.
        game.Wait(1.5f);
        Assert.True(companion.IsWithin(Battle.CenterPosition, 3), "it kept up with the team");

        new Explorer(game).Clear(FirstCamp);
        Assert.True(companion.SkillCtrl!.GetVaildSkills().Single().TotalDamage > 0, "it hit the camp");
        Assert.Equal(companion.MaxHp, companion.Hp);

        // Choosing another companion replaces it on the field.
        Companions.Choose(game, Tock, star: 1);
        game.Until(() => Battle.fightArtifact is { Table.Id: 201 }, "the new companion");
        // Single also proves that the old companion has left the scene.
        Assert.Same(Battle.fightArtifact, Assert.Single(Scenes.FindAll<Artifact>()));
    }

    [Fact]
    public void A_completed_curio_suit_gives_every_fighter_its_effects_by_the_suits_level()
    {
        const int Wayfarer = 1;
        // Four pieces at level 7 make 28: the suit's base, both of its level effects, and each piece's first.
        (ActorFightAttribute Attribute, float Gain)[] effects =
        [
            (ActorFightAttribute.PhysicResist, 10),
            (ActorFightAttribute.AttackAddRate, 0.03f + 0.01f),
            (ActorFightAttribute.TreatmentEfficiency, 0.05f + 0.01f),
            (ActorFightAttribute.CirtValueRate, 0.01f),
            (ActorFightAttribute.NormalSkillAddRate, 0.01f),
        ];
        // Filled inside the prepare callback, which has to run before the readings are compared.
        Dictionary<string, float[]>? before = null;
        using var field = new PracticeField(prepare: game =>
        {
            before = Readings(Battle.HeroTeams, effects);
            var suit = Utils.Table.Load<DRCollectionMatched>(Wayfarer)!;
            game.OnServer(player =>
            {
                foreach (var piece in suit.Require)
                    player.State<CollectionDatas>().Datas[piece] = new CollectionData { Level = 7 };
            });
            // The pieces were written straight into the server's state, so the client has to fetch
            // them before the fight can count them.
            var read = ClientEntry.Global.RpcCollectionDatas();
            game.Until(() => read.IsCompleted, "the curios");
        });

        var after = Readings(field.Battle.HeroTeams, effects);
        // With equal keys, the lookup of each hero's earlier readings below can't miss.
        Assert.Equal(before!.Keys.Order(), after.Keys.Order());
        foreach (var (hero, readings) in after)
        {
            foreach (var (index, (attribute, gain)) in effects.Index())
                Assert.Equal((hero, attribute, gain), (hero, attribute, readings[index] - before[hero][index]), Close);
        }
    }

    /// <summary>
    /// Subtracting floats leaves rounding errors, so gains may differ by less than 0.0001. Without
    /// a hash function it serves for comparing only, not as a dictionary's comparer.
    /// </summary>
    private static readonly IEqualityComparer<(string, ActorFightAttribute, float)> Close = EqualityComparer<(
        string,
        ActorFightAttribute,
        float
    )>.Create((a, b) => a.Item1 == b.Item1 && a.Item2 == b.Item2 && MathF.Abs(a.Item3 - b.Item3) < 1e-4f);

    /// <summary>
    /// Each array keeps the order of the effects, which the comparison indexes by. Two heroes with
    /// the same model would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, float[]> Readings(
        List<Hero> heroes,
        (ActorFightAttribute Attribute, float Gain)[] effects
    ) =>
        heroes.ToDictionary(
            hero => hero.TableRole.Model,
            hero => effects.Select(effect => hero.GetDataExtra(effect.Attribute)).ToArray()
        );
}
