/*
 * Fills in a player's world progress on the server: completes the points outside one chapter,
 * chests excepted, credits kills to the other chapters, then stores the client's flags as JSON.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>The veteran has crossed the Old Road and the first two chapters.</summary>
internal sealed class VeteranWorld : IVeteranSetup
{
    /// <summary>
    /// Both loops in Apply leave out this id alone, so a row for chapter 4 would be filled in just
    /// like one for chapter 2.
    /// </summary>
    public const int UnvisitedChapter = 3;

    /// <summary>Each chapter's proficiency: the monsters killed there.</summary>
    public const int Kills = 600;

    private const int RowanPortrait = 1;

    public int Order => -50;

    public void Apply(Player player)
    {
        foreach (var point in player.Tables.All<DRWorldPoint>().Where(row => row.Chapter != UnvisitedChapter))
        {
            // VeteranMainTask passes over chests too, so the task it picks does not target one
            // left uncompleted here.
            if (point.Kind() != PointKind.Chest)
                player.CompletePoint(point.Id).FirstDrop = true;
        }
        foreach (var chapter in player.Tables.All<DRWorldMap>().Where(row => row.Id != UnvisitedChapter))
            player.AddProficiency(chapter.Id, Kills);
        player.WriteStorage(
            StorageKeys.ClientFlags,
            PlainJson.Write(new ServerStorageData { enterCity = true, HeadIconId = RowanPortrait })
        );
    }
}
