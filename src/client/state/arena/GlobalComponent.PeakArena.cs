/*
 * Holds the player's own place and the list of rivals by place, and sends the peak arena's calls.
 * Rivals are fetched in ranges that add up in PeakRivals until ClearPeakRivals empties it. Real
 * fights start through StartArenaFight and are settled through StoreArenaSettle, both shared with
 * the ladder, while practice only calls MeetRival.
 */
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;

namespace ClientFramework;

// The peak arena, where players hold numbered places, counted from 0.
public partial class GlobalComponent
{
    /// <summary>Negative while the player holds no place.</summary>
    public int SelfPeakIndex { get; set; }

    /// <summary>The places asked for so far, in order.</summary>
    public List<PeakArenaRival> PeakRivals { get; } = [];

    /// <summary>
    /// Call this before loading the places afresh: RpcPeakArenaRivals only adds, so a range fetched
    /// twice would be listed twice.
    /// </summary>
    public void ClearPeakRivals() => PeakRivals.Clear();

    public Task RpcPeakArenaInfo(Action<PeakArenaInfo>? _callBack = null) =>
        Ask(
            "rpc_peak_arena_info",
            "",
            PeakArenaInfo.Parser,
            reply =>
            {
                // Stored before the callback runs, so the callback can already read the new place.
                SelfPeakIndex = reply.Index;
                _callBack?.Invoke(reply);
            }
        );

    /// <summary>
    /// Both ends are included: a reply from 10 to 12 adds places 10, 11 and 12. A place beyond the
    /// reply's list still gets an entry, with a null rival.
    /// </summary>
    public Task RpcPeakArenaRivals(int _start, int _end, Action? _callBack = null) =>
        Fetch(
            "rpc_peak_arena_rivals",
            new PeakArenaRivalsReq { BeginIndex = _start, EndIndex = _end },
            PeakArenaRivalsRes.Parser,
            reply =>
            {
                // The reply's list is read by place, not from its first index.
                for (var place = reply.BeginIndex; place <= reply.EndIndex; place++)
                    PeakRivals.Add(
                        new PeakArenaRival { Index = place, rival = reply.Rivals.ElementAtOrDefault(place) }
                    );
                // Ranges may arrive in any order, such as 10 to 19 before 0 to 9, so the whole
                // list is sorted after each one.
                PeakRivals.Sort((a, b) => a.Index - b.Index);
            },
            _callBack
        );

    public Task RpcPeakArenaStart(string _id, int _index, LevelStartType _type, Action? _callBack = null) =>
        StartArenaFight(
            "rpc_peak_arena_start",
            new PeakArenaStartReq
            {
                RivalId = _id,
                RivalIndex = _index,
                StartType = (int)_type,
            },
            BattleReturnPage.Peak,
            _callBack
        );

    /// <summary>
    /// Neither updates the level type data nor marks a fight as started, unlike RpcPeakArenaStart.
    /// The flag by which ArenaPVPResult skips settling, Utils.Game.PeakTestFight, is not set here.
    /// </summary>
    public Task RpcPeakArenaPractise(string _id, Action? _callBack = null) =>
        Fetch(
            "rpc_peak_arena_practise",
            _id,
            PeakArenaPractiseRes.Parser,
            reply => MeetRival(reply.RivalRoles, reply.Skills, BattleReturnPage.Peak),
            _callBack
        );

    /// <summary>Null after a failure, which has opened the error box.</summary>
    public Task<ArenaSettleRes?> RpcPeakArenaFinish(bool _win) =>
        Settle("rpc_peak_arena_finish", new ArenaSettleReq { Win = _win }, ArenaSettleRes.Parser, StoreArenaSettle);

    public Task RpcPeakArenaRecords(Action<ArenaRecordList>? _callBack) =>
        Ask("rpc_peak_arena_records", "", ArenaRecordList.Parser, _callBack);
}
