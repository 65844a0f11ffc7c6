/*
 * Holds one scene request at a time: a new one replaces the last, and the initial one leads to
 * ProcedureNull.
 */
namespace Lanternmarch.Client;

public sealed class ProcedureData
{
    public LoadSceneResourceFile LoadSceneFile { get; set; } = new("", "", typeof(ProcedureNull), 0);

    /// <summary>A request to <see cref="ProcedureLoadScene"/>.</summary>
    public sealed record LoadSceneResourceFile(
        string ArtSceneFile,
        string LogicSceneFile,
        Type ChangeToProcedure,
        int ToLoadProgressNums
    );
}
