/*
 * Builds a typed node from one document: the tag in the header picks a reader, the readers pull
 * fields out by regular expression, and TemplateYaml adds the id and the full text. References
 * remain id strings, which EditorUtils.TemplateText later resolves into links. A field that cannot
 * be read is logged and left null, so the node survives partly filled.
 */
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

/// <summary>
/// Reads one document of an exported template. A document starts with "--- !class &amp;id", followed by
/// " stripped" when it stands for an object of a nested template; its next line is the tag and its fields are
/// indented by two spaces. A reference is written "{id: 12}", or "{id: 12, guid: ab34, type: 3}" across files.
/// </summary>
public static partial class TemplateTextFactory
{
    /// <summary>
    /// Group 1 is the id, which All collects. The brace right after the digits excludes references
    /// that carry a guid.
    /// </summary>
    private const string Reference = @"\{id: (-?\d+)\}";

    public static YamlDataBase? TemplateYaml(string document)
    {
        var headers = Header().Matches(document);
        if (headers.Count != 1)
        {
            Utils.Debugger.LogError($"预制体类型正则解析错误  {document}");
            return null;
        }

        var header = headers[0].Groups;
        var stripped = header["stripped"].Success;
        // Unknown tags still get a plain node, so that an object listing such a component can find
        // it by id.
        var node = header["tag"].Value switch
        {
            "GameObject" => ReadObject(document, stripped),
            "Transform" or "RectTransform" => ReadTransform(document, stripped),
            "TemplateInstance" => ReadInstance(document),
            "Behaviour" => new BehaviourYamlNodeData { ScriptGUID = Once(document, @"^  script: \{.*guid: (\w+)") },
            _ => new YamlDataBase(),
        };
        node.fileID = Once(document, @"^--- !\d+ &(-?\d+)");
        node.YamlOriginal = document;
        return node;
    }

    private static ObjectYamlNodeData ReadObject(string document, bool stripped)
    {
        // Returns early because looking for a name would log an error where none is expected.
        if (stripped)
            return new ObjectYamlNodeData();

        var name = Once(document, @"^  name: ?([^\r\n]*)");
        return new ObjectYamlNodeData
        {
            ObjectName = name?.StartsWith('"') == true ? Regex.Unescape(name.Trim('"')) : name,
            ComponentFileIDList = All(document, $"^  - component: {Reference}"),
        };
    }

    private static TransformYamlNodeData ReadTransform(string document, bool stripped)
    {
        var node = new TransformYamlNodeData
        {
            IsChildrTemplate = stripped,
            FatherID = Once(document, $"^  parent: {Reference}", optional: true),
        };
        if (stripped)
        {
            // ObjectFileID stays null on this path, which is how ParseTemplateYaml knows to skip
            // the node.
            node.TemplateInstanceFileID = Once(document, $"^  instance: {Reference}");
            return node;
        }
        node.ChildrenFileIDList = All(document, $"^  - {Reference}");
        node.ObjectFileID = Once(document, $"^  object: {Reference}");
        return node;
    }

    private static TemplateInstanceYamlNodeData ReadInstance(string document) =>
        new()
        {
            TransformParentFileID = Once(document, $"^  transformParent: {Reference}"),
            ModificationList = [.. Modification().Matches(document).Select(match => ReadModification(match.Groups))],
        };

    private static ModificationData ReadModification(GroupCollection found) =>
        new(new(found[1].Value, found[2].Value, found[3].Value), found[4].Value, found[5].Value, found[6].Value);

    /// <summary>
    /// Several matches are an error even when optional, which excuses only their absence.
    /// </summary>
    private static string? Once(string document, string pattern, bool optional = false)
    {
        var found = All(document, pattern);
        if (found.Count == 1)
            return found[0];
        if (found.Count > 1 || !optional)
            Utils.Debugger.LogError($"正则解析错误{document}");
        return null;
    }

    private static List<string> All(string document, string pattern) =>
        [.. Regex.Matches(document, pattern, RegexOptions.Multiline).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// The lazy part leaves " stripped" to its group; a greedy one would swallow it and the group
    /// would never succeed.
    /// </summary>
    [GeneratedRegex(@"^--- [^\r\n]*?(?<stripped> stripped)?\r?\n(?<tag>\w+):", RegexOptions.Multiline)]
    private static partial Regex Header();

    /// <summary>
    /// ReadModification takes the six groups by number, so their order must match. \s+ spans the
    /// line breaks, and an empty value gives an empty text.
    /// </summary>
    [GeneratedRegex(
        @"- target: \{id: (-?\d+), guid: (\w+), type: (\d+)\}\s+propertyPath: (\S+)\s+value: ?([^\r\n]*)\s+objectReference: (\{.*\})"
    )]
    private static partial Regex Modification();
}
