namespace Lanternmarch.Client;

/// <summary>
/// What the victory and the defeat screens share: the banner and the granted rewards pop in, then the confirm button
/// shows. Every way of closing leaves the finished fight, since nothing else could.
/// </summary>
public abstract class SettlementScreen<TData> : UIDisplay<TData>
    where TData : IUIDisplayData
{
    public const float PopInSeconds = 0.2f;

    public Transform[] AniObj = new Transform[5];
    public ItemCommonPrefab prefab = null!;
    public Transform root = null!;
    public List<GameObject> objList = [];

    /// <summary>Says that nothing was granted.</summary>
    public GameObject? noRewards;

    private bool _left;

    protected abstract GameObject ConfirmButton { get; }

    public void BuildPrefab()
    {
        objList.Clear();
        var rewards = ClientEntry.Global.levelSettleReward;
        foreach (var (id, count) in rewards)
        {
            var slot = GetPrefab();
            slot.RefreshData(Utils.ConvertInt(id), count);
            objList.Add(slot.GameObject);
        }
        rewards.Clear();
        noRewards?.SetActive(objList.Count == 0);
    }

    public ItemCommonPrefab GetPrefab()
    {
        var slot = Utils.UI.InstantiateUI(prefab, root);
        slot.Transform.LocalScale = Vector3.Zero;
        return slot;
    }

    public virtual void OnClickOK() => LeaveBattle();

    /// <summary>The background and the back key confirm too.</summary>
    public override void OnClickBackGround() => OnClickOK();

    protected void LeaveBattle()
    {
        if (_left)
            return;
        _left = true;
        Utils.Sound.ResumeWeaponSound();
        if (Battle.Instance is { } battle)
            battle.ReturnMainScene(true);
        else
            CloseSelf();
    }

    protected void PopIn()
    {
        // Nothing steers once the fight is settled, and the stick would show through the dim. An arena sweep opens
        // this over the world, whose own stick stays.
        if (LogicSceneBase.CurrentLogicScene is SceneBattle)
            JoystickInstance.Instance?.GameObject.SetActive(false);
        ConfirmButton.SetActive(false);
        var sequence = Tween.Sequence();
        foreach (var part in AniObj.Where(part => part != null).Concat(objList.Select(slot => slot.Transform)))
        {
            part.LocalScale = Vector3.Zero;
            sequence.Append(part.TweenScale(Vector3.One, PopInSeconds));
        }
        sequence.OnComplete(() => ConfirmButton.SetActive(true));
        AutoKillTweener(sequence.SetUnscaled());
    }

    protected override void OnRefreshView(object? customParam) { }
}
