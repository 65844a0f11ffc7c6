/*
 * Turns a function id from the game's tables into an open screen. OpenUIByFuncID looks up the row,
 * checks that the feature is unlocked, and then picks one of three ways: the feature's own
 * entrance, raising the screen that is already open, or a normal opening. OwnEntrance merely
 * chooses an action and runs nothing itself; the caller invokes it.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class UI
    {
        /// <summary>
        /// Goes to a feature's screen, or says what opens it. With <paramref name="toTopWhenOpen"/>, an open one is
        /// raised instead.
        /// </summary>
        public static void OpenUIByFuncID(int functionId, bool toTopWhenOpen = false)
        {
            // Id 0 is answered with a tip before the table is read, so it is not logged as a
            // missing row.
            if (functionId == 0)
            {
                OpenUITips("Task_Skip_Tips");
                return;
            }
            var row = Table.Load<DRFunction>(functionId);
            // Covers both a missing row and a row without a path; past this point row is not null.
            if (string.IsNullOrEmpty(row?.UiPath))
            {
                Log.Error(row == null ? $"not find system {functionId}" : "ui path is empty ");
                return;
            }

            if (!ClientEntry.Global.FuncUnLockOrTip((Function)functionId))
                return;

            // The table holds the bare screen name, which PathOf expands: "UIBag" becomes the UI
            // root followed by UIBag/UIBag.
            var path = PathOf(row.UiPath);
            var open = FindUI(path);
            // Asked before the open screen is considered, so a challenge feature goes through its
            // entrance even when toTopWhenOpen is set and its screen is open.
            if (OwnEntrance((Function)functionId, open, toTopWhenOpen) is { } enter)
                enter();
            else if (toTopWhenOpen && open != null)
            {
                (open as UIDisplay)?.ShowSubPage(row.UISubpage);
                open.Transform.SetAsLastSibling();
            }
            else
                SetOpenUI(path, row.UISubpage < 0 ? null : row.UISubpage);
        }

        // These features prepare a team or ask the server before their screen opens.
        private static Action? OwnEntrance(Function function, LogicUIBase? open, bool toTopWhenOpen) =>
            function switch
            {
                Function.Challenge_Res => UIChallengeItemType.OpenChallengeResUI,
                Function.Challenge_RushTower => UIChallengeItemType.OpenRushTowerUI,
                Function.Challenge_PVP => UIChallengeItemType.OpenPVPUI,
                Function.Challenge_Tower => UIChallengeItemType.OpenDefenseTowerUI,
                Function.Challenge_Rogue => UIChallengeItemType.OpenRogueUI,
                Function.Patrol when toTopWhenOpen => () =>
                    ClientEntry.Global.RpcPatrolInfo(() => open?.Transform.SetAsFirstSibling()),
                Function.Patrol => () => ClientEntry.Global.RpcPatrolInfo(() => OpenUI(Const.Path.PrefabUI.UIPatrol)),
                _ => null,
            };
    }
}
