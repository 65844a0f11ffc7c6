/*
 * Defines the contract between the game and a distribution channel, with the records that cross
 * it. ChannelLogic builds a ChannelOrder and a ChannelRole and passes them in; results come back
 * later through the listener, so it has to be set before a request whose answer matters.
 */
namespace Lanternmarch.Client;

/// <summary>The distribution channel's account and payment service. It answers through its listener.</summary>
public interface IChannelSdk
{
    QuickSDKEventHandle? Listener { get; set; }

    int ChannelType { get; }

    int ParentChannelType { get; }

    bool HasExitDialog { get; }

    void Init();

    void Login();

    void Logout();

    void Pay(ChannelOrder order, ChannelRole role);

    void ReportRole(RoleReport kind, ChannelRole role);

    void ShowPrivacyPopup(string address);

    void ShowExitDialog();

    /// <summary>Tells the channel that the game is ending.</summary>
    void ExitGame();
}

public enum RoleReport
{
    Created,
    Entered,
    Updated,
}

public sealed record ChannelUser(string Id, string Token)
{
    /// <summary>
    /// The text a record generates by itself would list Token too, so this keeps the token out of
    /// logs and messages that print the user.
    /// </summary>
    public override string ToString() => Id;
}

public sealed record ChannelPayResult(string OrderId);

public sealed record ChannelOrder(
    string GoodsId,
    string GoodsName,
    string OrderId,
    string CallbackUrl,
    string ExtraParameters,
    float Price
)
{
    public string GoodsDescription => GoodsName;
    public string Unit => "个";
    /// <summary>
    /// Equals the unit price only because Count is fixed at 1; a variable count would have to be
    /// multiplied in here.
    /// </summary>
    public float Amount => Price;
    public int Count => 1;
}

/// <summary>The player as the channel knows them. What the game has no notion of is fixed.</summary>
public sealed record ChannelRole
{
    public string ServerId => "1";
    public string ServerName => "默认";
    /// <summary>
    /// The required members are those the game can supply, and the compiler rejects a role that
    /// leaves one out. ChannelLogic.GetRoleInfo fills them.
    /// </summary>
    public required string Name { get; init; }
    public required string Id { get; init; }
    public string Balance => "0";
    public required string VipLevel { get; init; }
    public required string Level { get; init; }
    public required string PartyName { get; init; }
    public required string PartyId { get; init; }
    public required string PartyRoleId { get; init; }
    public required string PartyRoleName { get; init; }
    public required string CreateTime { get; init; }
    public string Gender => "男";
    public string Power => "1";
    public string ProfessionId => "1";
    public string Profession => "无";
    public string Friends => "无";
}
