namespace Lanternmarch.Messages;

/// <summary>A remote call. Its reply repeats the number.</summary>
public sealed record CallFrame(int Number, string Id, string? Payload = null);

/// <summary>What the server sends: a notice when <paramref name="Notice"/> is set, otherwise a call's reply.</summary>
public sealed record ServerFrame(int Number, string Payload, ServiceError? Error = null, PushNotice? Notice = null);

public sealed record PushNotice(int Code, string Content);

/// <param name="Code">A value of <see cref="proto.errors.err"/>.</param>
public sealed record ServiceError(int Code, string Message);
