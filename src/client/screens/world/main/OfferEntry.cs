namespace Lanternmarch.Client;

/// <summary>Shows the limited offers' button only while one of the offers can still be bought.</summary>
public sealed class OfferEntry : Behaviour
{
    private const float CheckSeconds = 1f;

    public GameObject Entry = null!;

    private float nextCheck;

    protected override void Update()
    {
        if (Time.UnscaledNow < nextCheck || ClientEntry.Global is not { } global)
            return;

        nextCheck = Time.UnscaledNow + CheckSeconds;
        var offered = global.GetVaildGiftList().Count > 0 && Entry.GetComponent<ScreenEntry>()?.LeadsSomewhere != false;
        if (Entry.ActiveSelf != offered)
            Entry.SetActive(offered);
    }
}
