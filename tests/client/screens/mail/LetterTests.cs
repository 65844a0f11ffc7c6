/*
 * Drives a freshly launched client through a veteran's mailbox, checking that its close button
 * goes while a letter is open and returns afterwards; xUnit builds the class anew for each test,
 * so each driver is disposed with its test.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Mail;

public sealed class LetterTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void An_open_letter_hides_the_mailbox_close_until_the_letter_closes()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Mail");
        _driver.Expect("UIEmail/Main/Close");

        _driver.Tap("UIEmail/\"A word for the quartermaster\"");
        _driver.Until("UIEmail/info/Close");
        _driver.ExpectNo("UIEmail/Main/Close");

        _driver.Tap("UIEmail/info/Close");
        _driver.UntilGone("UIEmail/info");
        _driver.Until("UIEmail/Main/Close");
    }
}
