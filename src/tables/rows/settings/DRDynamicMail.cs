using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A mail template. In each language, key 1 is the title and key 2 the body.</summary>
public sealed class DRDynamicMail : GameDataRowBase
{
    public Dictionary<int, string> Chnt { get; init; } = [];
    public Dictionary<int, string> Chns { get; init; } = [];
    public Dictionary<int, string> Jpn { get; init; } = [];
    public Dictionary<int, string> Kor { get; init; } = [];
    public Dictionary<int, string> Eng { get; init; } = [];
}
