namespace Lanternmarch.Server;

public sealed record GatewayOptions
{
    public int MinVersion { get; init; }

    /// <summary>Unix seconds; 0 when there is no maintenance.</summary>
    public int MaintainEndTime { get; init; }

    public Announcement Announcement { get; init; } =
        new(
            "Welcome, lantern-bearer!\n\nThe fog has crept up to the city walls. Gather your heroes, relight the "
                + "beacons and take the roads back, one by one.\n\nYour progress is kept on this computer. Purchases "
                + "and adverts are simulated: no money is ever spent.",
            "欢迎你，提灯人！\n\n迷雾已经逼近城墙。召集英雄，重燃烽火，把道路一条条夺回来吧。\n\n"
                + "游戏进度保存在这台电脑上。购买与广告均为模拟，不会产生任何费用。"
        );
}

/// <param name="Type">When the client shows it unasked: 0 never, 2 daily or 3 always at login, 4 daily or 5 always in the world.</param>
public sealed record Announcement(string English, string Chinese, int Type = 0);

/// <summary>The login gateway: tells the start screen where the game server is and what is switched on.</summary>
internal static class Gateway
{
    private const int AdvertsPlay = 1;

    /// <param name="storage">The code of what keeps the server from saving, or 0 when it can save.</param>
    /// <param name="damagedSave">Where a damaged saved game was kept, while the player has not started afresh.</param>
    public static string Answer(GatewayOptions options, string host, int port, err storage, string? damagedSave)
    {
        var (english, chinese, type) = options.Announcement;
        return Payload.Write(
            new
            {
                code = 0,
                ip = host,
                port,
                maintainEndTime = options.MaintainEndTime,
                minVersion = options.MinVersion,
                storage = (int)storage,
                damagedSave = damagedSave ?? "",
                functionList = new[] { new { id = ServiceProtocol.DesktopChannelType, param = AdvertsPlay } },
                announcement = new
                {
                    CN = chinese,
                    EN = english,
                    JP = english,
                    KR = english,
                    TW = chinese,
                    Type = type,
                },
            }
        );
    }
}
