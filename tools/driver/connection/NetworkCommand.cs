using ClientFramework;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>network cut</c> drops every socket without a word, as a failing network would; <c>network down</c> stops the
/// server listening, so that nothing reaches it; <c>network up</c> listens again on the same port.
/// </summary>
public sealed class NetworkCommand : IScriptCommand
{
    private static readonly TimeSpan NoticePatience = TimeSpan.FromSeconds(30);

    public string Name => "network";

    public void Run(Driver driver, string[] arguments)
    {
        switch (arguments)
        {
            case ["cut"]:
                Cut(driver, driver.Server.DropConnections);
                break;
            case ["down"]:
                Cut(driver, driver.Server.StopListening);
                break;
            case ["up"]:
                driver.Server.Listen();
                break;
            default:
                throw new DriveException("One of cut, down or up, please.");
        }
    }

    /// <summary>Returns once the client's socket has noticed, before any further frame.</summary>
    private static void Cut(Driver driver, Action cut)
    {
        cut();
        if (!SpinWait.SpinUntil(() => !ClientEntry.initController.SockectIsConnect(), NoticePatience))
            throw new DriveException("The client's socket did not notice.");
        driver.Step();
    }
}
