/*
 * Checks invented anchors against the game's own Guide rows, in both directions: an anchor must
 * name a step that has a row, and a step that waits for a place must have a point on a map. Three
 * faults are expected, in this order.
 */
namespace Lanternmarch.Dev.Tests.Check;

public sealed class GuideAnchorCheckTests
{
    [Fact]
    public void AnchorsNameStepsAndEveryStepOfAPlaceHasItsPoint()
    {
        GuideAnchorCheck.Anchor[] anchors =
        [
            new("NoviceBattle.yaml", 102, OnTheMap: true),
            new("NoviceBattle.yaml", 1077, OnTheMap: true),
            new("UIBag.yaml", 9999, OnTheMap: false),
            // An anchor in a screen does not offer a step of a place.
            new("UIBag.yaml", 107, OnTheMap: false),
        ];

        var faults = GuideAnchorCheck.Faults(CheckedTables.Readable(), anchors).Select(fault => fault.Message);

        Assert.Collection(
            faults,
            fault =>
                Assert.Equal(
                    "NoviceBattle.yaml: the tutorial's map point names the step 1077, which has no row in Guide",
                    fault
                ),
            fault =>
                Assert.Equal("UIBag.yaml: the tutorial's anchor names the step 9999, which has no row in Guide", fault),
            fault =>
            {
                // The fault is matched by its two ends because the line between them moves
                // whenever rows are added to the table. It is step 107's, which a screen's anchor
                // names but no map point does.
                Assert.StartsWith("content/tables/Guide.txt:", fault, StringComparison.Ordinal);
                Assert.EndsWith(
                    "(TriggerType): waits for a place, but no MapGuidePoint of a scene offers it",
                    fault,
                    StringComparison.Ordinal
                );
            }
        );
    }
}
