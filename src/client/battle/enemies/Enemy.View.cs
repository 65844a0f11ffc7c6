/*
 * Measures each frame how far the enemy lies outside the camera's rectangle and saves work
 * accordingly. UpdateView keeps the battle's list of visible enemies and, on the world map, sets
 * outView, which stops the search for targets, then halts the animation, thins out physics and at
 * last removes the enemy. Demo enemies skip all this and stay active.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// What an enemy does and costs depends on how far it is from the camera's rectangle.
public sealed partial class Enemy
{
    private const float updateDis = 2;
    private const float simulatedDis = 2;
    private const float destoryDis = 5;
    private const float TooFarPatience = 2;
    private const int NearCheckFrames = 3;
    private const int FarCheckFrames = 10;

    private bool outView = true;
    private bool stopUpdate;
    private float checkTime;
    private int viewCheckCount;

    /// <summary>
    /// The flag alone is not enough: the body is kept awake only while there is also a target.
    /// </summary>
    public void ChangeRgdSleepModel(bool always) =>
        SetRgd2DSleepModel(always && curAttackTarget != null ? SleepMode2D.NeverSleep : SleepMode2D.StartAwake);

    private void ResetView()
    {
        // Counts as out of view until the first measurement, so a fresh enemy outside a demo
        // cannot pick a target before it.
        outView = true;
        checkTime = 0;
        viewCheckCount = 0;
        SetStopped(false);
    }

    private void SetStopped(bool stopped)
    {
        stopUpdate = stopped;
        actorSequence?.StopLoop(stopped);
    }

    private void UpdateView(Battle battle, float dt)
    {
        if (enemyType == EnemyType.Demo)
        {
            ChangeRgdSleepModel(true);
            SetStopped(false);
            return;
        }

        // Measured from the enemy's edge: a centre 3 units outside with a radius of 1 gives 2, and
        // zero or less means partly in view.
        var beyond = battle.ViewPortDistance(ActorPosCache) - Radius;
        if (beyond <= 0)
            battle.AddVisibleEnemy(this);
        else
            battle.RemoveVisibleEnemy(this);

        var onWorldMap = battle.gameMode == GameMode.World;
        outView = onWorldMap && beyond > 0;
        if (!onWorldMap)
            return;

        ChangeRgdSleepModel(!outView);
        SetStopped(beyond > updateDis);
        if (beyond <= destoryDis)
        {
            // Coming back within the distance starts the patience over, so removal takes two
            // seconds without a break.
            checkTime = 0;
            ThrottlePhysics(beyond);
        }
        else if (Tick(ref checkTime, dt, TooFarPatience))
        {
            TooFarDestory();
        }
    }

    private void ThrottlePhysics(float beyond)
    {
        if (actorType != ActorType.EnemyNormal || --viewCheckCount > 0)
            return;
        var near = beyond <= simulatedDis;
        // Farther enemies are checked less often: at 4.5 the count is 2, so the second call from
        // now checks again, while at 2.5 it is 0 and the next call does.
        viewCheckCount = near ? NearCheckFrames : Math.Min((int)(beyond - simulatedDis), FarCheckFrames);
        rgdb2d?.Simulated = near;
    }
}
