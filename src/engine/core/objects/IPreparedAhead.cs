namespace Lanternmarch.Engine;

/// <summary>
/// A component whose waking needs long work that follows from its settings alone, such as working out a map. While a
/// person watches, a scene's load has workers do that work once the scene's template is built, and copies the scene
/// when it is done, so that no frame holds all of it; the copy's <c>Awake</c> then takes the result.
/// </summary>
public interface IPreparedAhead
{
    /// <summary>Starts the work on a worker, or returns the work begun already for the same settings; null for none.</summary>
    Task? PrepareAhead();

    /// <summary>Starts what the template's components prepare ahead, inactive ones too; null when none has any.</summary>
    public static Task? AllIn(GameObject template)
    {
        var works = template
            .GetComponentsInChildren<IPreparedAhead>(includeInactive: true)
            .Select(component => component.PrepareAhead())
            .OfType<Task>()
            .ToList();
        return works.Count == 0 ? null : Task.WhenAll(works);
    }
}
