using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>
/// The tutorial's anchors in the templates name steps that exist, and every step that waits for a place has a point on
/// the map that offers it: an anchor of a missing step does nothing, and a step of a place that no map has never comes.
/// The screens' triggers are read by line in <see cref="GuideStepCheck"/>, which names them with their lines.
/// </summary>
public sealed class GuideAnchorCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        var anchors = TemplateCheck.Built.SelectMany(template =>
            template
                .Root.GetComponentsInChildren<BaseGuideTrigger>(includeInactive: true)
                .OfType<MapGuidePoint>()
                .Select(point => new Anchor(template.File, point.id, OnTheMap: true))
        );
        foreach (var fault in Faults(CheckedTables.Readable(), anchors))
            faults.Add(fault);
    }

    public sealed record Anchor(string Template, int Step, bool OnTheMap);

    public static IEnumerable<ContentException> Faults(CheckedTables tables, IEnumerable<Anchor> anchors)
    {
        var placed = new HashSet<int>();
        foreach (var (template, step, onTheMap) in anchors)
        {
            var kind = onTheMap ? "map point" : "anchor";
            if (!tables.Has(typeof(DRGuide), step))
                yield return new(
                    template,
                    0,
                    $"the tutorial's {kind} names the step {step}, which has no row in Guide"
                );
            else if (onTheMap)
                placed.Add(step);
        }

        var atAPlace = tables.All<DRGuide>().Where(step => step.TriggerType == (int)GuideTriggerType.SceneEvent);
        foreach (var step in atAPlace.Where(step => !placed.Contains(step.Id)))
            yield return tables.FaultAt(
                step,
                nameof(step.TriggerType),
                "waits for a place, but no MapGuidePoint of a scene offers it"
            );
    }
}
