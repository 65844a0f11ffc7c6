using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

/// <summary>A node of an exported template that stands for an object in its tree.</summary>
public interface IObjectNode
{
    string? ObjectName { get; set; }

    bool IsHaveGUIDByObjectNode(string guid);

    string? GetRootRelativePath();
}

/// <summary>One document of an exported template. Identifiers are kept as their decimal text.</summary>
public class YamlDataBase
{
    public string? fileID;
    public ObjectYamlNodeData? ObjectNode;
    public string YamlOriginal = "";
}

public sealed class ObjectYamlNodeData : YamlDataBase, IObjectNode
{
    public List<string> ComponentFileIDList = [];
    public TransformYamlNodeData? TransformNode;
    public List<YamlDataBase> ComponentList = [];

    public string? ObjectName { get; set; }

    /// <summary>Whether a component's text matches the identifier, read as a regular expression.</summary>
    public bool IsHaveGUIDByObjectNode(string guid) =>
        ComponentList.Any(component => Regex.IsMatch(component.YamlOriginal, guid));

    public string? GetRootRelativePath() => TransformNode?.PathFromRoot(ObjectName);
}

public sealed class TransformYamlNodeData : YamlDataBase
{
    public string? FatherID;
    public List<string> ChildrenFileIDList = [];
    public string? TemplateInstanceFileID;
    public string? ObjectFileID;
    public TransformYamlNodeData? FatherNode;
    public List<TransformYamlNodeData> ChildrenNodeList = [];
    public TemplateInstanceYamlNodeData? TemplateInstanceFileNode;

    /// <summary>The document is stripped: it stands for an object of a nested template.</summary>
    public bool IsChildrTemplate;

    internal string PathFromRoot(string? nameWithoutObject)
    {
        var names = new Stack<string?>();
        var seen = new HashSet<TransformYamlNodeData>();
        for (var node = this; node != null && seen.Add(node); node = node.FatherNode)
            names.Push(node.ObjectNode?.ObjectName ?? nameWithoutObject);
        return string.Join('/', names);
    }
}

public sealed class TemplateInstanceYamlNodeData : YamlDataBase, IObjectNode
{
    public string? TransformParentFileID;
    public TransformYamlNodeData? TransformParentFileNode;
    public List<ModificationData> ModificationList = [];

    public string? ObjectName { get; set; }

    public bool IsHaveGUIDByObjectNode(string guid) => ModificationList.Any(change => change.Target.GUID == guid);

    public string? GetRootRelativePath() => TransformParentFileNode?.PathFromRoot(ObjectName);
}

public sealed class BehaviourYamlNodeData : YamlDataBase
{
    public string? ScriptGUID;
}

public sealed record ModificationData(
    ModificationDataTarget Target,
    string PropertyPath,
    string Value,
    string ObjectReference
);

public sealed record ModificationDataTarget(string fileID, string GUID, string Type);
