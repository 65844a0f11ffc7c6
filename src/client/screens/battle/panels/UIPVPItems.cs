/*
 * Draws the two sides of an arena fight: one component sums a team's health, the other shows a
 * side's name, score and portrait. UIBattle_PVP calls Init on each with true for the player and
 * false for the rival, and that flag picks the source: the player's own data, or arenaRival. The
 * name, power, score and portrait are drawn only then, while the health is read again from
 * Battle.Instance as the fight goes on. Without a rival the target side leaves its texts as they
 * were.
 */
using System.Globalization;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The summed health of one arena team, redrawn four times a game second.</summary>
public sealed class UIPVPHPInfoItem : GameComponent
{
    public const float Tick = 0.25f;

    public Text NameLabel = null!;
    public Text PowerLabel = null!;
    public Text HpLabel = null!;
    public Slider HpBar = null!;
    public bool SelfTag;

    private float curTime;
    private bool isInit;

    public void Init(bool me)
    {
        SelfTag = me;
        if (me)
            UpdateSelf();
        else
            UpdateTarget();
        // Set even when there was no rival to name, so Update still redraws the target's health
        // from the battle.
        isInit = true;
    }

    public void UpdateSelf()
    {
        NameLabel.SetTextEx(
            Text.Verbatim(Utils.Text.PlayerName(ClientEntry.Global.User?.Username)),
            shapeArabic: false
        );
        PowerLabel.SetTextEx($"{ClientEntry.Global.GetTotalPower(TeamType.PVP)}");
        UpdateSelfHP();
    }

    public void UpdateTarget()
    {
        if (ClientEntry.Global.arenaRival is not { } rival)
            return;
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(rival.Name)), shapeArabic: false);
        PowerLabel.SetTextEx($"{rival.Power}");
        UpdateTargetHp();
    }

    public void UpdateSelfHP() => UpdateHpState(Battle.Instance?.AllHero ?? []);

    public void UpdateTargetHp() => UpdateHpState(Battle.Instance?.PVPHerosEternal ?? []);

    public void UpdateHpState(IEnumerable<Hero?> heroes)
    {
        var (current, most) = HealthOf(heroes.OfType<Hero>().Select(hero => (hero.Hp, hero.MaxHp)));
        // No battle, an empty list or only null entries sum to 0; leaving here avoids 0 / 0, which
        // would print as NaN.
        if (most == 0)
        {
            HpLabel.SetTextEx("");
            HpBar.Value = 0;
            return;
        }
        // Divided as double, because the ulong sums can exceed what a float holds exactly; only
        // the ratio is narrowed.
        var ratio = (float)((double)current / most);
        HpLabel.SetTextEx(string.Create(CultureInfo.InvariantCulture, $"{ratio * 100:F2}%"));
        HpBar.Value = ratio;
    }

    /// <summary>
    /// Sums both figures over the heroes given, so the fallen must stay in the list: 50/100 with
    /// 0/100 makes 25%, but 50/100 alone makes 50%.
    /// </summary>
    public static (ulong Current, ulong Most) HealthOf(IEnumerable<(ulong Hp, ulong MaxHp)> heroes) =>
        heroes.Aggregate((0UL, 0UL), (sum, hero) => (sum.Item1 + hero.Hp, sum.Item2 + hero.MaxHp));

    protected override void Update()
    {
        // Until Init has run, the first test stops the line and no time is gathered.
        if (!isInit || (curTime += Time.DeltaTime) < Tick)
            return;
        // Keeps the remainder so that the pace holds: at 0.1 s a frame the third reaches 0.3,
        // redraws and leaves 0.05. A long frame still redraws once, and the surplus is used up by
        // the next frames.
        curTime -= Tick;
        if (SelfTag)
            UpdateSelfHP();
        else
            UpdateTargetHp();
    }
}

/// <summary>The name, score and portrait of one side of an arena fight.</summary>
public sealed class UIPVPVSItem : Behaviour
{
    public Image Icon = null!;
    public Text NameLabel = null!;
    public Text ScoreLabel = null!;
    public bool SelfTag;

    public void Init(bool me)
    {
        SelfTag = me;
        if (me)
            UpdateSelf();
        else
            UpdateTarget();
    }

    public void UpdateSelf()
    {
        var global = ClientEntry.Global;
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(global.User?.Username)), shapeArabic: false);
        if (InPeak)
            ShowPlace(global.SelfPeakIndex);
        else if (global.arenaInfo is not { } arena)
            return;
        else
            ScoreLabel.SetTextEx($"{arena.Score}");
        var id = global.StorageData.HeadIconId;
        // An id below 1 takes the table's first portrait; with no row found, the image stays as it
        // is.
        var row =
            id >= 1 ? Utils.Table.Load<DRHeadIcon>(id)
            : Utils.Table.Rows<DRHeadIcon>() is [var first, ..] ? first
            : null;
        if (row != null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), Icon);
    }

    public void UpdateTarget()
    {
        if (ClientEntry.Global.arenaRival is not { } rival)
            return;
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(rival.Name)), shapeArabic: false);
        if (InPeak)
            ShowPlace(Utils.Game.PeakRivalIndex);
        else
            ScoreLabel.SetTextEx($"{rival.Score}");
        if (Utils.Table.Load<DRHeadIcon>(rival.Icon, errorLog: false) is { } row)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), Icon);
    }

    /// <summary>
    /// The peak arena ranks by places, and its rivals carry no score: both sides show their place in its ladder, where
    /// the arena's score of the player stood against a rival's 0.
    /// </summary>
    private static bool InPeak =>
        ClientEntry.Global.battleData.CurLevelTable is { } level
        && (LevelType?)Utils.Table.Load<DRLevelType>(level.Type, errorLog: false)?.LevelType == LevelType.Peak;

    /// <summary>
    /// The index counts from 0, so 0 shows as place 1; a negative one means no place and blanks the
    /// label.
    /// </summary>
    private void ShowPlace(int index)
    {
        if (index >= 0)
            ScoreLabel.SetText("Arena_PeakPlace", index + 1);
        else
            ScoreLabel.SetTextEx("");
    }
}
