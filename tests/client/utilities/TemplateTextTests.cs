/*
 * Checks how exported template text becomes a tree of nodes and how that tree is searched.
 * ParseTemplateYaml splits the text into sections, links objects to transforms by file ID and
 * yields nodes that know their path from the root; the Find helpers then look up IDs, field names
 * or GUIDs. One test covers the searches on a shared sample, the other covers siblings, a stripped
 * transform and a component that has no section.
 */
using Lanternmarch.Engine;
using static Lanternmarch.Client.EditorUtils.TemplateText;

namespace Lanternmarch.Client.Tests.Utilities;

public class TemplateTextTests
{
    /// <summary>
    /// IDs are chosen to trip a loose parser: some are negative, -4 is a prefix of -44, and the
    /// child's name is an escape that has to decode to 灯.
    /// </summary>
    private const string Export = """
        --- !1 &1
        GameObject:
          name: Root
          components:
          - component: {id: 2}
          - component: {id: 3}
        --- !2 &2
        RectTransform:
          object: {id: 1}
          parent: {id: 0}
          children:
          - {id: -5}
        --- !3 &3
        Behaviour:
          script: {id: 9, guid: abc123, type: 3}
          title: {id: -4}
          other: {id: -44}
        --- !1 &-4
        GameObject:
          name: "\u706F"
          components:
          - component: {id: -5}
        --- !2 &-5
        Transform:
          object: {id: -4}
          parent: {id: 2}
        --- !2 &7 stripped
        Transform:
          instance: {id: 6}
        --- !4 &6
        TemplateInstance:
          transformParent: {id: -5}
          modifications:
          - target: {id: 8, guid: def456, type: 3}
            propertyPath: name
            value:
            objectReference: {id: 0}
        """;

    [Fact]
    public void ObjectsAreFoundByPathScriptAndReference()
    {
        var nodes = ParseTemplateYaml(Export);

        // The third path belongs to the template instance, which takes the path of the transform
        // it hangs from.
        Assert.Equal(["Root", "Root/灯", "Root/灯"], nodes.Select(node => node.GetRootRelativePath()));
        // Two nodes share this path, yet only the game object's ID comes back. With a script GUID,
        // as in the next call, the answer is the ID of the component that carries the script.
        Assert.Equal(["-4"], FindNodeFileIDByPath(nodes, "Root/灯", null));
        Assert.Equal(["3"], FindNodeFileIDByPath(nodes, "Root", "abc123"));
        Assert.Null(FindNodeFileIDByPath(nodes, "Nowhere", null));
        // Only title refers to -4; matching by prefix would add other, which refers to -44.
        Assert.Equal(["title"], FindReferenceNodeParameter(nodes, "-4")["Root"]);
        Assert.Equal("Root", Assert.Single(FindGUIDNode(Export, "abc123")).ObjectName);
        // This GUID occurs only in a modification's target, so the instance holding that
        // modification is what is found.
        Assert.IsType<TemplateInstanceYamlNodeData>(Assert.Single(FindGUIDNode(Export, "def456")));
    }

    [Fact]
    public void TwoChildrenGetTheirPathsAStrippedTransformItsInstanceAndAMissingComponentIsLoggedAndSkipped()
    {
        // Component 99 has no section, and the stripped transform 8 names an instance 7 that is
        // absent as well.
        const string Family = """
            --- !1 &1
            GameObject:
              name: Root
              components:
              - component: {id: 2}
              - component: {id: 99}
            --- !2 &2
            Transform:
              object: {id: 1}
              parent: {id: 0}
              children:
              - {id: 4}
              - {id: 6}
            --- !1 &3
            GameObject:
              name: Left
              components:
              - component: {id: 4}
            --- !2 &4
            Transform:
              object: {id: 3}
              parent: {id: 2}
            --- !1 &5
            GameObject:
              name: Right
              components:
              - component: {id: 6}
            --- !2 &6
            Transform:
              object: {id: 5}
              parent: {id: 2}
            --- !2 &8 stripped
            Transform:
              instance: {id: 7}
              parent: {id: 6}
            """;
        var errors = new List<string>();
        void Record(LogEntry entry) => errors.Add(entry.Message);
        // Log.Written outlives the test, so the handler is removed in the finally block even when
        // parsing throws.
        Log.Written += Record;
        List<IObjectNode> nodes;
        try
        {
            nodes = ParseTemplateYaml(Family);
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Equal(["Root", "Root/Left", "Root/Right"], nodes.Select(node => node.GetRootRelativePath()));
        // Record keeps entries of any level, so one more log line during parsing would fail this.
        Assert.Equal(["空"], errors);
        var root = (ObjectYamlNodeData)nodes[0];
        Assert.Equal(["2"], root.ComponentList.Select(component => component.fileID));
        // Parses the last section alone, from its header to the end of the text. It has no object
        // line, hence the null object ID below.
        var stripped = Assert.IsType<TransformYamlNodeData>(
            TemplateTextFactory.TemplateYaml(Family[Family.IndexOf("--- !2 &8", StringComparison.Ordinal)..])
        );
        Assert.Equal(
            (true, "7", 0, null),
            (
                stripped.IsChildrTemplate,
                stripped.TemplateInstanceFileID,
                stripped.ChildrenFileIDList.Count,
                stripped.ObjectFileID
            )
        );
    }
}
