using proto.consts;
using proto.mail;

namespace Lanternmarch.Client;

public sealed class EmailPrefabModel(mail entry, Action<mail> onClick) : OSABaseModel
{
    public readonly mail mail = entry;
    public readonly Action<mail> onclickBtn = onClick;
}

/// <summary>A row of the mailbox.</summary>
public sealed class EmaliPrefabItem : OSABaseItem
{
    public Text title = null!;
    public Text sendtime = null!;
    public Text overdue = null!;
    public Image icon = null!;
    public GameObject reddot = null!;

    /// <summary>One for each <see cref="MailState"/>, in order.</summary>
    public Sprite[] sprites = [];

    private EmailPrefabModel? data;

    /// <summary>Draws a letter, and names the row after it (<c>Mail3</c>, by the uid the server gave the letter), so
    /// that scripts find it wherever the list has put it.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        data = (EmailPrefabModel)model;
        var entry = data.mail;
        GameObject.Name = $"Mail{entry.Uid}";
        var expires = entry.SendTime + Const.GetTableConst(consts.MailDurationDays) * TimeSpan.SecondsPerDay;
        title.SetTextEx(UIEmail.GetMailTitle(entry.Title));
        overdue.SetText("Mail_RemainTime", (expires - Utils.TimeHelp.CurTime) / TimeSpan.SecondsPerDay);
        sendtime.SetTextEx($"{Utils.TimeHelp.TimeStampToDateTime(entry.SendTime):yyyy-MM-dd HH:mm}");
        reddot.SetActive((MailState)entry.State is MailState.Unclaimed or MailState.Unread);
        var shown = sprites.ElementAtOrDefault(IconIndex(entry.State));
        icon.SetActive(shown is not null);
        icon.Sprite = shown ?? icon.Sprite;
    }

    /// <summary>The place of a state's icon among <see cref="sprites"/>; -1 for a state that has none.</summary>
    public static int IconIndex(int state) =>
        state is >= (int)MailState.Unclaimed and <= (int)MailState.Claimed ? state - 1 : -1;

    public void OnClickEmailBtn() => data?.onclickBtn(data.mail);
}
