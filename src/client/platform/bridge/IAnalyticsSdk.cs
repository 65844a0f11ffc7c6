namespace Lanternmarch.Client;

/// <summary>The analytics and push-message service of the iOS build.</summary>
public interface IAnalyticsSdk
{
    void Start(string appKey, bool log, EMPushMesshage pushListener);

    void Login(string userId);

    /// <param name="json">An object with the event's properties.</param>
    void Track(string eventId, string json);

    void TrackRevenue(string eventId, double revenue, string currency, IReadOnlyDictionary<string, string> properties);

    void SetUserProperty(string name, string value, bool once);

    void AddUserProperty(string name, float amount);

    void SetSuperProperty(string name, string value);

    void GetNotificationPermission(Action<ChannelLogic.NOTIFICATION_PERMISSION_STATUS> answer);

    void RequestNotificationPermission();
}

/// <summary>The service wants a listener for push messages; the game reacts to none.</summary>
public sealed class EMPushMesshage
{
    public void onNotificationReceived(IReadOnlyDictionary<string, object> payload) { }

    public void onNotificationClicked(IReadOnlyDictionary<string, object> payload) { }

    public void handleCustomAction(IReadOnlyDictionary<string, object> customData) { }

    public void onNotificationDismissed(IReadOnlyDictionary<string, object> payload, bool clicked) { }
}
