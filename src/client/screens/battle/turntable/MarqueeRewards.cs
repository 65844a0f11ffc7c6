/*
 * Fills the turntable's icons and pays out on its result page. An icon shows either a boon or an
 * item with an amount, and keeps the pool and table rows it was filled from so that other code can
 * read them back. On the page, OnEnable decides whether the advert is offered; closing and a
 * watched advert both lead to AddRes, which pays by Marqueetype and then closes the owning
 * UIMarquee. belongUI must therefore be set before a reward is taken.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>A boon on the ring, or one of the rewards.</summary>
public sealed class SetImageIcon : Behaviour
{
    public Image Icon = null!;
    public Image? Back;
    public Text? NameLabel;
    public Text? Des;
    public StarRoot? starRoot;
    public GameObject? HighLight;
    public int Index;
    public int GoldNum;

    public DRItem? ItemTable { get; private set; }
    public DRRoguelikeSkill? rogueSkill { get; private set; }
    public WeaponTurntablePool pool { get; private set; }

    public int GetGoldNum() => GoldNum;

    public DRItem? GetTable() => ItemTable;

    public DRRoguelikeSkill? GetSkillTable() => rogueSkill;

    public WeaponTurntablePool GetWeaponPool() => pool;

    public bool IsSuper() => pool.super;

    public void SetSkillData(WeaponTurntablePool data)
    {
        Utils.Sound.PlaySound(AudioIDType.TurntableShow);
        // Kept even when the id has no boon row, because UIMarquee reads the pool back from the
        // icon when it draws the winners.
        pool = data;
        SetHighLight(false);
        HideAllStar();
        rogueSkill = Utils.Table.Load<DRRoguelikeSkill>(data.WeaponID, errorLog: false);
        // An id without a boon row shows the healing item instead, with an amount of 0.
        if (rogueSkill != null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(rogueSkill, nameof(rogueSkill.Icon), Icon);
        else
            ShowItem(Utils.Table.Load<DRItem>(UIMarquee.HealingItem, errorLog: false), 0);
    }

    public void SetSkillResultData(WeaponTurntablePool data, int starNum)
    {
        Utils.Sound.PlaySound(AudioIDType.TurntableShow);
        pool = data;
        HideAllStar();
        rogueSkill = Utils.Table.Load<DRRoguelikeSkill>(data.WeaponID, errorLog: false);
        if (data.WeaponID == 0 || rogueSkill == null)
        {
            ShowItem(Utils.Table.Load<DRItem>(UIMarquee.HealingItem, errorLog: false), 0);
            return;
        }
        NameLabel?.SetText(rogueSkill.Name);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(rogueSkill, nameof(rogueSkill.Icon), Icon);
        starRoot?.SetStar(starNum);
        // There is one text per star, and the index is clamped: with three texts, 2 stars read
        // Desc[1], while 5 stars read Desc[2] and 0 stars read Desc[0]. The replacement turns a
        // backslash and n written in the text into a real line break.
        if (rogueSkill.Desc.Count > 0)
            Des?.SetTextEx(
                Utils
                    .Text.GetLanguageText(rogueSkill.Desc[Math.Clamp(starNum - 1, 0, rogueSkill.Desc.Count - 1)])
                    .Replace("\\n", "\n")
            );
    }

    public void SetData(DRItem? item, int gold) => ShowItem(item, gold);

    public void SetResultData(DRItem? item, int gold) => ShowItem(item, gold);

    public void SetHighLight(bool on) => HighLight?.SetActive(on);

    public void HideAllStar() => starRoot?.SetStar(0);

    private void ShowItem(DRItem? item, int gold)
    {
        // Set before the null check, so a null item clears ItemTable while the icon and labels
        // keep what they showed.
        ItemTable = item;
        GoldNum = gold;
        if (item == null)
            return;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(item, nameof(item.Icon), Icon);
        NameLabel?.SetText(item.Name);
        Des?.SetTextEx(Utils.Text.GetLanguageText(item.Desc, gold));
    }
}

/// <summary>The turntable's last page: take the rewards. Gold and diamonds are paid here; boons already were.</summary>
public sealed class UIMarqueeResultVIew : GameComponent
{
    public GameObject? TripleBtn;
    public Text? ADCountLabel;
    public GameObject? ADCountRoot;
    public UIMarquee belongUI = null!;
    public GameObject? monthCardobj;

    public int showCount { get; private set; }

    public void OnClickClose() => AddRes(1);

    public void OnClickAD()
    {
        if (showCount < 1)
            return;
        var advert = $"AdType_ThreeTurntable{belongUI.Marqueetype}";
        ChannelLogic.PlayVedio(
            advert,
            watched =>
            {
                // An advert that was not watched to its reward leaves the page open, so the single
                // reward can still be taken with OnClickClose.
                if (!watched)
                    return;
                DebugUpload.UploadAd("rewardPre", advert);
                DebugUpload.UploadAd("reward", advert);
                ClientEntry.Global.AddLevelBoxTripleCount();
                AddRes(3);
            }
        );
    }

    public void AddRes(int multiple)
    {
        switch (belongUI.Marqueetype)
        {
            case MarqueeType.Gold:
                // Gold is added at once, so the turntable can close in the same call; without a
                // battle only the closing happens.
                Battle.Instance?.AddGold(multiple * belongUI.GetResValue);
                belongUI.OnClickBackGround();
                break;
            case MarqueeType.Diamond:
                ClientEntry.Global.AddLevelDiamondBoxCount();
                // The closing waits in the callback, so the turntable stays open until the request
                // has been answered.
                AddDiamand(multiple * belongUI.GetResValue, _ => belongUI.OnClickBackGround());
                break;
            // The multiple has no effect here, since UIMarquee.SetInforShowData has already handed
            // the boons to the battle.
            default:
                belongUI.OnClickBackGround();
                break;
        }
    }

    /// <summary>The callback learns whether the server paid; the turntable closes either way.</summary>
    public void AddDiamand(int value, Action<bool>? callback) =>
        ClientEntry.Global.RpcLevelDiamondTurntable(value, callback).Forget();

    public void PlayAnim(bool gold) { }

    protected override void OnEnable()
    {
        // A missing owner counts as a boon turntable, which gives showCount 0 and no advert; a
        // negative limit from the table is also raised to 0.
        var skill = belongUI == null || belongUI.Marqueetype == MarqueeType.Skill;
        showCount = skill ? 0 : Math.Max(0, Const.GetTableConst(ConstType.LevelBoxTriple_Limit));
        ADCountLabel?.SetTextEx($"{showCount}");
        var offered = showCount > 0;
        ADCountRoot?.SetActive(offered);
        TripleBtn?.SetActive(offered);
        // The object is only hidden here; when the advert is offered, its state is left as it was.
        if (!offered)
            monthCardobj?.SetActive(false);
    }
}
