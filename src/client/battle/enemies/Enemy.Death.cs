namespace Lanternmarch.Client;

public sealed partial class Enemy
{
    private const float ReleaseDelay = 0.1f;

    /// <summary>Seconds that a dead enemy stays on the field.</summary>
    public float destoryTime = 0.5f;

    /// <summary>With <see cref="Henshin.Dead"/>, the first death turns it into the enemy <see cref="changeID"/>.</summary>
    public Henshin changeType = Henshin.None;
    public int changeID;
    public string HenshinEffect = "";

    private bool isHenshing;
    private bool _hasTransformed;

    public enum Henshin
    {
        None = -1,
        Dead = 0,
        Time = 1,
    }

    public override void OnDead(KillType killtype, BaseSkill? skill)
    {
        // While it waits for its new form, the old one cannot die a second time.
        if (_isDead || isHenshing)
            return;

        HpBar?.SetActive(false);
        StopAllMove();
        if (changeType == Henshin.Dead && !_hasTransformed)
        {
            _hasTransformed = true;
            HenshinEvent(WPosition, changeID);
            return;
        }

        mapPoint?.EnemyDead(this, true);
        PlayEnemyAnim(HeroAction.Dead);
        base.OnDead(killtype, skill);
        Battle.Instance?.EnemyDead(this, deadDrops, killtype, WPosition, false);
        LeaveTheFight();
        AutoKillTweener(Tween.Delay(destoryTime + ReleaseDelay, ReleasePool).SetTarget(this));
    }

    /// <summary>Goes without a kill or a reward; its map point brings another later.</summary>
    public void TooFarDestory()
    {
        if (_isDead)
            return;

        HpBar?.SetActive(false);
        StopAllMove();
        mapPoint?.EnemyDead(this, false);
        ClearWarnings();
        _isDead = true;
        LeaveTheFight();
        Battle.Instance?.EnemyDead(this, deadDrops, KillType.TooFar, WPosition, false);
        ReleasePool();
    }

    /// <summary>Makes way for the new form. It does not count as a kill.</summary>
    public void ImmediatelyDead()
    {
        if (_isDead)
            return;

        _isDead = true;
        PlayEnemyAnim(HeroAction.Dead);
        base.OnDead(KillType.Default, null);
        Battle.Instance?.Unlist(this);
        LeaveTheFight();
        ReleasePool();
    }

    public void HenshinEvent(Vector2 _pos, int _enemyID)
    {
        if (Utils.Table.Load<DREnemy>(_enemyID) is not { } newForm)
            return;
        if (HenshinEffect.Length == 0)
        {
            Log.Warning("没有配置变身特效!");
            return;
        }

        Hold = true;
        isHenshing = true;
        SimplePlayEffect(HenshinEffect, _pos, () => ClientEntry.battle.CreateEnemyModel(newForm, Replace));

        void Replace(Enemy successor)
        {
            successor.SetVisible(true);
            successor.SetPosition(_pos);
            successor.SetData(newForm, null, 1);
            ImmediatelyDead();
        }
    }

    private void LeaveTheFight()
    {
        deadDrops.Clear();
        ChangeRgdSleepModel(false);
        EnableCollider(false);
    }
}
