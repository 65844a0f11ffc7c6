/*
 * Nests a plain data holder whose five text fields start as null and whose Type starts at 0.
 */
namespace Lanternmarch.Client;

// TODO: build with the platform services.
public static partial class ConvertHostData
{
    public sealed class AnnouncementData
    {
        public string? CN;
        public string? EN;
        public string? JP;
        public string? KR;
        public string? TW;
        public int Type;
    }
}
