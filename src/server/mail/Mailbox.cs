using proto.mail;

namespace Lanternmarch.Server;

internal static class Mailbox
{
    [Handles(CallIds.rpc_get_mail_info)]
    private static RetMails Info(Player player) => player.State<RetMails>();
}
