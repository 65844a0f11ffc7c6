using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Framework;

/// <summary>
/// The client's screens, as the registry finds them: each has its template and its view, and is bound under its path.
/// Nothing here lists them, so a screen that loses its controller, its view or its template shows as a difference.
/// </summary>
public sealed class RegistryTests
{
    // Where the screens' paths lie on the disk.
    private const string TemplateFolder = "templates/UI/View";

    private static readonly Type[] Types = typeof(UISystemRegist).Assembly.GetTypes();

    public static TheoryData<string> Screens => [.. UISystemRegist.Controllers.Keys.Order(StringComparer.Ordinal)];

    [Fact]
    public void The_registry_the_templates_and_the_views_hold_the_same_screens()
    {
        var registered = UISystemRegist.Controllers.Keys.ToHashSet();
        var templates = Directory
            .GetDirectories(Content.PathOf(TemplateFolder))
            .Select(folder => Path.GetFileName(folder))
            .Where(name => File.Exists(Content.PathOf($"{TemplateFolder}/{name}/{name}.yaml")))
            .ToHashSet();
        var views = Views().Select(view => (view.Name, Screen: ScreenOf(view))).ToList();

        Assert.Empty(registered.Except(templates).Order().Select(screen => $"{screen} has no template"));
        Assert.Empty(
            templates.Except(registered).Order().Select(screen => $"{screen} has a template and no controller")
        );
        Assert.Empty(views.Where(view => view.Screen is null).Select(view => $"{view.Name} is no screen's view"));
        Assert.Empty(
            from screen in registered.Order()
            let count = views.Count(view => view.Screen == screen)
            where count != 1
            select $"{screen} has {count} views"
        );
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_is_bound_under_its_path_and_its_name(string screen)
    {
        var path = typeof(Const.Path.PrefabUI).GetField(screen)?.GetRawConstantValue();
        Assert.Equal(Utils.UI.PathOf(screen), path);
        // The screen's view, or the page that the view draws, bears its name.
        Assert.True(Types.Any(type => type.FullName == $"Lanternmarch.Client.{screen}"), $"No class is named {screen}");
    }

    /// <summary>The classes that a screen's template roots in.</summary>
    private static IEnumerable<Type> Views() =>
        Types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(UIDisplay))).OrderBy(type => type.Name);

    /// <summary>The screen whose controller keeps the data that the view draws.</summary>
    private static string? ScreenOf(Type view) =>
        UISystemRegist.Controllers.FirstOrDefault(pair => DataOf(pair.Value) == DataOf(view)).Key;

    /// <summary>The data class that a controller keeps or a view draws.</summary>
    private static Type? DataOf(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            if (
                type.IsGenericType
                && type.GetGenericTypeDefinition() is var generic
                && (generic == typeof(IUIDisplayDataController<>) || generic == typeof(UIDisplay<>))
            )
                return type.GetGenericArguments()[0];
        }
        return null;
    }
}
