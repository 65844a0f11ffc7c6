using System.Reflection;

namespace Lanternmarch.Client;

/// <summary>
/// Binds every screen of the client. There is no list to keep: the class <c>ControllerUIBag</c> makes "UIBag" a
/// screen, and its base class names the screen's data and parameter.
/// </summary>
public sealed class UISystemRegist
{
    private const string ControllerPrefix = "Controller";

    private static readonly MethodInfo Bind = typeof(UIDisplayManagerComponent).GetMethod(
        nameof(UIDisplayManagerComponent.Bind)
    )!;

    /// <summary>The controller classes by the name of their screen.</summary>
    public static IReadOnlyDictionary<string, Type> Controllers { get; } =
        typeof(UISystemRegist)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(IUIDisplayDataController)))
            .Where(type => type.Name.StartsWith(ControllerPrefix, StringComparison.Ordinal))
            .ToDictionary(type => type.Name[ControllerPrefix.Length..]);

    public void Regist()
    {
        foreach (var (screen, controller) in Controllers)
        {
            var data = BaseArguments(controller, typeof(IUIDisplayDataController<>))![0];
            var parameter =
                BaseArguments(controller, typeof(UIController<,>))?[1] ?? typeof(UIDisplayManagerComponent.NoParam);
            Bind.MakeGenericMethod(data, controller, parameter)
                .Invoke(ClientEntry.UIDisplay, [Utils.UI.PathOf(screen)]);
        }
    }

    private static Type[]? BaseArguments(Type? type, Type genericBase)
    {
        while (type != null && !(type.IsGenericType && type.GetGenericTypeDefinition() == genericBase))
            type = type.BaseType;
        return type?.GetGenericArguments();
    }
}
