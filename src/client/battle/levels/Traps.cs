namespace Lanternmarch.Client;

/// <summary>A zone of the scenery that hurts one hero at a time.</summary>
public sealed class ArtTrap : GameComponent, ITriggerStay2D
{
    /// <summary>The share of the hero's health lost to a hit.</summary>
    public float dmgRate = 0.01f;
    public float dmginterval = 1;

    private float curDmgTime;

    public void OnTriggerStay2D(Collider2D other)
    {
        if (
            (curDmgTime > 0 && Time.Now <= curDmgTime + dmginterval)
            || !other.CompareTag(Const.Layer.Hero)
            || !other.TryGetComponent<Hero>(out var hero)
        )
            return;
        hero.Hurt(Mathf.CeilToInt(dmgRate * hero.MaxHp));
        curDmgTime = Time.Now;
    }
}

/// <summary>A hazard that shows a warning circle before it opens.</summary>
public class LevelTrap : Effect
{
    public float dmgRate;
    public float WarningTime = 1;
    public float WarningRadius = 1;

    public void InitData(float _dmgRate)
    {
        dmgRate = _dmgRate;
        Init();
    }

    public void LoadWarning(float _radius, float _time) =>
        BattleEntityPool.Get<Warning>(
            "WarningCircle",
            circle =>
            {
                circle?.SimpleSetPos(WPosition, false);
                circle?.SetScale(new Vector3(2 * _radius, 2 * _radius, 1));
                circle?.StartWarningAnim(_time, null, true);
            },
            BattleEntityPool.EntityType.Effect
        );

    protected virtual void Init() { }

    protected void WarnThenOpen(GameObject area)
    {
        area.SetActive(false);
        LoadWarning(WarningRadius, WarningTime);
        SchedulerTrigger(
            WarningTime,
            _ =>
            {
                area.SetActive(true);
                AutoReturnPool();
            }
        );
    }
}

/// <summary>Only a sight: it hurts nobody.</summary>
public sealed class Meteorite : LevelTrap
{
    public GameObject DmaAreaObj = null!;

    protected override void Init() => WarnThenOpen(DmaAreaObj);
}

/// <summary>A pool whose damage rate is a percentage of the hero's health.</summary>
public sealed class Venom : LevelTrap
{
    public float StayDamageInterval = 0.1f;
    public GameObject DmaAreaObj = null!;

    public override void SubTriggerStay2D(Collider2D collider)
    {
        if (
            collider.CompareTag(Const.Layer.Hero)
            && collider.TryGetComponent<Hero>(out var hero)
            && hero.CheckDamageTime(StayDamageInterval)
        )
            hero.Hurt((int)(dmgRate * hero.MaxHp / 100));
    }

    protected override void Init() => WarnThenOpen(DmaAreaObj);
}
