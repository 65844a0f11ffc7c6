/*
 * Lists the guild members' damage records by rank. ShowPage is handed a reply that has already
 * arrived, shows the page and waits for the list adapter to be initialized before UpdateData fills
 * it. UpdateData sorts the records and wraps each in a model with its rank, and the item's
 * UpdateViews writes one model to the labels and icon of a row.
 */
using proto.guild;

namespace Lanternmarch.Client;

/// <summary>The members' damage this week, highest first.</summary>
public sealed class GuildBossChallengeLogPage : GameComponent
{
    public OSAListAdapter list = null!;

    private readonly List<GuildBossDamageRecord> tempData = [];

    public void ShowPage(GuildBossDamageRecordRes reply)
    {
        Show();
        list.WhenInitialized(() => UpdateData(reply));
    }

    public void UpdateData(GuildBossDamageRecordRes? reply)
    {
        if (reply == null || reply.Records.Count == 0)
        {
            list.SetItems([]);
            return;
        }
        tempData.Clear();
        tempData.AddRange(reply.Records.OrderByDescending(record => record.Damage));
        // Ranks follow the sorted position, so equal damage does not share a rank: damages of 50,
        // 90 and 50 give 90 rank 1 and the two 50s ranks 2 and 3, in the reply's order because the
        // sort is stable.
        list.SetItems(tempData.Select((record, place) => new GuildBossChallengeLogModel(record, place + 1)));
    }

    public void OnClickClose() => Hide();
}

public sealed class GuildBossChallengeLogModel(GuildBossDamageRecord data, int rank) : OSABaseModel
{
    public GuildBossDamageRecord data = data;
    public int Rank = rank;
}

public sealed class GuildBossChallengeLogItem : OSABaseItem
{
    public Text nameLabel = null!;
    public Text rankLabel = null!;
    public Text PowerLabel = null!;
    public Text DmgLabel = null!;
    public GuildHeroIcon Icon = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        var entry = (GuildBossChallengeLogModel)model;
        rankLabel.SetTextEx($"{entry.Rank}");
        nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(entry.data.Name)), shapeArabic: false);
        PowerLabel.SetTextEx($"{entry.data.Power}");
        DmgLabel.SetTextEx(Utils.Game.GetNumberK(entry.data.Damage));
        Icon.SetHeadData(entry.data.Icon, entry.data.IconFrame);
    }
}
