using proto.user;

namespace ClientFramework;

public partial class GlobalComponent
{
    /// <summary>The last common and the last special talent that were unlocked.</summary>
    public EvolveData? EvolveData { get; private set; }

    /// <summary>An unlock is being celebrated, and taps on talents are ignored.</summary>
    public static bool TalentUnlockState { get; set; }

    public ReceiveInfo ReceiveInfo => gameData.receiveinfo;

    public Task RpcTalentInfo() => Fetch("rpc_get_evolve", "", EvolveData.Parser, reply => EvolveData = reply);

    public Task RpcTalentUpgrade(int tableid, bool isSepical)
    {
        ReceiveInfo.Immediately = true;
        return Fetch(
            "rpc_up_evolve",
            new EvolveActiveReq { Id = tableid, IsSpecial = isSepical },
            EvolveData.Parser,
            reply =>
            {
                EvolveData = reply;
                // A key effect lights up grander than a common talent.
                Utils.Sound.PlaySound(
                    isSepical
                        ? Const.TableDefine.Audio.AudioIDType.TalentUnLock
                        : Const.TableDefine.Audio.AudioIDType.TalentUnlock
                );
                Utils.UI.FindUI<UITalent>()?.NewUnlock(tableid, isSepical);
            }
        );
    }
}
