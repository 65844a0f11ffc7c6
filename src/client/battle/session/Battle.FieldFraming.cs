using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

// The camera of a supply run or a hero's trial follows the team's centre, as the world map's does, and keeps in the clear
// part of the view every head of the team and the foes that the team fights or that shoot at it: below the fight's
// header with its hint line and clock, and off the resting stick, which would otherwise stand over a foe that comes at
// the team from below. The fight's screen has no columns down its sides and no bars along its bottom, so the clear part
// reaches the screen's edges there. It leans to them only as far as every head stays clear, each off the stick by its
// own box: where a head low over the stick leaves no room to rise to foes under the clock, it leans aside as well, and
// the low head comes out beside the stick.
public sealed partial class Battle
{
    private Rect? _fought;

    private bool FramesTheFight => LevelType is LevelType.ResSilverCoin or LevelType.ResFood or LevelType.Activity;

    private void FrameTheFight()
    {
        if (!FramesTheFight)
            return;
        var camera = LogicCamera;
        camera.Cover = FightScreenLayout.Cover;
        if (TeamHeads().Count == 0)
            return;
        camera.FrameTeam(_teamHeads ??= TeamHeads, aside: true);

        _fought = null;
        foreach (var hero in HeroTeams)
        {
            if (hero is { IsDead: false, curAttackTarget: Enemy foe } && !IsPooled(foe) && !foe.IsDead)
                Fought(foe);
        }
        // A foe that shoots at the team before a hero has turned to it, or from off the screen, is in the fight too.
        foreach (var foe in Enemys)
        {
            if (!IsPooled(foe) && StrikesAHero(foe))
                Fought(foe);
        }
        // The foes that come at the team in the view are held in the clear with those that it fights, the nearest first,
        // as far as they all fit: the waves walk in from the field's edges, and one coming down from the top came in
        // unseen under the title, and the rest of it behind the first foes that the team turned to.
        foreach (var foe in Coming(camera, _fought))
            Fought(foe);
        if (_fought is { } foes)
            camera.Frame(foes, camp: true);
    }

    // The foes coming at the team in the view, nearest first, as many as stand in the clear together with the foes
    // that the team fights.
    private IEnumerable<Enemy> Coming(SceneCamera camera, Rect? fought)
    {
        if (camera.mainCamera is not { } view)
            yield break;
        var seen = view.WorldRect;
        var room = camera.Cover.Clear(seen.Size, Screen.Height).Size;
        var held = fought;
        var coming = Enemys
            .Where(foe =>
                !IsPooled(foe)
                && foe is { IsDead: false, curAttackTarget: Hero { IsDead: false } }
                && seen.Overlaps(ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache))
            )
            .OrderBy(foe => Vector2.Distance(foe.ActorPosCache, CenterPosition));
        foreach (var foe in coming)
        {
            var with = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
            with = held is { } some ? some.Union(with) : with;
            if (held is not null && (with.Width > room.X || with.Height > room.Y))
                continue;
            held = with;
            yield return foe;
        }
    }

    // A foe that the team fights, with its health bar over it while that shows: the bar of a tall foe stood under the
    // line of the last foes while the foe itself was clear of it.
    private void Fought(Enemy foe)
    {
        var seen = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
        if (foe.HpBar is { GameObject.ActiveInHierarchy: true } bar && bar.bar.LocalBounds is { } drawn)
            seen = seen.Union(drawn.Around(bar.bar.Transform.LocalToWorld));
        _fought = _fought is { } others ? others.Union(seen) : seen;
    }
}
