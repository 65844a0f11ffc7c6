/*
 * Holds two pages in one screen, the rating question and the feedback page. It opens on the rating
 * page, and OnClickFeedBackPage swaps to the other. Rating or writing feedback leads out of the
 * game and closes the screen.
 */
namespace Lanternmarch.Client;

public sealed class DataUIPositiveGuidance : IUIDisplayData;

public sealed class ControllerUIPositiveGuidance : UIController<DataUIPositiveGuidance>;

/// <summary>Asks for a rating, or else for feedback. The game does not open it by itself.</summary>
public sealed class UIPositiveGuidance : UIDisplay<DataUIPositiveGuidance>
{
    public GameObject mainPage = null!;
    public GameObject feedBackPage = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickFiveStar()
    {
        ChannelLogic.JumpStore();
        SupportLinks.Open(Addresses.Current.RatingPage);
        CloseSelf();
    }

    public void OnClickFeedBackPage() => ShowPage(feedback: true);

    public void OnClickFeedBack()
    {
        SupportLinks.WriteFeedback(Addresses.Current.FeedbackMailbox, '_');
        CloseSelf();
    }

    protected override void OnInitDisplay() => ShowPage(feedback: false);

    protected override void OnRefreshView(object? customParam) { }

    private void ShowPage(bool feedback)
    {
        // Both roots are set from the same flag, so exactly one page shows, whichever was active
        // before.
        mainPage.SetActive(!feedback);
        feedBackPage.SetActive(feedback);
    }
}
