namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>Whether a player holds the outfit of an item, which the shops neither sell again nor let the client buy.</summary>
public sealed class OutfitsTests
{
    private const int Corsair = 1307;
    private const int CorsairPiece = 13001071;
    private const int Potion = 1000101;

    [Theory]
    // The outfit unlocked, or a piece of what unlocks it on hand, or both.
    [InlineData(CorsairPiece, Corsair, 0, true)]
    [InlineData(CorsairPiece, 0, 1, true)]
    [InlineData(CorsairPiece, Corsair, 2, true)]
    // Neither, or only another outfit.
    [InlineData(CorsairPiece, 0, 0, false)]
    [InlineData(CorsairPiece, 1308, 0, false)]
    // An item that unlocks no outfit is never held so, however many the player has; nor an id without a row.
    [InlineData(Potion, Corsair, 5, false)]
    [InlineData(404, Corsair, 5, false)]
    public void An_outfit_is_held_once_unlocked_or_while_its_piece_is_on_hand(
        int item,
        int unlockedOutfit,
        long pieces,
        bool held
    )
    {
        DRItem[] rows = [new() { Id = CorsairPiece, LinkSkin = Corsair }, new() { Id = Potion }];
        var counted = new List<int>();

        var answer = Outfits.Held(
            rows.FirstOrDefault(row => row.Id == item),
            outfit => outfit == unlockedOutfit,
            id =>
            {
                counted.Add(id);
                return pieces;
            }
        );

        Assert.Equal(held, answer);
        Assert.All(counted, id => Assert.Equal(item, id));
    }
}
