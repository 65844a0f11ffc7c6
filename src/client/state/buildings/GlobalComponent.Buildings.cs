using proto.building;

namespace ClientFramework;

// The city's buildings. They are not connected to the server: the operations do nothing and the map stays empty.
public partial class GlobalComponent
{
    public Dictionary<int, Building> Building { get; } = [];
    public Action? BuildDataUpdateEvent { get; set; }

    public int GetBuildCount() => Building.Count;

    public Building? GetBuilding(int buildId) => Building.GetValueOrDefault(buildId);

    /// <summary>Who may keep a building and in what order, over the tables as loaded.</summary>
    public static GarrisonRule Garrison => new(Utils.Table.Rows<DRBuilding>(), Utils.Table.Rows<DRBuildingSkill>());

    /// <summary>The hero garrisoned at a place, or the empty text.</summary>
    public string GetHeroId(int buildId, int pos) => GetBuilding(buildId)?.RoleIds.ElementAtOrDefault(pos) ?? "";

    public bool HeroIsSetup(string heroid) => IsGarrisoning(heroid);

    public List<string> FindUnSetupHeros() =>
        [.. HeroCardList.Select(card => card.serID).Where(id => !HeroIsSetup(id))];

    public Task RpcBuildingInfo(Action? _callBack = null) => Task.CompletedTask;

    public Task RpcBuildingUpgradeLevel(int buildId, Action? _callback, bool _sendEvent) => Task.CompletedTask;

    public Task RpcBuildingSetHeros(int buildId, List<string> heros) => Task.CompletedTask;

    public Task RpcBuildingCollectResource(int buildId) => Task.CompletedTask;
}
