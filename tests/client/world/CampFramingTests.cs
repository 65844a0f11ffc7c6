using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The camera shows a camp's enemies clear of the buttons as the team comes to meet them.</summary>
public sealed class CampFramingTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The team stops beside a camp's enemy, which stands where the column of buttons on that side covers it with the
    /// camera on the team: the camera leans until every enemy about to meet the team is in the clear.
    /// </summary>
    [Theory]
    [InlineData(-2.3f)]
    [InlineData(2.3f)]
    public void The_enemies_that_meet_the_team_stand_clear_of_the_columns(float across)
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        var team = Battle.Instance.CenterWPosition;
        var camp = Explorer
            .Points()
            .OfType<MapEnemyPoint>()
            .Where(point => !point.EnemyPointLock)
            .MinBy(point => Vector2.Distance(point.Position, team))!;
        Battle.Instance.SetVirtualTargetPos(camp.Position);
        _game.Until(() => camp.enmeys.Exists(enemy => !enemy.IsDead), "the camp's enemies");
        var enemy = camp.enmeys.First(enemy => !enemy.IsDead);
        Battle.Instance.SetVirtualTargetPos(enemy.WPosition + Vector2.Right * across);
        _game.Wait(2);

        var camera = Battle.LogicCamera.mainCamera!;
        var view = camera.WorldRect.Size;
        var near = camp
            .enmeys.Where(one => !one.IsDead)
            .Select(one => one.WPosition)
            .Where(place => Vector2.Distance(place, Battle.Instance.CenterWPosition) <= camp.SearchingRadius)
            .ToList();
        Assert.NotEmpty(near);
        var regard = ViewFraming.Camp(near)!.Value;
        Assert.True(
            ViewFraming.Shows(camera.WorldRect.Center, regard, view, Screen.Height),
            $"The enemies at {regard} are not all clear of the buttons with the camera at {camera.WorldRect.Center}."
        );
    }
}
