/*
 * Runs two things at once in one process: a Monkey that plays the game, and a task that buys from
 * the ledger on the same server. What they reach is told on standard output, in lines that
 * KillsCommand reads to know when to kill and what must be stored.
 */
using System.CommandLine;
using Lanternmarch.Client;
using Lanternmarch.Messages;
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>
/// The game that <c>./dev kills</c> ends: a veteran plays at random, while a second account of the same server makes
/// purchases of the ledger one after the other. Each line it prints is true when printed.
/// </summary>
public sealed class KillTargetCommand : IDevCommand
{
    public const string Name = "kill-target";
    /// <summary>
    /// KillsCommand splits a line at its spaces and expects this word and one value, so the word
    /// itself may hold no space.
    /// </summary>
    public const string Acknowledged = "acknowledged";
    public const string InTheWorld = "world";
    public const string LedgerAccount = "ledger";

    private const string LedgerDevice = "kills-ledger-device";
    private const float LongerThanAnyRun = 3600;

    public Command Create()
    {
        var command = new Command(Name, "Plays until it is killed, for ./dev kills") { Hidden = true };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed => Run(arguments.Over(new() { Account = AccountKind.Veteran }, parsed)));
        return command;
    }

    private static int Run(DriverOptions options)
    {
        using var game = Driver.Launch(options with { ServerFeatures = [typeof(Ledger).Assembly] });
        // Started before the world is entered, so that a kill during the start can meet purchases
        // as well.
        var purchases = Purchase(game.Server.Port);
        game.EnterWorld();
        Console.WriteLine(InTheWorld);
        new Monkey(game, new Random(options.Seed)).Play(LongerThanAnyRun);
        purchases.GetAwaiter().GetResult();
        return 0;
    }

    private static Task Purchase(int port) =>
        Task.Run(async () =>
        {
            var client = new ServiceClient("http", LocalServer.Host, port, ServiceProtocol.ServerKey);
            var session = await client.AuthenticateAsync(new Credentials { DeviceId = LedgerDevice }, create: true);
            var socket = new ServiceSocket(client);
            await socket.ConnectAsync(session, client.Timeout, "en");
            // Printed before the first purchase, so that the reader knows the account before any
            // number.
            Console.WriteLine($"{LedgerAccount} {session.UserId}");
            while (true)
            {
                // The next call waits for this reply, and a number is printed only after it. A
                // kill can thus leave a purchase stored but not printed, which is why Ledger.Audit
                // accepts more than were acknowledged.
                var reply = await socket.RpcAsync(Ledger.CallId, "");
                Console.WriteLine($"{Acknowledged} {reply.Payload}");
            }
        });
}
