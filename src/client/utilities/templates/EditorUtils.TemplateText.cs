/*
 * Turns the text of an exported template into linked nodes and answers queries on them.
 * ParseTemplateYaml cuts the text into documents, has TemplateTextFactory read each one, then
 * replaces ids by object links: transforms to their objects and parents, components to their
 * owners, nested templates to the transform they hang from. The path queries rely on those links,
 * so they need the list that ParseTemplateYaml returns. Broken references are logged and skipped,
 * leaving the rest usable.
 */
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

public static partial class EditorUtils
{
    /// <summary>Answers a tool's questions about an exported template: who refers to what, and where.</summary>
    public static partial class TemplateText
    {
        /// <summary>The objects in document order, then the nested templates.</summary>
        public static List<IObjectNode> ParseTemplateYaml(string text)
        {
            // A document that the factory rejects comes back as null, and the OfType filters below
            // drop it.
            var nodes = Document()
                .Matches(text)
                .Select(match => TemplateTextFactory.TemplateYaml(match.Value))
                .ToList();
            var objects = nodes.OfType<ObjectYamlNodeData>().ToList();
            var transforms = nodes.OfType<TransformYamlNodeData>().ToList();
            var instances = nodes.OfType<TemplateInstanceYamlNodeData>().ToList();
            var unowned = nodes.OfType<YamlDataBase>().Where(node => node is not IObjectNode).ToList();

            // Stripped transforms carry no object id and are passed over, yet they remain in the
            // list and can still be found as parents.
            foreach (var transform in transforms.Where(node => node.ObjectFileID != null))
            {
                if (ById(objects, transform.ObjectFileID) is { } owner)
                    Link(owner, transform);
                else
                    Utils.Debugger.LogError(
                        $"transform {transform.fileID} has no object {transform.ObjectFileID}: {text}"
                    );
                transform.FatherNode = ById(transforms, transform.FatherID);
            }
            foreach (var owner in objects)
                TakeComponents(owner, unowned);
            foreach (var instance in instances.Where(node => node.fileID != null))
                instance.TransformParentFileNode = ById(transforms, instance.TransformParentFileID);
            // Transforms and components are not returned themselves; they are reached through
            // these nodes.
            return [.. objects, .. instances];
        }

        public static List<IObjectNode> FindGUIDNode(string text, string guid) =>
            ParseTemplateYaml(text).FindAll(node => node.IsHaveGUIDByObjectNode(guid));

        /// <summary>The ids of the scripts <paramref name="guid"/> at a path; without a guid, the object's own id.</summary>
        public static List<string?>? FindNodeFileIDByPath(List<IObjectNode> nodes, string relativePath, string? guid)
        {
            foreach (var node in nodes.OfType<ObjectYamlNodeData>())
            {
                var path = node.GetRootRelativePath();
                if (path == null)
                    Utils.Debugger.LogWarning($"{node.ObjectName}节点没有找到相对路线，多半是个嵌套预制体");
                if (path != relativePath)
                    continue;
                // The first object at the path decides, even if a sibling of the same name
                // follows. An empty list means the object lacks that script; null means no object
                // has the path.
                return guid == null
                    ? [node.fileID]
                    : [.. Scripts(node).Where(script => script.ScriptGUID == guid).Select(script => script.fileID)];
            }
            return null;
        }

        /// <summary>By object path, the script fields that refer to a file id.</summary>
        public static Dictionary<string, List<string>> FindReferenceNodeParameter(
            List<IObjectNode> nodes,
            string fileID,
            Dictionary<string, List<string>>? fieldsByPath = null
        )
        {
            fieldsByPath ??= [];
            // For id 12, "  icon: {id: 12}" yields "icon". The closing brace keeps 123 out, as
            // well as references with a guid, and the two spaces limit matches to top-level
            // fields.
            var reference = new Regex($@"^  (\w+): \{{id: {Regex.Escape(fileID)}\}}", RegexOptions.Multiline);
            foreach (var node in nodes.OfType<ObjectYamlNodeData>())
            {
                var fields = Scripts(node)
                    .SelectMany(script => reference.Matches(script.YamlOriginal))
                    .Select(match => match.Groups[1].Value)
                    .ToList();
                // Objects may share a path, and a caller may pass in an earlier result, so fields
                // are appended to an existing entry.
                if (fields.Count > 0 && node.GetRootRelativePath() is { } path && !fieldsByPath.TryAdd(path, fields))
                    fieldsByPath[path].AddRange(fields);
            }
            return fieldsByPath;
        }

        /// <summary>
        /// Builds the same form as PathFromRoot, root first, such as "Root/Panel/Icon", but from
        /// live transforms.
        /// </summary>
        public static string RecursionGetRelativePath(Transform node) =>
            node.Parent == null ? node.Name : $"{RecursionGetRelativePath(node.Parent)}/{node.Name}";

        private static void TakeComponents(ObjectYamlNodeData owner, List<YamlDataBase> unowned)
        {
            foreach (var id in owner.ComponentFileIDList)
            {
                if (ById(unowned, id) is not { } component)
                {
                    Utils.Debugger.LogError("空");
                    continue;
                }
                // Once taken, a component cannot be claimed by a second object; such a claim ends
                // in the error above.
                unowned.Remove(component);
                owner.ComponentList.Add(component);
                Link(owner, component);
            }
        }

        private static void Link(ObjectYamlNodeData owner, YamlDataBase component)
        {
            component.ObjectNode = owner;
            if (component is TransformYamlNodeData transform)
                owner.TransformNode = transform;
        }

        /// <summary>
        /// The null test matters: without it, a missing reference would match a node whose own id
        /// could not be read.
        /// </summary>
        private static T? ById<T>(List<T> nodes, string? fileID)
            where T : YamlDataBase => fileID == null ? null : nodes.Find(node => node.fileID == fileID);

        private static IEnumerable<BehaviourYamlNodeData> Scripts(ObjectYamlNodeData node) =>
            node.ComponentList.OfType<BehaviourYamlNodeData>();

        /// <summary>
        /// Runs lazily from one "--- " line to just before the next, or to the end of the text. \z
        /// is used because $ would match at the first line end under Multiline; text before the
        /// first document is ignored.
        /// </summary>
        [GeneratedRegex(@"^--- .*?(?=^--- |\z)", RegexOptions.Multiline | RegexOptions.Singleline)]
        private static partial Regex Document();
    }
}
