namespace Lanternmarch.Dev;

public sealed class PatrolShots : IShotCatalogue
{
    private const string Bounties = "UIWorldMain/Bounties";
    private const string FirstMission = "UIOfferAward/Send[0]";

    public IEnumerable<Shot> Shots =>
        [
            new("PatrolHaul", InCity("UIWorldMain/Patrol"), "FastUnSelect", "UIPatrol/Tabs/0"),
            new("BountyParty", InCity(Bounties, FirstMission), "Choose", "Slot4"),
            new("BountyBoard", InCity(Bounties, FirstMission, "Choose", "UIOfferAwardDispath/Send"), "Licence"),
            new("BountyLicence", InCity(Bounties, FirstMission, "Choose", "UIOfferAwardDispath/Send", "Licence")),
        ];

    private static Action<Driver> InCity(params string[] taps) =>
        game =>
        {
            game.Tap("UIWorldMain/City");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
