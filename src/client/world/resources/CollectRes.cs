/*
 * Runs a map resource from growing in to being used up. SetMapChunk and InitResData prepare an
 * instance; after that BeCollect takes one hp per call and either lets it flinch or sends it back
 * to BattleEntityPool. Valid is the switch between the two states: BeCollect and Update do nothing
 * while it is false. Since instances are reused, whatever an animation changes has to be put back
 * before the next use.
 */
namespace Lanternmarch.Client;

/// <summary>A tree or a vein that heroes work at, or what is left of one.</summary>
public sealed class CollectRes : ActorEntity, IMapActor
{
    private const int FramesPerViewTest = 5;
    private const float GrowSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;
    private const float HitSeconds = 0.25f;

    /// <summary>What a hero plays while working at it.</summary>
    public HeroAction acton = HeroAction.CollectDig;
    public Transform AnimRoot = null!;
    public SpriteRenderer Icon = null!;

    private MapResourcePoint? point;
    private int hp = 10;
    private bool isPlayAnim;

    public MapChunk? chunk { get; private set; }
    public int dropID { get; private set; }
    public bool Valid { get; private set; }
    public float Radius => 0.5f;
    public Vector2 ActorPosCache => WPosition;

    public Transform GetTF() => Transform;

    public void SetMapChunk(MapChunk? _chunk, MapResourcePoint _Point)
    {
        // White also restores the full alpha that DestoryAnim faded to 0 in an earlier use.
        if (Icon == null)
            Log.Error($"{Name} Icon 为空..!");
        else
            Icon.Color = Color.White;
        chunk = _chunk;
        point = _Point;
    }

    public void InitResData(int dropID, int hp)
    {
        // Starts almost at nothing, so that the tween has something to grow from to full size.
        Transform.LocalScale = Vector3.One * 0.01f;
        AutoKillTweener(Transform.TweenScale(1f, GrowSeconds));
        this.dropID = dropID;
        this.hp = hp;
        Valid = true;
    }

    public void InitDirty() => Valid = false;

    public void BeCollect()
    {
        // Several heroes may swing at once, and only one of them fells it.
        if (!Valid)
            return;

        // With an hp of 3, two calls flinch and the third fells it.
        hp--;
        Battle.Instance.PopText("1", WPosition, 0.3f, 2);
        if (hp > 0)
        {
            Flinch();
            return;
        }

        // Cleared before it leaves the visible items, because Update would otherwise list it
        // again.
        Valid = false;
        StopFlinching();
        Battle.Instance.RemoveVisibleNormalItem(this);
        point?.RequestAddData();
        point?.RemoveRes();
        BattleEntityPool.Release(this);
    }

    public void DestoryAnim(Action? callBack) =>
        AutoKillTweener(
            Icon.TweenAlpha(0f, FadeSeconds)
                .OnComplete(() =>
                {
                    // Runs before the release, while the entity is still out of the pool.
                    callBack?.Invoke();
                    BattleEntityPool.Release(this);
                })
        );

    protected override void Update()
    {
        var battle = Battle.Instance;
        if (!Valid || Time.FrameCount % FramesPerViewTest != 0 || battle == null)
            return;

        if (battle.ViewPortDistance(WPosition) <= Radius)
            battle.AddVisibleNormalItem(this);
        else
            battle.RemoveVisibleNormalItem(this);
    }

    private void Flinch()
    {
        // A hit during a flinch still costs hp, but does not start the animation again.
        if (isPlayAnim)
            return;

        isPlayAnim = true;
        AnimRoot.TweenShakeRotation(new Vector3(0, 0, 10), HitSeconds, vibrato: 30);
        AnimRoot.TweenPunchScale(new Vector3(-0.2f, -0.2f, 1), HitSeconds);
        Icon.SharedMaterial = ClientEntry.MaterialCache.normalEnemyBeHurtMaterial;
        AutoKillTweener(Tween.Delay(HitSeconds, StopFlinching));
    }

    private void StopFlinching()
    {
        isPlayAnim = false;
        // Killed tweens stop wherever they are, so angle and scale are then set by hand.
        AnimRoot.KillTweens();
        AnimRoot.LocalAngle = 0;
        AnimRoot.LocalScale = Vector3.One;
        Icon.SharedMaterial = ClientEntry.MaterialCache.normalEnemyMaterial;
    }
}
