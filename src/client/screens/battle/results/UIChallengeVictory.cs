using static Lanternmarch.Client.Const.TableDefine.Audio;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeVictory : IUIDisplayData;

public sealed class ControllerUIChallengeVictory : UIController<DataUIChallengeVictory>;

/// <summary>A challenge won: the rewards, an arena's score or the guild boss's damage, and the way out.</summary>
public sealed class UIChallengeVictory : SettlementScreen<DataUIChallengeVictory>
{
    public GameObject OKBtn = null!;
    public UIChallengePVPScoreResult pvpScore = null!;
    public UIChallengeGuildBossResult guildBoss = null!;

    protected override GameObject ConfirmButton => OKBtn;

    /// <summary>After an arena sweep there is no fight to leave.</summary>
    public override void OnClickOK()
    {
        var global = ClientEntry.Global;
        if (global.Crushing)
        {
            Utils.Sound.ResumeWeaponSound();
            CloseSelf();
        }
        else
            LeaveBattle();
        global.Crushing = false;
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_成功界面);
        var level = ClientEntry.Global.battleData.CurLevelTable;
        var kind = level != null ? Utils.Table.Load<DRLevelType>(level.Type, errorLog: false) : null;
        guildBoss.Hide();
        var scoreChange = 0;
        switch ((LevelType?)kind?.LevelType)
        {
            case LevelType.Guild:
                guildBoss.UpdateData();
                pvpScore.SetActive(false);
                break;
            case LevelType.PVP:
                scoreChange = pvpScore.UpdateData();
                break;
            default:
                pvpScore.SetActive(false);
                break;
        }
        ClientEntry.Global.MDEvent_ChallengeSettlement(level, true, scoreChange);
        Utils.Sound.StopWeaponSound();
        BuildPrefab();
        PopIn();
        ClientEntry.Global.ClearFightData();
    }

    protected override void PlayOpenSound() => Utils.Sound.PlaySound(AudioIDType.BattleVictory);
}

/// <summary>Slides in the button that doubles the rewards after an advert.</summary>
public sealed class SettledBtnAnimation : GameComponent
{
    private const string AdvertName = "AdType_LevelDoubleResult";
    private const float SlideSeconds = 0.25f;

    public Transform? curobj;
    public Transform? startroot;
    public Transform? endroot;
    public GameObject? doubleTag;
    public GameObject? doubleBtn;
    public bool isshow;

    private static string Advert => $"{AdvertName}{ClientEntry.Global.battleData.CurLevelTable?.Type}";

    public void PlayAnimation()
    {
        if (curobj == null)
            return;
        if (!isshow)
            curobj.GameObject.SetActive(true);
        if (endroot != null)
            AutoKillTweener(curobj.TweenMove(endroot.Position, SlideSeconds).SetUnscaled());
    }

    public void OnClickDoubleReward() =>
        ChannelLogic.PlayVedio(
            Advert,
            watched =>
            {
                if (!watched)
                    return;
                DebugUpload.UploadAd("rewardPre", Advert);
                RequestADReward(() => DebugUpload.UploadAd("reward", Advert));
            }
        );

    /// <summary>No call doubles a settlement's rewards, so this grants nothing.</summary>
    public void RequestADReward(Action? _callBack) { }

    protected override void Start()
    {
        ClientEntry.Global.MDEvent_ADShow(Advert);
        if (curobj != null && startroot != null)
            curobj.Position = startroot.Position;
        doubleTag?.SetActive(false);
        if (curobj != null && !isshow)
            curobj.GameObject.SetActive(false);
    }
}
