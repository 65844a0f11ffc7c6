namespace Lanternmarch.Client;

/// <summary>Five star slots that show up to fifteen stars, in three tiers of five.</summary>
public sealed class CollectionStar : GameComponent
{
    public Image[] starImg = [];

    /// <summary>The empty slot, then the three tiers.</summary>
    public Sprite?[] starSprite = [];

    public void SetData(int star)
    {
        for (var i = 0; i < starImg.Length; i++)
        {
            var tier = ClientEntry.Global.GetCollectionStaIndex(i, star);
            if (tier < starSprite.Length && starSprite[tier] is { } sprite)
                starImg[i].Sprite = sprite;
        }
    }
}
