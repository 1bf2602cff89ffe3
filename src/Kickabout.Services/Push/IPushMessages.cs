/*
 * Declares push notices as two events, one carrying a token, the other a message's origin and text
 * data.
 */
namespace Kickabout.Services.Push;

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}

public sealed class MessageReceivedEventArgs(string from, IReadOnlyDictionary<string, string> data) : EventArgs
{
    public string From { get; } = from;

    /// <summary>
    /// The caller's dictionary is kept, not copied, so later changes show here.
    /// </summary>
    public IReadOnlyDictionary<string, string> Data { get; } = data;
}

/// <summary>Push messages. Notices arrive on worker threads.</summary>
public interface IPushMessages
{
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    event EventHandler<MessageReceivedEventArgs>? MessageReceived;
}
