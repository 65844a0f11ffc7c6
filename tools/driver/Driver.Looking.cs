using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// Targets are described at Target.
public sealed partial class Driver
{
    public bool Sees(string target) => Target.Parse(target).Matches().Any();

    /// <summary>The first visible match.</summary>
    public GameObject Find(string target) =>
        Target.Parse(target).Matches().FirstOrDefault() ?? throw new DriveException($"{NotVisible(target)}.");

    /// <summary>The texts on and below the target, without their tags and joined by spaces.</summary>
    public string TextOf(string target) => Sight.AllTextOf(Find(target));

    public void Until(string target, float seconds = Patience) =>
        WaitOut(() => Sees(target) ? null : NotVisible(target), seconds);

    public void UntilGone(string target, float seconds = Patience) =>
        WaitOut(() => Sees(target) ? $"{target} is still visible" : null, seconds);

    /// <summary>Waits until the target shows the text: as one whole label, or as whole words of its labels.</summary>
    public void UntilText(string target, string text, float seconds = Patience) =>
        WaitOut(
            () =>
                Target.Parse(target).Matches().Any(match => Sight.Says(Sight.AllTextOf(match), text)) ? null
                : Sees(target) ? $"{target} shows \"{TextOf(target)}\", not \"{text}\""
                : NotVisible(target),
            seconds
        );

    /// <summary>Checks at once, without running a frame.</summary>
    public void Expect(string target) => Until(target, 0);

    public void Expect(string target, string text) => UntilText(target, text, 0);

    public void ExpectNo(string target) => UntilGone(target, 0);

    /// <summary>What is visible, an object a line: its name, its text and its place on the screen.</summary>
    public string Tree(string? target = null) => Sight.Describe(target is null ? Sight.Roots() : [Find(target)]);

    /// <summary>Keeps the screen of a failed run under artifacts/failures, and its tree beside it, and says where.</summary>
    public void KeepFailure(string name)
    {
        var picture = Path.GetFullPath(Path.Combine(Content.Root, "..", "artifacts", "failures", $"{name}.png"));
        View.SaveScreenshot(picture);
        File.WriteAllText(Path.ChangeExtension(picture, ".txt"), Tree());
        Console.Error.WriteLine($"The screen is in {picture}, and its tree beside it.");
    }

    private static string NotVisible(string target) => $"{target} is not visible";
}
