/*
 * Answers which tutorial steps are done and records new ones, saving after each change to
 * guideData. GuideComponent asks GuideComplete before it starts a step and calls SetGuideID when
 * one ends.
 */
namespace ClientFramework;

// Tutorial progress. Once the tutorial is skipped, every step counts as complete.
public sealed partial class GlobalComponent
{
    public bool IsSkipGuide => guideData.SkipGuide;

    public bool GuideComplete(int id) => IsSkipGuide || guideData.guideIds.Contains(id);

    /// <summary>Whether this step or any later one is complete.</summary>
    public bool GuideCompleteGreater(int id) => IsSkipGuide || guideData.guideIds.Exists(done => done >= id);

    public void SetGuideID(int id, string description)
    {
        // Keeps ids unique and reports each completion once; after a skip, nothing more is
        // reported or stored.
        if (GuideComplete(id))
            return;

        ChannelLogic.SendEvent(EMEvent.guide_completed, "guide_name", description, "guide_id", id.ToString());
        ChannelLogic.SetUserProperties(EMUserProperties.current_guide_completed, id.ToString(), ShuShuSetType.user_set);
        guideData.guideIds.Add(id);
        SaveGuideIds();
    }

    public void SetSkipAllGuide()
    {
        guideData.SkipGuide = true;
        SaveGuideIds();
    }

    public void GMClearAllGuide()
    {
        // SkipGuide stays as it is, so after a skip every step still counts as complete.
        guideData.guideIds.Clear();
        SaveGuideIds();
    }

    public void GMDeleteGuide(int id)
    {
        if (guideData.guideIds.Remove(id))
            SaveGuideIds();
    }

    /// <summary>
    /// Records a step as SetGuideID does, but sends no analytics.
    /// </summary>
    public void GMAddGuide(int id)
    {
        if (GuideComplete(id))
            return;
        guideData.guideIds.Add(id);
        SaveGuideIds();
    }
}
