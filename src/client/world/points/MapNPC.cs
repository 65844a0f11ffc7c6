namespace Lanternmarch.Client;

/// <summary>A bystander with one thing to say.</summary>
public sealed class MapNPC : MapBasePoint
{
    public string TestRes = "";
    public NPCType npcType;

    /// <summary>Each name is also the key of the remark.</summary>
    public enum NPCType
    {
        Test1 = 0,
        Test2 = 1,
    }

    public override void OnClickFunction() => Utils.UI.OpenUITips($"{npcType}");

    protected override void InitPoint()
    {
        curType = PointType.NPC;
        CanInteractive = true;
        CreateArtModel(TestRes);
    }
}
