using System.Text.Json;

namespace Lanternmarch.Server;

/// <summary>
/// The portrait and frame that others see of a player: the ones chosen in the client's flags, where the player holds
/// them, and otherwise the first of each kind that every player holds.
/// </summary>
public static class Portraits
{
    private const int FrameType = 2;

    private enum Unlock
    {
        Free = 1,
        WorldPoint = 2,
        Hero = 3,
        Outfit = 4,
        Privilege = 6,
    }

    public static (int Icon, int Frame) Portrait(this Player player)
    {
        var (icon, frame) = Chosen(player);
        var rows = player.Tables.All<DRHeadIcon>();
        if (player.Tables.Find<DRHeadIcon>(icon) is not { Type: not FrameType } portrait || !player.Holds(portrait))
            icon =
                rows.FirstOrDefault(row => row is { Type: not FrameType, UnlockCondition: (int)Unlock.Free })?.Id ?? 0;
        if (player.Tables.Find<DRHeadIcon>(frame) is not { Type: FrameType } border || !player.Holds(border))
            frame = rows.FirstOrDefault(row => row is { Type: FrameType, UnlockCondition: (int)Unlock.Free })?.Id ?? 0;
        return (icon, frame);
    }

    /// <summary>Whether the player has unlocked the portrait or frame, as the profile screen shows it.</summary>
    public static bool Holds(this Player player, DRHeadIcon row) =>
        (Unlock)row.UnlockCondition switch
        {
            Unlock.Free => true,
            Unlock.WorldPoint => player.RecordOf(row.Parameter) is not null,
            Unlock.Hero => player.Heroes().Any(hero => hero.RoleId == row.Parameter),
            Unlock.Outfit => player.State<proto.role.RoleDatas>().Skins.Contains(row.Parameter),
            Unlock.Privilege => player.HoldsPrivilege(row.Parameter),
            _ => false,
        };

    private static (int Icon, int Frame) Chosen(Player player)
    {
        if (player.ReadStorage(StorageKeys.ClientFlags) is not { } text)
            return (0, 0);
        try
        {
            using var flags = JsonDocument.Parse(text);
            return (Number(flags.RootElement, "HeadIconId"), Number(flags.RootElement, "HeadIconFrameId"));
        }
        catch (JsonException)
        {
            // A damaged flag object leaves the defaults.
            return (0, 0);
        }

        // Anything but a whole number, a text among them, names none.
        static int Number(JsonElement root, string name) =>
            root.ValueKind == JsonValueKind.Object
            && root.TryGetProperty(name, out var value)
            && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out var number)
                ? number
                : 0;
    }
}
