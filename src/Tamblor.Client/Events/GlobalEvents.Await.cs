namespace Tamblor.Client.Events;

// A publication made before a wait began ends it at once, and a wait consumes the publication that ends it.
public static partial class GlobalEvents
{
    /// <summary>Waits for a publication without a value. The flow resumes inside that publication.</summary>
    public static Task Await(string eventKey) => new DumbEventAwaiter(eventKey).Await();

    /// <summary>Waits for a publication of exactly <typeparamref name="T"/>. The flow resumes inside that publication.</summary>
    public static Task<T> Await<T>(string eventKey) => new DumbEventAwaiter<T>(eventKey).Await();

    /// <summary>True when the event came, false when the token was cancelled. The flow resumes after the publication.</summary>
    public static Task<bool> Await(string eventKey, CancellationToken cancellationToken) =>
        new EventAwaiter(eventKey, cancellationToken).Await();

    public static Task<(bool Completed, T? Value)> Await<T>(string eventKey, CancellationToken cancellationToken) =>
        new EventAwaiter<T>(eventKey, cancellationToken).Await();

    /// <summary>True only when the success event comes first. The losing wait stays until its event or the cancellation.</summary>
    public static async Task<bool> Await(string successEventKey, string failureEventKey, CancellationToken cancellationToken)
    {
        Task<bool> success = new EventAwaiter(successEventKey, cancellationToken).Await();
        Task<bool> failure = new EventAwaiter(failureEventKey, cancellationToken).Await();
        return await Task.WhenAny(success, failure) == success && success.Result;
    }
}
