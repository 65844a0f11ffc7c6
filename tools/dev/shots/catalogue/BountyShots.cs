/*
 * Supplies the bounty shots, which share OnTheBoard: it taps City, then Bounties, then the
 * caller's targets in order. BountyLicence repeats the route of BountyBoard, which sends a party,
 * and adds the licence tap to it.
 */
namespace Lanternmarch.Dev;

public sealed class BountyShots : IShotCatalogue
{
    private const string FirstMission = "UIOfferAward/Send[0]";

    public IEnumerable<Shot> Shots =>
        [
            new("BountyParty", OnTheBoard(FirstMission), "Choose", "Slot4"),
            new("BountyBoard", OnTheBoard(FirstMission, "Choose", "UIOfferAwardDispath/Send"), "Licence"),
            new("BountyLicence", OnTheBoard(FirstMission, "Choose", "UIOfferAwardDispath/Send", "Licence")),
        ];

    private static Action<Driver> OnTheBoard(params string[] taps) =>
        game =>
        {
            game.Tap("UIWorldMain/City");
            game.Tap("UIWorldMain/Bounties");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
