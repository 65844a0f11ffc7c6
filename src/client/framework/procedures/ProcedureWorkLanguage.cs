/*
 * Loads the localization dictionary as a single step: success counts it, while failure is shown
 * through the procedure and leaves the count alone, so the work does not become final.
 */
namespace Lanternmarch.Client;

public sealed class ProcedureWorkLanguage : ProcedureWorkBase
{
    protected override void OnEnter()
    {
        // Both handlers are in place before ReadData starts, so an answer that comes during that
        // call is still heard.
        ClientEntry.Event.Subscribe(DictionaryLoadedEventArgs.EventId, LoadDataSuccess);
        ClientEntry.Event.Subscribe(DictionaryFailedEventArgs.EventId, LoadDataFailure);
        MaxWorkCount = 1;
        ClientEntry.Localization.ReadData(
            Definition.DataIndexPath.RuntimeLocalization(),
            Definition.LoadDataPriority.Language
        );
    }

    protected override void OnExit()
    {
        ClientEntry.Event.Unsubscribe(DictionaryLoadedEventArgs.EventId, LoadDataSuccess);
        ClientEntry.Event.Unsubscribe(DictionaryFailedEventArgs.EventId, LoadDataFailure);
    }

    private void LoadDataSuccess(object? sender, GameEventArgs e)
    {
        IncrementWork();
        Log.Info("load language success!");
    }

    private void LoadDataFailure(object? sender, GameEventArgs e)
    {
        var failure = (DictionaryFailedEventArgs)e;
        WorkError($"load language error:{failure.ErrorMessage} {failure.AssetName}", failure.ErrorMessage);
    }
}
