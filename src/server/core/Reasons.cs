using System.Reflection;
using Google.Protobuf.Reflection;

namespace Lanternmarch.Server;

/// <summary>Why a call changed things. Its notices carry the reason, and the client picks its pop-ups by it.</summary>
public static class Reasons
{
    /// <summary>Rewards with this reason are picked up from the ground, and open no pop-up.</summary>
    public const string WorldDrop = "World_Drop";

    public static void Because(this Player player, string reason) => player.Batch<Cause>().Text = reason;

    /// <summary>Takes a hero or equipment action's wire name, such as "ROLE_ACTION_AWAKE".</summary>
    public static void Because(this Player player, Enum action) =>
        player.Because(
            action.GetType().GetField(action.ToString())?.GetCustomAttribute<OriginalNameAttribute>()?.Name ?? ""
        );

    public static string Reason(this Player player) => player.Batch<Cause>().Text;

    private sealed class Cause : INoticeBatch
    {
        // The client takes a change without a reason for a fault.
        public string Text { get; set; } = "Server";

        // Outlives every batch that reads it.
        public int Order => int.MaxValue;

        public void Flush(Player player) { }
    }
}
