using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>speak NAME "text"</c>: another account of the same server, named so, says the line in the world channel. The
/// account is made at its first line.
/// </summary>
public sealed class SpeakCommand : IScriptCommand
{
    private const int LevelCondition = 1;

    public string Name => "speak";

    public static void Speak(Driver driver, string name, string line)
    {
        var server = driver.Server.Game;
        var id = server.Run(call =>
        {
            var known = call.AllPlayers().Find(player => player.Name == name);
            if (known is not null)
                return known.Id;
            var player = call.CreatePlayer();
            player.Rename(name);
            // Far enough on for the chat to be open to them.
            var chatOpens = player
                .Tables.Get<DRFunction>((int)Const.TableDefine.Function.Chat)
                .Conditions.GetValueOrDefault(LevelCondition);
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < chatOpens).Sum(row => row.Exp)
            );
            player.WriteStorage(
                StorageKeys.ClientFlags,
                PlainJson.Write(new ServerStorageData { HeadIconId = PortraitOf(name) })
            );
            return player.Id;
        });
        server.Answer(id, CallIds.rpc_chat_join_channel, Payload.Write(new ChatJoinChannelReq { ChannelType = 1 }));
        driver.MoveClock(TimeSpan.FromSeconds(6));
        server.Answer(id, CallIds.rpc_chat_send, Payload.Write(new ChatReq { ChannelType = 1, Content = line }));
        driver.Step(5);
    }

    /// <summary>One of the first heroes' faces, the same for a name each time, and never the veteran's own.</summary>
    private static int PortraitOf(string name)
    {
        const int FirstOther = 2;
        const int Others = 7;
        return FirstOther + name.Sum(letter => letter) % Others;
    }

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var name, ['"', .. var line, '"']])
            throw new DriveException("Write: speak NAME \"text\"");
        Speak(driver, name, line);
    }
}
