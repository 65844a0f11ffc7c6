/*
 * Deals ten hero cards onto five places, two to a place, then parts them column by column into an
 * upper and a lower row before calling back. SetData adds cards under the root without removing
 * earlier ones, so ClearAllPrefab has to run between two deals. Each card fills itself in from its
 * hero's table row.
 */
namespace Lanternmarch.Client;

/// <summary>Ten cards that open out from one row into two.</summary>
public sealed class ShowTenRecruitAnimation : GameComponent
{
    /// <summary>The five places of the closed row.</summary>
    public Transform[] PosList = [];
    public Transform root = null!;
    public UIGachaRecruitItem prefab = null!;
    public float moveTime = 0.2f;
    public float yPos = 240;

    private Tween? _opening;

    /// <summary>Deals the cards and opens them out; a list of any other size than two rows shows nothing.</summary>
    public void SetData(List<int> heroIds, Action callBack)
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.RecruitingTenShow);
        // With five places only ten heroes pass. Otherwise the callback does not run either,
        // though the sound has already started.
        if (heroIds.Count != 2 * PosList.Length)
            return;

        var prefabList = heroIds.Select(Deal).ToList();
        var opening = Tween.Sequence();
        for (var column = 0; column < PosList.Length; column++)
        {
            // Append waits for the column before, while Join moves the lower card together with
            // the upper one. Five columns at 0.2 seconds take one second.
            opening
                .AppendCallback(() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.DrawCard))
                .Append(prefabList[column].TweenLocalMoveY(yPos, moveTime))
                .Join(prefabList[column + PosList.Length].TweenLocalMoveY(-yPos, moveTime));
        }
        _opening = opening.OnComplete(callBack);
        AutoKillTweener(_opening);
    }

    public void ClearAllPrefab()
    {
        // The tween stops before its cards are destroyed, so it can't go on moving them.
        _opening?.Kill();
        root.DestroyChildren();
    }

    private Transform Deal(int heroId, int index)
    {
        var card = Utils.UI.InstantiateUI(prefab, root);
        card.Refresh(heroId);
        // Cards 2 and 7 both start at place 2, as 7 % 5 = 2; the opening then separates them.
        card.Transform.Position = PosList[index % PosList.Length].Position;
        return card.Transform;
    }
}

public sealed class UIGachaRecruitItem : Behaviour
{
    /// <summary>Shows the camp.</summary>
    public Image Rarity = null!;
    public Image RarityEffect = null!;
    public Text NameLabel = null!;
    public Image Icon = null!;
    public HeroStar Star = null!;

    /// <summary>One for each quality from 1.</summary>
    public GameObject[] EffList = [];

    public void Refresh(int heroId)
    {
        if (Utils.Table.Load<DRRole>(heroId, errorLog: false) is not { } hero)
            return;

        Star.ShowStars(hero.InitialStar);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(hero, nameof(hero.Card), Icon);
        NameLabel.SetText(hero.Name);
        Rarity.Sprite = Utils.ResourceCache.GetCamp(hero.Camp);
        // Quality counts from 1, so quality 3 takes index 2. A quality out of range gets no
        // backdrop sprite, but still the first effect.
        RarityEffect.Sprite = ClientEntry.ResourceCache.RecruitBackgroudEffect.ElementAtOrDefault(hero.Quality - 1);
        (EffList.ElementAtOrDefault(hero.Quality - 1) ?? EffList[0]).SetActive(true);
    }
}
