using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>A failed request. Its message is the reason; what came back, if anything, is the inner error.</summary>
public sealed class ServiceException(string message, ApiResponseException? response = null, int? code = null)
    : Exception(message, response)
{
    // The error handling recognises these texts, and shows some of them as text keys.
    public const string ReceiveFailed = "Failed to receive data";
    public const string TimedOut = "Request timeout";
    public const string Unknown = "Unknown Error";
    public const string HostUnreachable = "Cannot connect to destination host";
    public const string HostUnknown = "Cannot resolve destination host";

    internal static ServiceException Transport(string text) => new(text, new ApiResponseException(text));

    /// <summary>The server's code for a request that it refused; none for a failure of the transport.</summary>
    public int? Code => code;

    internal static ServiceException Refused(ServiceError error) =>
        new(error.Message, new ApiResponseException(JsonSerializer.Serialize(error, ServiceProtocol.Json)), error.Code);
}

/// <summary>Its message is one of the transport texts, or the server's error object as JSON.</summary>
public sealed class ApiResponseException(string message) : Exception(message);
