/*
 * Builds the templates once and keeps the trees for the process, so this check and the ones that
 * read Built look at the same objects. Run first passes on the faults of building, then gathers
 * two sets: methods that signals in the trees are bound to, and methods that the client assembly
 * calls. A handler found in neither set is a fault. A template that throws still gets an entry, so
 * one broken file does not hide the state of the others.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Every template builds, with its fields bound, and every click handler in one is wired to a control.</summary>
public sealed partial class TemplateCheck : IContentCheck
{
    private const BindingFlags PublicDeclared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>
    /// BuildAll runs at the first read of Value, whichever check comes first. The trees are shared,
    /// so a change made to one would be seen by every later reader.
    /// </summary>
    private static readonly Lazy<List<(string File, GameObject Root, IReadOnlyList<ContentException> Faults)>> Results =
        new(BuildAll);

    /// <summary>Every template that could be built, for other checks to look into.</summary>
    public static IEnumerable<(string File, GameObject Root)> Built =>
        Results.Value.Select(result => (result.File, result.Root));

    /// <summary>
    /// There is no end anchor and the middle may be empty: OnClick, OnBuyBtn and OnButtonHeld
    /// match, OnClosed does not.
    /// </summary>
    [GeneratedRegex(@"^On\w*(Click|Btn|Button)")]
    private static partial Regex HandlerName { get; }

    public void Run(Faults faults)
    {
        foreach (var fault in Results.Value.SelectMany(result => result.Faults))
            faults.Add(fault);

        var components = Built
            .SelectMany(template =>
                template
                    .Root.GetComponentsInChildren<Component>(includeInactive: true)
                    .Select(component => (template.File, Component: component))
            )
            .ToList();
        // Tokens are compared because two MethodInfo objects for one method differ when they were
        // reflected through different types. GetBaseDefinition takes an override back to the
        // method that first declared it.
        var wired = components
            .SelectMany(used => BindingsOf(used.Component))
            .Select(binding => binding.Method.GetBaseDefinition().MetadataToken)
            .ToHashSet();
        var called = CalledMethods.In(Assembly.Load("Lanternmarch.Client"));
        // Handlers belong to the type, so one component of each is enough; the fault names the
        // first template that holds it. The wired set already covers every template, so a binding
        // in any of them counts.
        foreach (var (file, component) in components.DistinctBy(used => used.Component.GetType()))
        {
            foreach (var handler in component.GetType().GetMethods(PublicDeclared).Where(IsHandler))
            {
                if (!wired.Contains(handler.MetadataToken) && !called.Contains(handler.MetadataToken))
                    faults.Add(file, 0, $"no control is wired to {handler.DeclaringType!.Name}.{handler.Name}");
            }
        }
    }

    private static List<(string, GameObject, IReadOnlyList<ContentException>)> BuildAll()
    {
        var results = new List<(string, GameObject, IReadOnlyList<ContentException>)>();
        foreach (var file in Content.Files("templates", ".yaml"))
        {
            try
            {
                // A fragment gets no entry at all, so Built leaves it out. The test sits inside
                // the try, so a failure here is reported against the file too.
                if (Templates.IsFragment(file))
                    continue;

                var (root, faults) = Templates.Build(file);
                results.Add((file, root, faults));
            }
            catch (Exception exception)
            {
                results.Add(
                    (file, new GameObject(), [exception as ContentException ?? new(file, 0, exception.Message)])
                );
            }
        }
        return results;
    }

    /// <summary>An empty handler does nothing for the player, and a virtual one is called through its base.</summary>
    private static bool IsHandler(MethodInfo method) =>
        HandlerName.IsMatch(method.Name)
        && method.DeclaringType!.Assembly != typeof(Component).Assembly
        && !method.IsVirtual
        && method.GetMethodBody()?.GetILAsByteArray()?.Length > 2;

    /// <summary>
    /// OfType drops null settings and those that are not signals.
    /// </summary>
    private static IEnumerable<SignalBinding> BindingsOf(Component component) =>
        SettingMember
            .Of(component.GetType())
            .Select(setting => setting.Get(component))
            .OfType<SignalBase>()
            .SelectMany(signal => signal.Bindings);
}
